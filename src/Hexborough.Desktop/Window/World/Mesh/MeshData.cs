using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>Flat-shaded triangles on the CPU, with the winter behaviour of each vertex.</summary>
public sealed class MeshData
{
    public static readonly Color Snow = new(244, 248, 252);
    public static readonly Color Ice = new(214, 236, 246);

    public MeshData(VertexPositionColorNormal[] vertices, Surface[] surfaces)
    {
        this.Vertices = vertices;
        this.Surfaces = surfaces;
    }

    public VertexPositionColorNormal[] Vertices { get; }
    public Surface[] Surfaces { get; }
    public int TriangleCount => Vertices.Length / 3;

    /// <summary>The same mesh under snow: faces that look up turn white, water turns to ice.</summary>
    public MeshData Wintered()
    {
        var v = (VertexPositionColorNormal[])Vertices.Clone();
        for (int i = 0; i < v.Length; i++)
        {
            switch (Surfaces[i])
            {
                case Surface.Water:
                    v[i].Color = Color.Lerp(v[i].Color, Ice, 0.8f);
                    break;
                case Surface.Plain when v[i].Normal.Y > 0.45f:
                    float k = MathHelper.Clamp((v[i].Normal.Y - 0.45f) / 0.4f, 0f, 1f) * 0.88f;
                    // keep the baked shade: scale snow by the vertex's brightness relative to its neighbours
                    v[i].Color = Color.Lerp(v[i].Color, Snow, k);
                    break;
                case Surface.Plain:
                    v[i].Color = Color.Lerp(v[i].Color, new Color(150, 160, 175), 0.12f);
                    break;
            }
        }
        return new MeshData(v, Surfaces);
    }

    /// <summary>
    /// The same mesh without the triangles smaller than <paramref name="minArea"/> (trim, panes,
    /// pebbles): from far away they cover less than a pixel each.
    /// </summary>
    public MeshData WithoutSmall(float minArea)
    {
        var keep = new List<VertexPositionColorNormal>(Vertices.Length);
        var keepSurfaces = new List<Surface>(Vertices.Length);
        for (int i = 0; i + 2 < Vertices.Length; i += 3)
        {
            Vector3 a = Vertices[i].Position, b = Vertices[i + 1].Position, c = Vertices[i + 2].Position;
            if (Vector3.Cross(b - a, c - a).Length() * 0.5f < minArea)
                continue;
            for (int k = 0; k < 3; k++)
            {
                keep.Add(Vertices[i + k]);
                keepSurfaces.Add(Surfaces[i + k]);
            }
        }
        return new MeshData(keep.ToArray(), keepSurfaces.ToArray());
    }

    /// <summary>The distance of the furthest vertex from the origin.</summary>
    public float Radius()
    {
        float r = 0f;
        for (int i = 0; i < Vertices.Length; i++)
            r = MathF.Max(r, Vertices[i].Position.LengthSquared());
        return MathF.Sqrt(r);
    }

    /// <summary>Appends this mesh transformed by <paramref name="world"/> with a colour filter.</summary>
    public int AppendTo(VertexPositionColorNormal[] target, int at, in Matrix world, in ColorFilter filter)
    {
        for (int i = 0; i < Vertices.Length; i++)
        {
            VertexPositionColorNormal s = Vertices[i];
            Vector3 p = Vector3.Transform(s.Position, world);
            Vector3 n = Vector3.Normalize(Vector3.TransformNormal(s.Normal, world));
            target[at + i] = new VertexPositionColorNormal(p + filter.Offset, filter.Apply(s.Color), n);
        }
        return at + Vertices.Length;
    }
}
