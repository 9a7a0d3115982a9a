using Hexborough.Platform.UI;

namespace Hexborough.Desktop.Window.UI;

/// <summary>A rectangle in window pixels with a top-left origin (the platform's rects are bottom-left).</summary>
internal readonly record struct ScreenBox(float x0, float y0, float x1, float y1)
{
    public float width => x1 - x0;
    public float height => y1 - y0;
    public bool isEmpty => x1 <= x0 || y1 <= y0;

    public static ScreenBox From(Rect r, float screenHeight) => new(r.x, screenHeight - r.yMax, r.xMax, screenHeight - r.y);

    public ScreenBox Inset(float d) => new(x0 + d, y0 + d, x1 - d, y1 - d);

    public ScreenBox Offset(float dx, float dy) => new(x0 + dx, y0 + dy, x1 + dx, y1 + dy);

    public ScreenBox Intersect(ScreenBox o) => new(MathF.Max(x0, o.x0), MathF.Max(y0, o.y0), MathF.Min(x1, o.x1), MathF.Min(y1, o.y1));

    /// <summary>Edges moved to whole pixels, so flat shapes stay sharp.</summary>
    public ScreenBox Snapped() => new(MathF.Round(x0), MathF.Round(y0), MathF.Round(x1), MathF.Round(y1));
}
