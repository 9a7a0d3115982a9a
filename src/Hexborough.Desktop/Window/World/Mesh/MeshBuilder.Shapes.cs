using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Mesh;

public sealed partial class MeshBuilder
{
    /// <summary>An axis-aligned box standing on <paramref name="baseCentre"/>.</summary>
    public void Box(Vector3 baseCentre, Vector3 size, Color color, bool bottom = false) =>
        Box(baseCentre, size, color, color, bottom);

    public void Box(Vector3 baseCentre, Vector3 size, Color sides, Color top, bool bottom = false)
    {
        float x0 = baseCentre.X - size.X / 2, x1 = baseCentre.X + size.X / 2;
        float y0 = baseCentre.Y, y1 = baseCentre.Y + size.Y;
        float z0 = baseCentre.Z - size.Z / 2, z1 = baseCentre.Z + size.Z / 2;
        var p000 = new Vector3(x0, y0, z0); var p100 = new Vector3(x1, y0, z0);
        var p010 = new Vector3(x0, y1, z0); var p110 = new Vector3(x1, y1, z0);
        var p001 = new Vector3(x0, y0, z1); var p101 = new Vector3(x1, y0, z1);
        var p011 = new Vector3(x0, y1, z1); var p111 = new Vector3(x1, y1, z1);
        Quad(p010, p011, p111, p110, top);      // top (+y)
        Quad(p000, p010, p110, p100, sides);    // front (-z)
        Quad(p101, p111, p011, p001, sides);    // back (+z)
        Quad(p001, p011, p010, p000, sides);    // left (-x)
        Quad(p100, p110, p111, p101, sides);    // right (+x)
        if (bottom)
            Quad(p000, p100, p101, p001, sides);
    }

    /// <summary>
    /// A frustum of <paramref name="sides"/> facets from radius r0 at the base to r1 at the top
    /// (r1 = 0 makes a cone or pyramid). The first corner lies at <paramref name="startDegrees"/> from +z.
    /// A top that something else always covers can be left open (<paramref name="cap"/> false).
    /// </summary>
    public void Frustum(Vector3 baseCentre, float r0, float r1, float height, int sides, Color color, Color? top = null, float startDegrees = 0f, bool bottom = false, bool cap = true)
    {
        Color topColor = top ?? color;
        var apexTop = baseCentre + new Vector3(0, height, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathHelper.ToRadians(startDegrees + 360f * i / sides);
            float a1 = MathHelper.ToRadians(startDegrees + 360f * (i + 1) / sides);
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            Vector3 b0 = baseCentre + d0 * r0, b1 = baseCentre + d1 * r0;
            Vector3 t0 = apexTop + d0 * r1, t1 = apexTop + d1 * r1;
            if (r1 <= 0f)
                Tri(b0, b1, apexTop, color);
            else
            {
                Quad(b0, b1, t1, t0, color);
                if (cap)
                    Tri(apexTop, t0, t1, topColor);
            }
            if (bottom)
                Tri(baseCentre, b1, b0, color);
        }
    }

    /// <summary>A prism (cylinder of few facets).</summary>
    public void Prism(Vector3 baseCentre, float radius, float height, int sides, Color color, Color? top = null, float startDegrees = 0f) =>
        Frustum(baseCentre, radius, radius, height, sides, color, top, startDegrees);

    /// <summary>A gable roof over a w (x) by d (z) rectangle, ridge along x, eaves at the base.</summary>
    public void Gable(Vector3 baseCentre, float w, float d, float height, Color roof, Color gable)
    {
        float x0 = baseCentre.X - w / 2, x1 = baseCentre.X + w / 2;
        float z0 = baseCentre.Z - d / 2, z1 = baseCentre.Z + d / 2;
        float y0 = baseCentre.Y, y1 = baseCentre.Y + height;
        var a = new Vector3(x0, y0, z0); var b = new Vector3(x1, y0, z0);
        var c = new Vector3(x1, y0, z1); var e = new Vector3(x0, y0, z1);
        var r0 = new Vector3(x0, y1, baseCentre.Z); var r1 = new Vector3(x1, y1, baseCentre.Z);
        Quad(a, r0, r1, b, roof);       // front slope
        Quad(c, r1, r0, e, roof);       // back slope
        Tri(e, r0, a, gable);           // left gable
        Tri(b, r1, c, gable);           // right gable
        Quad(a, b, c, e, gable);        // underside of the eaves
    }

    /// <summary>A low-poly ball (lat-long, 6 around, 4 high).</summary>
    public void Ball(Vector3 centre, Vector3 radii, Color color, int around = 6, int high = 4, bool halfOnly = false)
    {
        int start = halfOnly ? high / 2 : 0;
        for (int j = start; j < high; j++)
        {
            float v0 = MathHelper.Pi * j / high - MathHelper.PiOver2;
            float v1 = MathHelper.Pi * (j + 1) / high - MathHelper.PiOver2;
            for (int i = 0; i < around; i++)
            {
                float u0 = MathHelper.TwoPi * i / around, u1 = MathHelper.TwoPi * (i + 1) / around;
                Vector3 P(float u, float v) => centre + new Vector3(MathF.Cos(v) * MathF.Sin(u) * radii.X, MathF.Sin(v) * radii.Y, MathF.Cos(v) * MathF.Cos(u) * radii.Z);
                Vector3 a = P(u0, v0), b = P(u1, v0), c = P(u1, v1), d = P(u0, v1);
                if (j == 0)
                    Tri(a, c, d, color);
                else if (j == high - 1)
                    Tri(a, b, d, color);
                else
                    Quad(a, b, c, d, color);
            }
        }
    }

    /// <summary>A flat disc lying on y, facing up.</summary>
    public void Disc(Vector3 centre, float radius, int sides, Color color, float startDegrees = 0f)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathHelper.ToRadians(startDegrees + 360f * i / sides);
            float a1 = MathHelper.ToRadians(startDegrees + 360f * (i + 1) / sides);
            Tri(centre, centre + new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius, centre + new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius, color);
        }
    }

    /// <summary>A beam from a to b with a square section of side <paramref name="thickness"/>.</summary>
    public void Beam(Vector3 a, Vector3 b, float thickness, Color color)
    {
        Vector3 dir = b - a;
        float len = dir.Length();
        if (len < 1e-5f)
            return;
        dir /= len;
        Vector3 side = MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.Up, dir));
        Vector3 up = Vector3.Cross(dir, side);
        Vector3 s = side * thickness / 2, u = up * thickness / 2;
        Vector3[] r = { -s - u, s - u, s + u, -s + u };
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = r[i], q = r[(i + 1) % 4];
            Quad(a + p, a + q, b + q, b + p, color);
        }
        Quad(b + r[0], b + r[1], b + r[2], b + r[3], color);
        Quad(a + r[0], a + r[3], a + r[2], a + r[1], color);
    }
}
