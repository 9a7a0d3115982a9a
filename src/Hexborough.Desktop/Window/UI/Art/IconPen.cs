using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Desktop.Window.UI.Art;

/// <summary>
/// Draws on a <see cref="PixelCanvas"/> in a 64 x 64 design grid, whatever the canvas size, so every
/// icon is designed once and rasterised crisply at the size it is shown.
/// </summary>
public sealed class IconPen
{
    public const float Grid = 64f;

    public IconPen(PixelCanvas canvas)
    {
        this.Canvas = canvas;
        Unit = MathF.Min(canvas.Width, canvas.Height) / Grid;
        ox = (canvas.Width - Grid * Unit) * 0.5f;
        oy = (canvas.Height - Grid * Unit) * 0.5f;
    }

    public PixelCanvas Canvas { get; }

    /// <summary>Pixels per grid unit.</summary>
    public float Unit { get; }

    private readonly float ox, oy;

    private float X(float x) => ox + x * Unit;
    private float Y(float y) => oy + y * Unit;
    private float L(float l) => l * Unit;

    public void Circle(float cx, float cy, float r, Color c) => Canvas.Circle(X(cx), Y(cy), L(r), c);
    public void Ring(float cx, float cy, float r, float thickness, Color c) => Canvas.Ring(X(cx), Y(cy), L(r), MathF.Max(1f, L(thickness)), c);
    public void Ellipse(float cx, float cy, float rx, float ry, Color c) => Canvas.Ellipse(X(cx), Y(cy), L(rx), L(ry), c);
    public void Rect(float x0, float y0, float x1, float y1, Color c) => Canvas.Rect(X(x0), Y(y0), X(x1), Y(y1), c);
    public void RoundRect(float x0, float y0, float x1, float y1, float r, Color c) => Canvas.RoundRect(X(x0), Y(y0), X(x1), Y(y1), L(r), c);
    public void Line(float ax, float ay, float bx, float by, float thickness, Color c) => Canvas.Line(X(ax), Y(ay), X(bx), Y(by), MathF.Max(1f, L(thickness)), c);

    /// <summary>A filled polygon from x, y pairs.</summary>
    public void Poly(Color c, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(X(xy[2 * i]), Y(xy[2 * i + 1]));
        Canvas.Polygon(c, points);
    }

    /// <summary>An arc of a ring from angle <paramref name="from"/> to <paramref name="to"/> (degrees, 0 = up, clockwise).</summary>
    public void Arc(float cx, float cy, float r, float thickness, float from, float to, Color c)
    {
        float px = X(cx), py = Y(cy), pr = L(r), pt = MathF.Max(1f, L(thickness));
        float a0 = from * MathF.PI / 180f, a1 = to * MathF.PI / 180f;
        Canvas.Paint((x, y) =>
        {
            float ring = MathF.Abs(PixelCanvas.SdCircle(x - px, y - py, pr)) - pt * 0.5f;
            float ang = MathF.Atan2(x - px, -(y - py));
            if (ang < 0f) ang += 2f * MathF.PI;
            if (ang >= a0 && ang <= a1)
                return ring;
            // outside the angle: the nearer round end cap
            return MathF.Min(Cap(a0), Cap(a1));

            float Cap(float a)
            {
                float ex = px + MathF.Sin(a) * pr, ey = py - MathF.Cos(a) * pr;
                return MathF.Sqrt((x - ex) * (x - ex) + (y - ey) * (y - ey)) - pt * 0.5f;
            }
        }, c, 1f, px - pr - pt, py - pr - pt, px + pr + pt, py + pr + pt);
    }

    /// <summary>A soft shadow ellipse under a picture.</summary>
    public void SoftEllipse(float cx, float cy, float rx, float ry, Color c, float feather)
    {
        float px = X(cx), py = Y(cy), prx = L(rx), pry = L(ry);
        Canvas.Paint((x, y) => PixelCanvas.SdEllipse(x - px, y - py, prx, pry), c, MathF.Max(1f, L(feather)), px - prx, py - pry, px + prx, py + pry);
    }
}
