using System.Text.Json.Nodes;
using Hexborough.Game.Content;
using Xunit;

namespace Hexborough.Tests.Game.Ads;

public sealed class AdvertTextTests
{
    [Fact]
    public void No_advert_repeats_its_title_at_the_start_of_its_text()
    {
        GameContent content = ContentLoader.Load(ContentLoader.DefaultDirectory());
        JsonNode ads = JsonNode.Parse(File.ReadAllText(Path.Combine(content.directory, "ads.json")))!;
        var problems = new List<string>();
        foreach (JsonNode? creative in ads["provider"]!["creatives"]!.AsArray())
        {
            string title = (string)creative!["title"]!, body = (string)creative["body"]!;
            foreach (var (language, _) in content.localization.Languages)
            {
                string t = content.localization.Get(title, language), b = content.localization.Get(body, language);
                if (b.StartsWith(t, StringComparison.OrdinalIgnoreCase))
                    problems.Add($"{body} ({language}): '{b}' begins with its title '{t}'");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
