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

    /// <summary>The advisor's word on this research item now, or null when it shows none.</summary>
    public PurchaseAdvice? advice { get; private set; }

    /// <summary>The name the player reads on the research item.</summary>
    public string displayName => textTitle?.text ?? "";

    public void ShowAdvice(PurchaseAdvice? a, string tag)
    {
        advice = a;
        bool shown = a != null && tag.Length > 0;
        if (adviceTag != null && adviceTag.activeSelf != shown)
            adviceTag.SetActive(shown);
        if (textAdvice != null && shown && textAdvice.text != tag)
        {
            textAdvice.text = tag;
        }
    }

    public string? TooltipText()
    {
        string? why = WhyNot();
        if (advice == null || adviceController == null)
            return why;
        string lines = adviceController.TooltipLines(advice);
        return string.IsNullOrEmpty(why) ? lines : why + "\n" + lines;
    }
}
