using Hexborough.Game.Research;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Autoplay;

/// <summary>
/// One item of the research menu as it reads: its level out of the maximum, its price, the effect
/// now and after the next level (an income with its resource icon, or a bare percentage or number),
/// and whether the buy button can be pressed.
/// </summary>
public sealed class ResearchSight
{
    public string buttonId = "";
    public bool available;
    public bool canBuy;
    public bool maxed;
    public int level;
    public int maxLevel;
    public double price;

    /// <summary>The resource whose income the effect raises ("Food"), or empty for a percentage or number.</summary>
    public string resource = "";
    public double now;
    public double next;

    public static ResearchSight Read(StudyBuyUIController item)
    {
        var r = new ResearchSight();
        Button? b = item.button ?? item.GetComponent<Button>();
        r.buttonId = b?.id ?? "";
        r.available = item.plug == null || !item.plug.activeSelf;
        r.canBuy = b != null && r.available && b.CanPress();
        r.price = AmountText.Read(item.textPrice?.text);
        string slider = item.textSliderProgress?.text ?? "";
        int slash = slider.IndexOf('/');
        if (slash > 0)
        {
            r.level = (int)Math.Round(AmountText.Read(slider[..slash]));
            r.maxLevel = (int)Math.Round(AmountText.Read(slider[(slash + 1)..]));
        }
        r.maxed = r.maxLevel > 0 && r.level >= r.maxLevel;
        string separator = item.textProgress2?.text ?? "";
        int icon = separator.IndexOf("name=", StringComparison.Ordinal);
        if (icon >= 0)
            r.resource = separator[(icon + 5)..].TrimEnd('>', ' ', '"');
        r.now = Signed(item.textProgress?.text);
        r.next = item.textProgress3 != null && item.textProgress3.gameObject.activeSelf ? Signed(item.textProgress3.text) : r.now;
        return r;
    }

    // incomes may be negative ("-1.5/s"); the gain is the difference of the two
    private static double Signed(string? text) => AmountText.Read(text);
}
