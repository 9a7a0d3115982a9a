using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI.Theming;

/// <summary>
/// The interface's palette, one colour per use. The defaults are the plain black-and-white look of a
/// scene without a theme file; the game's colours are in content/theme.json.
/// </summary>
public sealed class ThemeColors
{
    // panels
    public Color PanelFill { get; set; } = Color.Black;
    /// <summary>The fill of a modal sheet, a little more opaque than a world panel.</summary>
    public Color SheetFill { get; set; } = Color.Black;
    public Color PanelEdge { get; set; } = Color.White;
    public Color CardFill { get; set; } = Color.Black;
    /// <summary>The plug over a card that cannot be used yet.</summary>
    public Color Cover { get; set; } = Color.Black;
    /// <summary>The darker, see-through plug over a research item or the miracle's button.</summary>
    public Color CoverDark { get; set; } = Color.Black;
    /// <summary>The dim layer behind a modal panel.</summary>
    public Color Backdrop { get; set; } = Color.Black;
    /// <summary>The dim layer of the tutorial's guidance.</summary>
    public Color TutorialDim { get; set; } = Color.Black;
    /// <summary>The dim layer behind a full-screen advert.</summary>
    public Color AdvertBackdrop { get; set; } = Color.Black;
    public Color BannerFill { get; set; } = Color.Black;
    /// <summary>The soft shadow under panels and slider knobs.</summary>
    public Color Shadow { get; set; } = Color.Clear;

    // buttons
    public Color ButtonOn { get; set; } = Color.White;
    public Color ButtonOff { get; set; } = Color.Black;
    public Color ButtonBlue { get; set; } = Color.White;
    public Color ButtonRed { get; set; } = Color.White;

    // texts
    public Color Text { get; set; } = Color.White;
    public Color Muted { get; set; } = Color.White;
    /// <summary>Dark text and fills on light ground (the pill of a world panel, a confirmation).</summary>
    public Color Ink { get; set; } = Color.Black;
    public Color Affordable { get; set; } = Color.White;
    public Color Unaffordable { get; set; } = new(1f, 0f, 0f);
    /// <summary>Highlights: the selection, countdowns, the chest ring.</summary>
    public Color Accent { get; set; } = Color.White;
    /// <summary>Levels, eras and stars: the money gold.</summary>
    public Color Gold { get; set; } = Color.White;
    /// <summary>Good news: running timers, a covered upgrade, the next level.</summary>
    public Color Good { get; set; } = Color.White;
    /// <summary>A number that does not matter now (an upgrade column not yet reached).</summary>
    public Color Faint { get; set; } = Color.White;

    // bars and states
    public Color BarBack { get; set; } = Color.Black;
    public Color BarFill { get; set; } = Color.White;
    /// <summary>Status marks of research items and the miracle's button: can / cannot be done.</summary>
    public Color StatusOn { get; set; } = Color.White;
    public Color StatusOff { get; set; } = Color.Black;
    public Color MiracleFill { get; set; } = Color.Black;
    public Color MiracleReady { get; set; } = Color.White;
    public Color MiracleBar { get; set; } = Color.White;
    public Color MiracleBarReady { get; set; } = Color.White;

    // the world and the showcase
    public Color Sky { get; set; } = Color.White;
    public Color OpenTileBorder { get; set; } = Color.White;
    public Color Hand { get; set; } = Color.White;
    public Color HandCuff { get; set; } = Color.Black;
}
