using Hexborough.Platform.UI;

namespace Hexborough.Desktop.Window.UI;

/// <summary>A rectangle in window pixels with a top-left origin (the platform's rects are bottom-left).</summary>
internal readonly record struct ScreenBox(float X0, float Y0, float X1, float Y1)
{
    public float Width => X1 - X0;
    public float Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public static ScreenBox From(Rect r, float screenHeight) => new(r.x, screenHeight - r.yMax, r.xMax, screenHeight - r.y);

    public ScreenBox Inset(float d) => new(X0 + d, Y0 + d, X1 - d, Y1 - d);

    public ScreenBox Offset(float dx, float dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    public ScreenBox Intersect(ScreenBox o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    /// <summary>Edges moved to whole pixels, so flat shapes stay sharp.</summary>
    public ScreenBox Snapped() => new(MathF.Round(X0), MathF.Round(Y0), MathF.Round(X1), MathF.Round(Y1));
}
