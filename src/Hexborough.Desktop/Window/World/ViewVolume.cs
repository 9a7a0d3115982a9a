using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World;

/// <summary>
/// The sides of what the camera sees (left, right, bottom, top, near), taken from its
/// view-projection, to skip what lies wholly outside. Conservative: it never skips what shows.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector4 left, right, bottom, top, near;

    public ViewVolume(in Matrix viewProjection)
    {
        Matrix m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        // the wider of the two depth conventions: z from -w (GL) counts as in front
        near = w + z;
    }

    public bool Sees(in BoundingBox box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box);

    public bool Sees(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
        && Inside(top, centre, radius) && Inside(near, centre, radius);

    private static bool Inside(in Vector4 plane, in BoundingBox box)
    {
        // the corner furthest along the plane's normal
        float px = plane.X >= 0 ? box.Max.X : box.Min.X;
        float py = plane.Y >= 0 ? box.Max.Y : box.Min.Y;
        float pz = plane.Z >= 0 ? box.Max.Z : box.Min.Z;
        return plane.X * px + plane.Y * py + plane.Z * pz + plane.W >= 0f;
    }

    private static bool Inside(in Vector4 plane, Vector3 c, float radius)
    {
        float length = MathF.Sqrt(plane.X * plane.X + plane.Y * plane.Y + plane.Z * plane.Z);
        return plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -radius * length;
    }
}
