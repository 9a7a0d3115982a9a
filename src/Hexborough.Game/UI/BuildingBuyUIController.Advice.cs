using Hexborough.Game.Economy.Advice;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

// The advisor's tag on the card (its payback and afford times) and its lines in the tooltip.
public sealed partial class BuildingBuyUIController
{
    public AdviceController? adviceController;
    public GameObject? adviceTag;
    public Text? textAdvice;

    /// <summary>The advisor's word on this card now, or null when it shows none.</summary>
    public PurchaseAdvice? advice { get; private set; }

    /// <summary>The name the player reads on the card.</summary>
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
            // one line or two: the strip covers no more of the picture than its text needs
            if (adviceTag?.GetComponent<RectTransform>() is { } rt)
                rt.sizeDelta = new System.Numerics.Vector2(rt.sizeDelta.X, tag.Contains('\n') ? 40f : 22f);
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
