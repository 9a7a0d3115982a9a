/*
 * Checks the texts and era ranges of ads.json, reading the file as raw JSON. One test compares
 * title and body in each language, the other looks for an era that no advert or no banner covers.
 * Both gather their findings in a list and assert at the end, so one failure names them all.
 */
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
            // Title and body in the file are localization keys, not the texts shown, so they are
            // looked up per language before the comparison.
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

    [Fact]
    public void Every_era_up_to_the_one_after_the_last_miracle_has_tips_of_its_own()
    {
        // a stage without a tip of its own falls back on any, such as "build the era's miracle" after the last one
        GameContent content = ContentLoader.Load(ContentLoader.DefaultDirectory());
        JsonNode provider = JsonNode.Parse(File.ReadAllText(Path.Combine(content.directory, "ads.json")))!["provider"]!;
        var missing = new List<string>();
        // The bound is inclusive, so the check goes one era past the last index of EraTerms. An
        // entry's range includes both ends: fromStage 2 and toStage 4 serve eras 2, 3 and 4.
        for (int era = 0; era <= Hexborough.Game.State.GameHelper.EraTerms.Length; era++)
            foreach (string list in new[] { "creatives", "bannerCreatives" })
                if (!provider[list]!.AsArray().Any(c => (int)c!["fromStage"]! <= era && era <= (int)c["toStage"]!))
                    missing.Add($"{list}: none for era {era}");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
