using System.Text.RegularExpressions;
using Hexborough.Game.Content;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>A number and its unit are one word to the line breaker: "100 %" never ends a line at "100".</summary>
public class UnitSpacingTests
{
    [Fact]
    public void Every_text_joins_a_number_to_its_unit_with_a_no_break_space_in_both_languages()
    {
        GameContent content = GameFixture.Content();
        var plain = new Regex(@"\{\d\} (s|с|h|ч|min|мин|%)(?!\w)");
        var found = new List<string>();
        foreach (string key in content.localization.Keys)
            foreach (var (code, _) in content.localization.Languages)
                if (content.localization.HasText(key, code) && plain.IsMatch(content.localization.Get(key, code)))
                    found.Add($"{key} ({code})");
        Assert.Empty(found);
    }
}
