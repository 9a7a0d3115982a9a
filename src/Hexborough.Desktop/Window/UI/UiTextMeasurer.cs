using System.Numerics;
using Hexborough.Desktop.Window.UI.Typesetting;
using Hexborough.Platform.UI;

namespace Hexborough.Desktop.Window.UI;

/// <summary>
/// Measures rich text with the window's font, in canvas units: the text is laid out at the pixel
/// size it is drawn at (font size times the UI scale) and divided back, so layout and drawing agree.
/// </summary>
public sealed class UiTextMeasurer : ITextMeasurer
{
    private const int MaxCached = 4096;

    private readonly IGlyphMetrics metrics;
    private readonly RichLayout layout = new();
    private readonly Dictionary<(string text, float size, bool bold), Vector2> cache = new();
    private float currentScale = 1f;

    public UiTextMeasurer(IGlyphMetrics metrics) => this.metrics = metrics;

    /// <summary>Pixels per canvas unit; the renderer sets it from the scene every frame.</summary>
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

    public Vector2 Measure(string richText, float fontSize, bool bold)
    {
        richText ??= "";
        var key = (richText, fontSize, bold);
        if (cache.TryGetValue(key, out Vector2 size))
            return size;
        layout.Build(richText, RichLayout.PixelSize(fontSize * currentScale), bold, float.PositiveInfinity, metrics);
        size = new Vector2(layout.Width / currentScale, layout.Height / currentScale);
        if (cache.Count >= MaxCached)
            cache.Clear();
        cache[key] = size;
        return size;
    }
}
