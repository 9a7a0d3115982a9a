using Hexborough.Platform.Core;

namespace Hexborough.Desktop.Window.UI.Art;

/// <summary>
/// The colours of the painted icons and pictures (coins, logs, buildings), one place for the art. The
/// panels' own look (fills, edges, buttons, bars) comes from the scene's theme (content/theme.json).
/// </summary>
public static class UiPalette
{
    /// <summary>The soft shadow under a painted object.</summary>
    public static readonly Color Shadow = new(0.05f, 0.07f, 0.1f, 0.35f);
    public static readonly Color Money = Color.FromHex("#F2C230");
    public static readonly Color MoneyDark = Color.FromHex("#C9931A");
    public static readonly Color Food = Color.FromHex("#E8743B");
    public static readonly Color FoodLight = Color.FromHex("#F4A06E");
    public static readonly Color Wood = Color.FromHex("#A0683A");
    public static readonly Color WoodDark = Color.FromHex("#74472A");
    public static readonly Color WoodEnd = Color.FromHex("#D9A86E");
    public static readonly Color Stone = Color.FromHex("#8E9AA6");
    public static readonly Color StoneLight = Color.FromHex("#B7C1CB");
    public static readonly Color StoneDark = Color.FromHex("#6C7884");
    public static readonly Color People = Color.FromHex("#5B8DEF");
    public static readonly Color PeopleLight = Color.FromHex("#86ABF5");
    public static readonly Color Light = Color.FromHex("#E8EEF4");
    public static readonly Color Ink = Color.FromHex("#2B3440");
    public static readonly Color Bone = Color.FromHex("#F5EBDD");
    public static readonly Color Red = Color.FromHex("#E05A4F");
    public static readonly Color Marker = Color.FromHex("#FFD23F");
    public static readonly Color Grass = Color.FromHex("#8CC66D");
    public static readonly Color GrassDark = Color.FromHex("#5E8F47");
    public static readonly Color Water = Color.FromHex("#4FA3D9");
    public static readonly Color Sky = Color.FromHex("#BFE3F2");
    public static readonly Color Badge = Color.FromHex("#3B4A5C");
    public static readonly Color BadgeEdge = Color.FromHex("#56677D");
    public static readonly Color Placeholder = Color.FromHex("#9AA3AD");

    /// <summary>Mixes a colour towards white (amount &gt; 0) or black (amount &lt; 0), keeping alpha.</summary>
    public static Color Shade(Color c, float amount)
    {
        Color target = amount >= 0f ? Color.White : Color.Black;
        float t = MathF.Abs(amount);
        return new Color(c.r + (target.r - c.r) * t, c.g + (target.g - c.g) * t, c.b + (target.b - c.b) * t, c.a);
    }

    /// <summary>Greys a colour out (disabled looks).</summary>
    public static Color Desaturate(Color c, float amount)
    {
        float l = c.r * 0.3f + c.g * 0.59f + c.b * 0.11f;
        return new Color(c.r + (l - c.r) * amount, c.g + (l - c.g) * amount, c.b + (l - c.b) * amount, c.a);
    }

    public static bool IsWhite(Color c) => c.r >= 0.999f && c.g >= 0.999f && c.b >= 0.999f;
}
