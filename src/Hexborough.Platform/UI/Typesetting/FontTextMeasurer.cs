using System.Numerics;
using Hexborough.Platform.UI;

namespace Hexborough.Platform.UI.Typesetting;

/// <summary>
/// Measures rich text with a font's metrics, in canvas units: the text is laid out by the renderer's
/// own <see cref="RichLayout"/> at the pixel size it is drawn at (font size times the UI scale) and
/// divided back, so layout and drawing agree. The window measures with the font it draws with; a
/// headless run with <see cref="FontMetrics"/> read from the same font file, which gives the same sizes.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private const int MaxCached = 4096;

    private readonly IGlyphMetrics metrics;
    private readonly RichLayout layout = new();
    private readonly Dictionary<(string text, float size, bool bold, float width), Vector2> cache = new();
    private float currentScale = 1f;

    public FontTextMeasurer(IGlyphMetrics metrics) => this.metrics = metrics;

    /// <summary>Pixels per canvas unit; the scene's layout pass sets it from the screen.</summary>
    public float Scale
    {
        get => currentScale;
        set
        {
            float s = MathF.Max(0.1f, value);
            if (s == currentScale)
                return;
            currentScale = s;
            cache.Clear();
        }
    }

    public Vector2 Measure(string richText, float fontSize, bool bold) => Laid(richText, fontSize, bold, float.PositiveInfinity);

    public float WrappedHeight(string richText, float fontSize, bool bold, float width) => Laid(richText, fontSize, bold, width).Y;

    private Vector2 Laid(string richText, float fontSize, bool bold, float width)
    {
        richText ??= "";
        var key = (richText, fontSize, bold, width);
        if (cache.TryGetValue(key, out Vector2 size))
            return size;
        layout.Build(richText, RichLayout.PixelSize(fontSize * currentScale), bold, width * currentScale, metrics);
        size = new Vector2(layout.Width / currentScale, layout.Height / currentScale);
        if (cache.Count >= MaxCached)
            cache.Clear();
        cache[key] = size;
        return size;
    }
}
