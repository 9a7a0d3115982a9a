using Hexborough.Game.Miracles;

namespace Hexborough.Game.Autoplay;

/// <summary>
/// The miracle panel of the HUD as it reads: the population bar ("people / needed"), whether the
/// build button glows, and, once the place's menu has been looked at, the price line.
/// </summary>
public struct MiracleSight
{
    /// <summary>The panel is shown (the last era has no miracle).</summary>
    public bool shown;
    public double people;
    public double peopleNeeded;
    public bool markShown;

    /// <summary>No miracle follows this one (set from the finished miracles on the map).</summary>
    public bool last;

    public readonly bool peopleMet => shown && peopleNeeded > 0 && people >= peopleNeeded;

    public static MiracleSight Read(MiracleBuyUIController m)
    {
        var s = new MiracleSight { shown = m.wrapMiracle1 != null && m.wrapMiracle1.activeInHierarchy };
        if (!s.shown)
            return s;
        string bar = m.textSliderMiracle?.text ?? "";
        int slash = bar.IndexOf('/');
        if (slash > 0)
        {
            s.people = AmountText.Read(bar[..slash]);
            s.peopleNeeded = AmountText.Read(bar[(slash + 1)..]);
        }
        s.markShown = m.buttonMiracleInfo != null && m.buttonMiracleInfo.activeInHierarchy;

        return s;
    }
}
