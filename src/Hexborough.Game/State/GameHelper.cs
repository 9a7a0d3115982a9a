using System.Globalization;
using Hexborough.Platform.Core;

namespace Hexborough.Game.State;

/// <summary>
/// Singleton with the number texts shown everywhere, the translated era names and the two boost
/// flags of the rewarded videos.
/// </summary>
public sealed class GameHelper : Component
{
    public static GameHelper? gameHelper;

    /// <summary>Constructions advance three times as fast while set (the speed-up reward).</summary>
    public bool speedUpConstractionEnable;

    /// <summary>Every fixed step adds twice the net production while set (the doubled-production reward).</summary>
    public bool resourcesMiningEnable;

    public List<string> nameEra = new() { "", "", "", "", "", "" };

    private static readonly string[] suffixes = { "", "k", "m", "b", "t", "qa", "qi", "sx", "sp", "oc", "no" };

    public static readonly string[] EraTerms =
    {
        "Era/Ancient era", "Era/Classical era", "Era/Middle Ages", "Era/Renaissance", "Era/Industrial era", "Era/Modernity",
    };

    protected override void Awake()
    {
        if (gameHelper != null && gameHelper != this)
        {
            Destroy(gameObject);
            return;
        }
        gameHelper = this;
        scene.OnTeardown(static () => gameHelper = null);
        SetupLocalization();
    }

    /// <summary>Fills the six era names from the localization table (once, at creation).</summary>
    public void SetupLocalization()
    {
        for (int i = 0; i < EraTerms.Length; i++)
        {
            if (i < nameEra.Count)
                nameEra[i] = scene.localization.Get(EraTerms[i]);
            else
                nameEra.Add(scene.localization.Get(EraTerms[i]));
        }
    }

    /// <summary>An amount as a short text: "70", "0.32k", "1.50k", "123.46m".</summary>
    public static string PriceFormat(double _price)
    {
        if (!TryGroup(_price, out int group, out double value))
            return "0";
        return value.ToString(group == 0 ? "N0" : "N2", CultureInfo.CurrentCulture) + suffixes[group];
    }

    /// <summary>A rate per step as a short text with one decimal: "12.3", "-1.5k".</summary>
    public static string PriceFormatPerSec(double _price)
    {
        string prefix = "";
        if (_price < 0)
        {
            prefix = "-";
            _price = -_price;
        }
        if (!TryGroup(_price, out int group, out double value))
            return "0";
        return prefix + value.ToString("N1", CultureInfo.CurrentCulture) + suffixes[group];
    }

    /// <summary>The magnitude group of an amount and the amount divided by it; false means the text is "0".</summary>
    private static bool TryGroup(double price, out int group, out double value)
    {
        group = 0;
        value = 0;
        double l = Math.Log10(price);
        double r = Math.Round(l, MidpointRounding.ToEven);
        if (double.IsInfinity(r))
            return false;
        group = double.IsNaN(r) ? 0 : (int)(r / 3);
        // the divisor is computed in single precision on purpose (10^12 is 999999995904)
        double divisor = (float)Math.Pow(10, 3 * group);
        value = price / divisor;
        return group is >= 0 and <= 10;
    }
}
