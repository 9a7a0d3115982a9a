using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI.Theming;

/// <summary>
/// The look of every widget in one place: the palette, the font sizes, the spacing and the corner
/// radii. The game loads it from content/theme.json (<see cref="ThemeReader"/>); a scene without
/// content (a bare test scene) gets <see cref="Plain"/>, black and white with the same sizes.
/// </summary>
public sealed class Theme
{
    public ThemeColors Colors { get; init; } = new();
    public ThemeFontSizes FontSizes { get; init; } = new();
    public ThemeSpacing Spacing { get; init; } = new();
    public ThemeRadii Radii { get; init; } = new();

    /// <summary>The neutral theme of scenes that have no theme file.</summary>
    public static Theme Plain { get; } = new();

    /// <summary>
    /// The colour behind a rich-text colour name ("white", "red", "green", "yellow", "black"), or
    /// null for a name the texts do not use.
    /// </summary>
    public Color? Named(string name) => name switch
    {
        "white" => Colors.Affordable,
        "red" => Colors.Unaffordable,
        "green" => Colors.ButtonOn,
        "yellow" => Colors.Accent,
        "black" => Color.Black,
        _ => null,
    };
}

/// <summary>Font sizes in canvas units; the screens use these four.</summary>
public sealed class ThemeFontSizes
{
    public float Title { get; set; } = 28f;
    public float Large { get; set; } = 22f;
    public float Body { get; set; } = 18f;
    public float Small { get; set; } = 15f;
}

/// <summary>Paddings and gaps in canvas units.</summary>
public sealed class ThemeSpacing
{
    /// <summary>Inside a modal panel.</summary>
    public float Panel { get; set; } = 24f;

    /// <summary>Between the blocks of a panel.</summary>
    public float Gap { get; set; } = 14f;

    /// <summary>Inside a card or a world panel.</summary>
    public float Card { get; set; } = 12f;

    /// <summary>Between the parts of a row.</summary>
    public float Tight { get; set; } = 6f;
}

/// <summary>Corner radii in canvas units.</summary>
public sealed class ThemeRadii
{
    public float Panel { get; set; } = 16f;
    public float Card { get; set; } = 14f;
    public float Button { get; set; } = 10f;
    public float Bar { get; set; } = 6f;
}
