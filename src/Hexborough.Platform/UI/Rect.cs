/*
 * Stores a corner and a size, and derives edges, hit tests and overlaps from them on each call.
 */
using System.Numerics;

namespace Hexborough.Platform.UI;

/// <summary>A screen rectangle in pixels, bottom-left origin.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    /// <summary>
    /// Edges count as inside, so touching rectangles both contain a point on their shared border.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    public Rect Intersect(Rect other)
    {
        float x0 = MathF.Max(x, other.x), y0 = MathF.Max(y, other.y);
        float x1 = MathF.Min(xMax, other.xMax), y1 = MathF.Min(yMax, other.yMax);
        // Spans 0..10 and 20..30 would give width -10; clamping makes it 0.
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
