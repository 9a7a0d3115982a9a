using Hexborough.Game.UI;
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

    /// <summary>How every amount is written; the player's setting, the suffixes unless changed.</summary>
    public static NumberNotation notation = NumberNotation.Suffixes;

    private static readonly string[] suffixes = { "", "k", "m", "b", "t", "qa", "qi", "sx", "sp", "oc", "no" };

    public static readonly string[] EraTerms =
    {
        "Era/Ancient era", "Era/Classical era", "Era/Middle Ages", "Era/Renaissance", "Era/Industrial era", "Era/Modernity",
    };

    /// <summary>"opens in the Middle Ages", "opens in Modernity": a whole phrase per era, as the languages need.</summary>
    public static string OpensInTerm(int era) =>
        "Tips/Opens in " + Math.Clamp(era, 0, EraTerms.Length - 1).ToString(CultureInfo.InvariantCulture);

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
        if (notation != NumberNotation.Suffixes && Math.Abs(_price) >= 1 && !double.IsInfinity(_price))
            return Math.Abs(_price) < 999.5 ? _price.ToString("N0", GameCulture.current) : Exponent(_price, "N2");
        if (!TryGroup(_price, out int group, out double value))
            return "0";
        return value.ToString(group == 0 ? "N0" : "N2", GameCulture.current) + suffixes[group];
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
        if (notation != NumberNotation.Suffixes && _price >= 1 && !double.IsInfinity(_price))
            return prefix + (_price < 999.95 ? _price.ToString("N1", GameCulture.current) : Exponent(_price, "N1"));
        if (!TryGroup(_price, out int group, out double value))
            return "0";
        return prefix + value.ToString("N1", GameCulture.current) + suffixes[group];
    }

    /// <summary>
    /// An amount that would be written 1000 or more, as mantissa and power of ten: "1.23e15" (scientific, mantissa 1 to
    /// 9.99) or "123.46e12" (engineering, the power a multiple of 3).
    /// </summary>
    private static string Exponent(double amount, string format)
    {
        string sign = amount < 0 ? "-" : "";
        amount = Math.Abs(amount);
        int step = notation == NumberNotation.Engineering ? 3 : 1;
        int decimals = format == "N1" ? 1 : 2;
        int power = (int)Math.Floor(Math.Log10(amount));
        power -= ((power % step) + step) % step;
        double mantissa = Math.Round(amount / Math.Pow(10, power), decimals, MidpointRounding.ToEven);
        // 9.999e5 rounds up to 10.00: write it as 1.00e6 (1000.00e3 as 1.00e6 in engineering)
        if (mantissa >= Math.Pow(10, step))
        {
            power += step;
            mantissa = Math.Round(amount / Math.Pow(10, power), decimals, MidpointRounding.ToEven);
        }
        return sign + mantissa.ToString(format, GameCulture.current) + "e" + power.ToString(CultureInfo.InvariantCulture);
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
