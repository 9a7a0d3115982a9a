using Hexborough.Game.UI;
using System.Globalization;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Autoplay;

/// <summary>
/// Reads the amounts the panels show ("1.50k", "(-2.5/s)", "&lt;sprite name=Wood&gt; &lt;color=red&gt;20") back
/// into numbers, the way a player reads them off the screen: with the magnitude suffix and the
/// rounding of the text, in the culture the texts are written in.
/// </summary>
public static class AmountText
{
    private static readonly string[] suffixes = { "no", "oc", "sp", "sx", "qi", "qa", "t", "b", "m", "k" };
    private static readonly double[] factors = { 1e30, 1e27, 1e24, 1e21, 1e18, 1e15, 1e12, 1e9, 1e6, 1e3 };

    /// <summary>The first amount in a text (tags skipped); false when it shows none.</summary>
    public static bool TryRead(string? shown, out double value)
    {
        value = 0;
        if (string.IsNullOrEmpty(shown))
            return false;
        string plain = shown.IndexOf('<') >= 0 ? RichText.StripTags(shown) : shown;
        return TryReadPlain(plain, 0, out value, out _);
    }

    /// <summary>The first amount in a text, 0 when it shows none.</summary>
    public static double Read(string? shown) => TryRead(shown, out double v) ? v : 0;

    /// <summary>
    /// Every "icon amount" pair of a text, in order: a price line gives (Money, 150), (Wood, 20); a
    /// row "+10%" marks its pair as a percentage.
    /// </summary>
    public static void ReadPairs(string? shown, List<ShownAmount> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(shown))
            return;
        string? icon = null, last = null;
        bool next = false;
        foreach (RichRun run in RichText.Parse(shown))
        {
            if (run.sprite == "Right")
            {
                // "now → next": the value after the arrow belongs to the icon before it
                icon = last;
                next = true;
                continue;
            }
            if (run.sprite != null)
            {
                icon = last = run.sprite;
                next = false;
                continue;
            }
            if (icon == null || run.lineBreak || run.text.Length == 0)
                continue;
            int at = 0;
            bool found = false;
            while (at < run.text.Length && TryReadPlain(run.text, at, out double v, out int end))
            {
                bool percent = end < run.text.Length && run.text[end] == '%';
                into.Add(new ShownAmount(icon, Math.Abs(v), percent, run.color, next));
                at = end;
                found = true;
            }
            // a blank between the icon and a colour tag is not the amount yet
            if (found)
                icon = null;
        }
    }

    /// <summary>Reads "+1.5k", "-2", "(12.3/s)" starting at <paramref name="from"/>; the sign is kept.</summary>
    private static bool TryReadPlain(string s, int from, out double value, out int end)
    {
        value = 0;
        end = from;
        NumberFormatInfo nf = GameCulture.current.NumberFormat;
        string dec = nf.NumberDecimalSeparator;
        string group = nf.NumberGroupSeparator;
        int i = from;
        while (i < s.Length && !char.IsAsciiDigit(s[i]))
            i++;
        if (i >= s.Length)
            return false;
        bool negative = false;
        for (int j = i - 1; j >= from && j >= i - 2; j--)
        {
            if (s[j] == '-' || s[j] == '\u2212')
            {
                negative = true;
                break;
            }
            if (s[j] != ' ')
                break;
        }
        // the digits as the invariant culture writes them, on the stack: the HUD is read every second
        Span<char> digits = stackalloc char[64];
        int n = 0;
        while (i < s.Length)
        {
            char c = s[i];
            if (char.IsAsciiDigit(c))
            {
                if (n < digits.Length)
                    digits[n++] = c;
                i++;
            }
            else if (string.CompareOrdinal(s, i, dec, 0, dec.Length) == 0 && i + dec.Length < s.Length && char.IsAsciiDigit(s[i + dec.Length]))
            {
                if (n < digits.Length)
                    digits[n++] = '.';
                i += dec.Length;
            }
            else if (group.Length > 0 && string.CompareOrdinal(s, i, group, 0, group.Length) == 0
                     && i + group.Length < s.Length && char.IsAsciiDigit(s[i + group.Length]))
            {
                i += group.Length;
            }
            else
            {
                break;
            }
        }
        if (!double.TryParse(digits[..n], NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return false;
        for (int k = 0; k < suffixes.Length; k++)
        {
            string suffix = suffixes[k];
            if (string.CompareOrdinal(s, i, suffix, 0, suffix.Length) == 0)
            {
                value *= factors[k];
                i += suffix.Length;
                break;
            }
        }
        if (negative)
            value = -value;
        end = i;
        return true;
    }
}

/// <summary>
/// One amount next to its icon on a panel ("Money", 150): <see cref="percent"/> for "+10%",
/// <see cref="next"/> for the value after the arrow of a "now → next" row. Amounts are unsigned.
/// </summary>
public readonly record struct ShownAmount(string icon, double amount, bool percent, Platform.Core.Color? color, bool next)
{
    /// <summary>Shown in the red of "not enough".</summary>
    public bool red => color is { } c && c.g < 0.5f && c.r > 0.8f;
}
