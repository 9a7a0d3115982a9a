/*
 * Rasterises flat shapes on the CPU into one float buffer. The shape methods each build a distance
 * function and a bounding box and end in Paint, the only code that writes pixels after
 * construction. Paint turns distance into coverage and blends over what is already there, so
 * shapes painted later lie on top. The static Sd functions hold the geometry and touch no canvas
 * state, which lets callers combine them in their own Paint calls. When painting is done, CopyTo
 * turns the buffer into bytes.
 */
using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Desktop.Window.UI.Art;

/// <summary>
/// A small CPU canvas for the UI's flat art: shapes given as signed distance functions are filled
/// with one pixel of antialiasing and composited "over" in premultiplied RGBA. Coordinates are pixels
/// with y down; pixel (i, j) is sampled at its centre (i + 0.5, j + 0.5).
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Row by row, four floats per pixel in the order R, G, B, A, with colour already multiplied by
    /// alpha.
    /// </summary>
    private readonly float[] data;

    public PixelCanvas(int width, int height)
    {
        // A size of zero or less becomes 1, so the buffer holds at least one pixel. It starts as
        // zeros, which is fully transparent.
        this.Width = Math.Max(1, width);
        this.Height = Math.Max(1, height);
        data = new float[this.Width * this.Height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills a shape; <paramref name="feather"/> widens the soft edge (shadows, glows).</summary>
    public void Paint(Sdf shape, Color color, float feather = 1f, float x0 = 0, float y0 = 0, float x1 = float.MaxValue, float y1 = float.MaxValue)
    {
        int i0 = Math.Max(0, (int)MathF.Floor(x0 - feather - 1)), j0 = Math.Max(0, (int)MathF.Floor(y0 - feather - 1));
        // The far edge is limited to the canvas before the cast to int, because the default of
        // float.MaxValue does not fit in an int.
        int i1 = Math.Min(Width, (int)MathF.Ceiling(MathF.Min(x1 + feather + 1, Width)));
        int j1 = Math.Min(Height, (int)MathF.Ceiling(MathF.Min(y1 + feather + 1, Height)));
        // Multiplied by alpha once here; coverage then scales the four channels alike, so the
        // result stays premultiplied.
        float pr = color.r * color.a, pg = color.g * color.a, pb = color.b * color.a;
        for (int j = j0; j < j1; j++)
        {
            for (int i = i0; i < i1; i++)
            {
                float d = shape(i + 0.5f, j + 0.5f);
                // The soft edge is feather pixels wide and centred on the outline, so feather must
                // be above zero. With feather 1, d = 0 gives 0.5 and d = -0.5 gives full cover;
                // with feather 4, d = 1 gives 0.25.
                float cov = Math.Clamp(0.5f - d / feather, 0f, 1f);
                if (cov <= 0f)
                    continue;
                int k = (j * Width + i) * 4;
                float a = color.a * cov, keep = 1f - a;
                data[k] = pr * cov + data[k] * keep;
                data[k + 1] = pg * cov + data[k + 1] * keep;
                data[k + 2] = pb * cov + data[k + 2] * keep;
                data[k + 3] = a + data[k + 3] * keep;
            }
        }
    }

    public void Circle(float cx, float cy, float r, Color c) => Paint((x, y) => SdCircle(x - cx, y - cy, r), c, 1f, cx - r, cy - r, cx + r, cy + r);

    /// <summary>
    /// The absolute distance to the circle folds inside and outside together, leaving a band
    /// centred on r. With r 10 and thickness 4, a point 11 from the centre gives 1 - 2 = -1, inside
    /// the band.
    /// </summary>
    public void Ring(float cx, float cy, float r, float thickness, Color c) =>
        Paint((x, y) => MathF.Abs(SdCircle(x - cx, y - cy, r)) - thickness * 0.5f, c, 1f, cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness);

    public void Ellipse(float cx, float cy, float rx, float ry, Color c) => Paint((x, y) => SdEllipse(x - cx, y - cy, rx, ry), c, 1f, cx - rx, cy - ry, cx + rx, cy + ry);

    public void Rect(float x0, float y0, float x1, float y1, Color c) => RoundRect(x0, y0, x1, y1, 0f, c);

    public void RoundRect(float x0, float y0, float x1, float y1, float r, Color c)
    {
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f, hx = (x1 - x0) * 0.5f, hy = (y1 - y0) * 0.5f;
        Paint((x, y) => SdRoundBox(x - cx, y - cy, hx, hy, r), c, 1f, x0, y0, x1, y1);
    }

    /// <summary>A line with round caps.</summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color c) =>
        Paint((x, y) => SdSegment(x, y, ax, ay, bx, by) - thickness * 0.5f, c, 1f,
            MathF.Min(ax, bx) - thickness, MathF.Min(ay, by) - thickness, MathF.Max(ax, bx) + thickness, MathF.Max(ay, by) + thickness);

    public void Polygon(Color c, params Vector2[] points)
    {
        // With no points the upper bounds stay at float.MinValue, so Paint's loops have nothing to
        // visit.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (Vector2 p in points) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        Paint((x, y) => SdPolygon(x, y, points), c, 1f, x0, y0, x1, y1);
    }

    /// <summary>Premultiplied colour of a pixel (for tests and tools).</summary>
    public Color Pixel(int i, int j)
    {
        int k = (j * Width + i) * 4;
        return new Color(data[k], data[k + 1], data[k + 2], data[k + 3]);
    }

    /// <summary>Writes the pixels as premultiplied 8-bit RGBA into <paramref name="target"/> (width*height*4 bytes).</summary>
    public void CopyTo(Span<byte> target)
    {
        // The target must hold at least as many bytes as the buffer has floats. Values are
        // rounded, not truncated: 0.5 becomes 127.5 and then 128.
        for (int k = 0; k < data.Length; k++)
            target[k] = (byte)Math.Clamp((int)MathF.Round(data[k] * 255f), 0, 255);
    }

    public static float SdCircle(float x, float y, float r) => MathF.Sqrt(x * x + y * y) - r;

    public static float SdEllipse(float x, float y, float rx, float ry)
    {
        // not exact away from the edge, but exact enough within the antialiasing band
        float k0 = MathF.Sqrt(x * x / (rx * rx) + y * y / (ry * ry));
        float k1 = MathF.Sqrt(x * x / (rx * rx * rx * rx) + y * y / (ry * ry * ry * ry));
        // Near the centre k1 approaches zero, so the division is replaced by the smaller radius,
        // negated. For radii 10 and 5, the point (12, 0) gives 1.2 * 0.2 / 0.12 = 2.
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
    }

    public static float SdRoundBox(float x, float y, float hx, float hy, float r)
    {
        // A radius larger than the shorter half side would turn the box inside out, so it is
        // capped there.
        r = MathF.Min(r, MathF.Min(hx, hy));
        float qx = MathF.Abs(x) - hx + r, qy = MathF.Abs(y) - hy + r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        // The root measures points beyond the inner box, the Min term those within it. For half
        // sides 10 and 5 with r 2, the point (12, 0) gives 4 + 0 - 2 = 2.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    public static float SdSegment(float x, float y, float ax, float ay, float bx, float by)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        // The nearest point is held between the two ends, which is what rounds a line's caps. A
        // segment without length uses its start, so Line draws a dot.
        float h = len2 <= 1e-9f ? 0f : Math.Clamp((px * dx + py * dy) / len2, 0f, 1f);
        float ex = px - dx * h, ey = py - dy * h;
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    public static float SdPolygon(float x, float y, Vector2[] v)
    {
        float d = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last vertex, so the outline closes without repeating the
        // first point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            float ex = v[j].X - v[i].X, ey = v[j].Y - v[i].Y;
            float wx = x - v[i].X, wy = y - v[i].Y;
            float len2 = ex * ex + ey * ey;
            float h = len2 <= 1e-9f ? 0f : Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f);
            float bx = wx - ex * h, by = wy - ey * h;
            d = MathF.Min(d, bx * bx + by * by);
            // Even-odd test: each edge crossed to the right of the point flips the flag, so
            // winding direction does not matter and doubly covered areas count as outside. The two
            // Y comparisons differ only when the edge spans y, so the division never meets a
            // horizontal edge.
            if ((v[i].Y > y) != (v[j].Y > y) && x < (v[j].X - v[i].X) * (y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }
}
