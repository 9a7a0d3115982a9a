using Hexborough.Platform.UI;
using Hexborough.Platform.UI.Theming;

namespace Hexborough.Platform.UI.Typesetting;

/// <summary>
/// Lays out one rich text (the panels' sprite, colour and bold tags) into lines of pieces at a pixel
/// size: words wrap at spaces within a width, a word longer than the whole width breaks between
/// letters, sprites are squares of the text height, and digits sit in tabular cells so numbers that
/// change every second do not jitter. The lists are reused between builds.
/// </summary>
public sealed partial class RichLayout
{
    /// <summary>Side of an inline sprite, in ems.</summary>
    public const float SpriteSize = 1.2f;

    /// <summary>Room left and right of an inline sprite, in ems.</summary>
    public const float SpriteGap = 0.08f;

    private readonly List<RichRun> runs = new();
    private readonly List<Atom> atoms = new();

    public List<RichPiece> Pieces { get; } = new();
    public List<RichLine> Lines { get; } = new();

    /// <summary>Widest line, in pixels (trailing spaces not counted).</summary>
    public float Width { get; private set; }

    /// <summary>All lines, in pixels.</summary>
    public float Height => Math.Max(1, Lines.Count) * LineHeight;

    /// <summary>The colours behind the colour names of the texts.</summary>
    public Theme Theme { get; set; } = Theme.Plain;

    public float SizePx { get; private set; }
    public float LineHeight { get; private set; }

    /// <summary>True when a word had to be broken between letters to fit the width.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Fonts are rasterised at whole pixel sizes within these bounds.</summary>
    public const int MinPixelSize = 4, MaxPixelSize = 160;

    /// <summary>The whole pixel size a font of <paramref name="sizePx"/> is drawn at.</summary>
    public static int PixelSize(float sizePx) => Math.Clamp((int)MathF.Round(sizePx), MinPixelSize, MaxPixelSize);

    /// <summary>Horizontal room one inline sprite takes.</summary>
    public static float SpriteAdvance(float sizePx) => sizePx * (SpriteSize + 2f * SpriteGap);

    /// <summary>Lays the text out at one size; <paramref name="wrapWidth"/> is infinite for no wrapping.</summary>
    public void Build(string richText, float size, bool bold, float wrapWidth, IGlyphMetrics metrics)
    {
        SizePx = size;
        LineHeight = metrics.LineHeight(size);
        BrokeWord = false;
        runs.Clear();
        atoms.Clear();
        Pieces.Clear();
        Lines.Clear();
        RichText.Parse(richText ?? "", runs, Theme);
        SplitAtoms(bold, metrics);
        PlaceAtoms(wrapWidth, bold, metrics);
        MergePieces(bold);
    }

    /// <summary>
    /// Lays the text out at the largest whole pixel size between <paramref name="minPx"/> and
    /// <paramref name="maxPx"/> whose lines fit the rectangle (without breaking words when wrapping);
    /// the smallest size when none does. Returns the size chosen.
    /// </summary>
    public float Fit(string richText, float maxPx, float minPx, bool bold, bool wrap, float rectWidth, float rectHeight, IGlyphMetrics metrics)
    {
        float wrapWidth = wrap ? rectWidth : float.PositiveInfinity;
        Build(richText, maxPx, bold, wrapWidth, metrics);
        if (Fits(rectWidth, rectHeight))
            return maxPx;
        int lo = Math.Max(1, (int)MathF.Ceiling(minPx)), hi = (int)MathF.Floor(maxPx);
        if (hi == (int)maxPx && hi == maxPx) hi--; // maxPx itself was just tried
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            Build(richText, mid, bold, wrapWidth, metrics);
            if (Fits(rectWidth, rectHeight)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        Build(richText, best, bold, wrapWidth, metrics);
        return best;
    }

    private bool Fits(float rectWidth, float rectHeight) =>
        !BrokeWord && Width <= rectWidth + 0.5f && Height <= rectHeight + 0.5f;

    /// <summary>Left edge of a line for an alignment inside a box of <paramref name="boxWidth"/>.</summary>
    public static float LineOffset(TextAnchor alignment, float boxWidth, float lineWidth) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => boxWidth - lineWidth,
        _ => (boxWidth - lineWidth) * 0.5f,
    };

    /// <summary>Top of the text block below the top of a box of <paramref name="boxHeight"/>.</summary>
    public static float BlockOffset(TextAnchor alignment, float boxHeight, float blockHeight) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => boxHeight - blockHeight,
        _ => (boxHeight - blockHeight) * 0.5f,
    };
}
