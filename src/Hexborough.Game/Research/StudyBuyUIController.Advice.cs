using Hexborough.Game.Economy.Advice;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Research;

// The advisor's tag on the research item (its payback and afford times) and its lines in the tooltip.
public sealed partial class StudyBuyUIController
{
    public AdviceController? adviceController;
    public GameObject? adviceTag;
    public Text? textAdvice;
    public GameObject? affordTag;
    public Text? textAfford;

    /// <summary>The advisor's word on this research item now, or null when it shows none.</summary>
    public PurchaseAdvice? advice { get; private set; }

    /// <summary>The name the player reads on the research item.</summary>
    public string displayName => textTitle?.text ?? "";

    /// <summary>Shows the tag's first line above the pill and its second (the time to afford) below it.</summary>
    public void ShowAdvice(PurchaseAdvice? a, string tag)
    {
        advice = a;
        int cut = tag.IndexOf('\n');
        Line(adviceTag, textAdvice, a == null ? "" : cut < 0 ? tag : tag[..cut]);
        Line(affordTag, textAfford, a == null || cut < 0 ? "" : tag[(cut + 1)..]);
    }

    private static void Line(GameObject? tag, Text? text, string line)
    {
        bool shown = line.Length > 0;
        if (tag != null && tag.activeSelf != shown)
            tag.SetActive(shown);
        if (text != null && shown && text.text != line)
            text.text = line;
    }

    public string? TooltipText()
    {
        string? why = WhyNot();
        if (advice == null || adviceController == null)
            return why;
        string lines = adviceController.TooltipLines(advice);
        // what the tag on the item already says is not said again beside it
        if (RepeatsTag(lines))
            lines = "";
        if (lines.Length == 0)
            return string.IsNullOrEmpty(why) ? null : why;
        return string.IsNullOrEmpty(why) ? lines : why + "\n" + lines;
    }

    private bool RepeatsTag(string lines) =>
        adviceTag is { activeSelf: true } && textAdvice != null && lines.Length > 0
        && textAdvice.text.EndsWith(lines, StringComparison.Ordinal);
}
