using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>What a vertex turns into in winter.</summary>
public enum Surface : byte
{
    /// <summary>Snow settles on it where it faces up.</summary>
    Plain = 0,
    /// <summary>Never snowy (glass, lights, flames, flags).</summary>
    NoSnow = 1,
    /// <summary>Freezes to ice.</summary>
    Water = 2,
}

/// <summary>
/// Collects flat-shaded triangles in model space. A face's outward normal is cross(b - a, c - a),
/// which the world's left-handed frame shows clockwise on screen. Colours get a cheap baked
/// ambient-occlusion: walls darken towards the ground, bottoms are dark.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<VertexPositionColorNormal> vertices = new();
    private readonly List<Surface> surfaces = new();
    private readonly Stack<Matrix> stack = new();
    private Matrix current = Matrix.Identity;

    /// <summary>How the following faces behave in winter.</summary>
    public Surface Surface { get; set; } = Surface.Plain;

    /// <summary>Height over which walls brighten from the occluded ground tone; 0 switches the bake off.</summary>
    public float AoHeight { get; set; } = 1.2f;

    /// <summary>Darkest factor at the foot of a wall.</summary>
    public float AoFloor { get; set; } = 0.68f;

    public int VertexCount => vertices.Count;

    /// <summary>Applies a local transform to everything added until the matching <see cref="Pop"/>.</summary>
    public MeshBuilder Push(Matrix local)
    {
        stack.Push(current);
        current = local * current;
        return this;
    }

    public MeshBuilder Push(Vector3 offset, float yawDegrees = 0f, float scale = 1f) =>
        Push(Matrix.CreateScale(scale) * Matrix.CreateRotationY(MathHelper.ToRadians(yawDegrees)) * Matrix.CreateTranslation(offset));

    public void Pop() => current = stack.Pop();

    /// <summary>One triangle in local coordinates.</summary>
    public void Tri(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, current);
        b = Vector3.Transform(b, current);
        c = Vector3.Transform(c, current);
        Vector3 n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        if (len < 1e-9f)
            return;
        n /= len;
        Add(a, n, color);
        Add(b, n, color);
        Add(c, n, color);
    }

    /// <summary>A quad a-b-c-d wound like <see cref="Tri"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Tri(a, b, c, color);
        Tri(a, c, d, color);
    }

    private void Add(Vector3 p, Vector3 n, Color color)
    {
        Color baked = color;
        if (AoHeight > 0f)
        {
            float k;
            if (n.Y < -0.5f)
                k = 0.55f;
            else if (n.Y > 0.6f)
                k = 1f;
            else
                k = MathHelper.Lerp(AoFloor, 1f, MathHelper.Clamp(p.Y / AoHeight, 0f, 1f));
            baked = Scale(color, k);
        }
        vertices.Add(new VertexPositionColorNormal(p, baked, n));
        surfaces.Add(Surface);
    }

    private static Color Scale(Color c, float k) =>
        new((byte)MathHelper.Clamp(c.R * k, 0, 255), (byte)MathHelper.Clamp(c.G * k, 0, 255), (byte)MathHelper.Clamp(c.B * k, 0, 255), c.A);

    /// <summary>The collected geometry; the builder can go on collecting afterwards.</summary>
    public MeshData ToData() => new(vertices.ToArray(), surfaces.ToArray());

    public void Clear()
    {
        vertices.Clear();
        surfaces.Clear();
        stack.Clear();
        current = Matrix.Identity;
    }
}
