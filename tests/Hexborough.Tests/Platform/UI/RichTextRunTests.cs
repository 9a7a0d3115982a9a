/*
 * Checks how RichText.Parse cuts marked-up text into runs, comparing their text, colour and weight
 * in one go.
 */
using Hexborough.Platform.UI.Theming;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Platform.UI;

public class RichTextRunTests
{
    [Fact]
    public void A_tag_styles_the_text_after_it_and_not_the_text_before_it()
    {
        List<RichRun> runs = RichText.Parse("need <color=red>300</color> wood, <b>now</b> <sprite name=Wood>");
        Assert.Equal(
            new[] { ("need ", (Color?)null, false), ("300", Theme.Plain.Colors.Unaffordable, false), (" wood, ", null, false), ("now", null, true), (" ", null, false), ("", null, false) },
            runs.Select(r => (r.text, r.color, r.bold)).ToArray());
        // The sprite gives a run of its own with empty text, so its name has to be checked apart.
        Assert.Equal("Wood", runs[^1].sprite);
    }
}
