/*
 * Holds a colour as an immutable value and converts it to and from hexadecimal text. Nothing here
 * clamps a channel, so callers keep values within 0..1.
 */
using System.Globalization;

namespace Hexborough.Platform.Core;

/// <summary>A colour of four single-precision channels in 0..1 (sRGB).</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        string h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8)
            throw new FormatException($"colour '{hex}' is not #RRGGBB or #RRGGBBAA");
        // Reads two digits at i as one byte and scales it: "80" gives 128 / 255, about 0.502.
        float Channel(int i) => int.TryParse(h.AsSpan(i, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int v)
            ? v / 255f
            : throw new FormatException($"colour '{hex}' is not #RRGGBB or #RRGGBBAA: '{h.Substring(i, 2)}' is not a hexadecimal number");
        return new Color(Channel(0), Channel(2), Channel(4), h.Length == 8 ? Channel(6) : 1f);
    }

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// t is not limited to 0..1: from 0.2 to 0.6 at t = 1.5 gives 0.8.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

    /// <summary>
    /// Alpha is written even when opaque, so White gives "#FFFFFFFF".
    /// </summary>
    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"#{(int)MathF.Round(r * 255):X2}{(int)MathF.Round(g * 255):X2}{(int)MathF.Round(b * 255):X2}{(int)MathF.Round(a * 255):X2}");
}
