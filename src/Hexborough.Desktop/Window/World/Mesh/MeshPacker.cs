using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>
/// Collects lit triangles as an indexed list: a corner that repeats (same place, same colour) is
/// stored once, which flat faces sharing an edge and colour make common. It also keeps the bounds
/// of what it holds. Reused between bakes; it allocates only when it grows.
/// </summary>
public sealed class MeshPacker
{
    private readonly Dictionary<VertexPositionColor, int> seen = new(SameCorner.Instance);
    private VertexPositionColor[] vertices = new VertexPositionColor[1024];
    private int[] indices = new int[1536];
    private Vector3 min, max;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int TriangleCount => IndexCount / 3;
    public BoundingBox Bounds => VertexCount == 0 ? default : new BoundingBox(min, max);

    public void Clear()
    {
        seen.Clear();
        VertexCount = IndexCount = 0;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
    }

    /// <summary>Adds a model-space mesh moved by <paramref name="world"/>, tinted, lit in world space.</summary>
    public void Add(MeshData mesh, in Matrix world, in ColorFilter filter)
    {
        VertexPositionColorNormal[] source = mesh.Vertices;
        for (int i = 0; i < source.Length; i++)
        {
            VertexPositionColorNormal s = source[i];
            Vector3 p = Vector3.Transform(s.Position, world) + filter.Offset;
            Vector3 n = Vector3.Normalize(Vector3.TransformNormal(s.Normal, world));
            Add(new VertexPositionColor(p, SceneLight.Bake(filter.Apply(s.Color), n)));
        }
    }

    /// <summary>Adds a model-space mesh lit as it stands (for a model drawn unturned).</summary>
    public void Add(MeshData mesh)
    {
        VertexPositionColorNormal[] source = mesh.Vertices;
        for (int i = 0; i < source.Length; i++)
            Add(new VertexPositionColor(source[i].Position, SceneLight.Bake(source[i].Color, source[i].Normal)));
    }

    private void Add(VertexPositionColor v)
    {
        if (!seen.TryGetValue(v, out int index))
        {
            index = VertexCount;
            if (index == vertices.Length)
                Array.Resize(ref vertices, vertices.Length * 2);
            vertices[VertexCount++] = v;
            seen[v] = index;
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }
        if (IndexCount == indices.Length)
            Array.Resize(ref indices, indices.Length * 2);
        indices[IndexCount++] = index;
    }

    /// <summary>The vertex at <paramref name="i"/> of what was collected.</summary>
    public VertexPositionColor Vertex(int i) => vertices[i];

    /// <summary>The vertex index at <paramref name="i"/> of the triangle list.</summary>
    public int Index(int i) => indices[i];

    /// <summary>Uploads what was collected into static buffers (16-bit indices when they fit).</summary>
    public IndexedBuffers? Upload(GraphicsDevice device)
    {
        if (IndexCount == 0)
            return null;
        var vb = new VertexBuffer(device, VertexPositionColor.VertexDeclaration, VertexCount, BufferUsage.WriteOnly);
        vb.SetData(vertices, 0, VertexCount);
        IndexBuffer ib;
        if (VertexCount <= ushort.MaxValue)
        {
            var shorts = new ushort[IndexCount];
            for (int i = 0; i < IndexCount; i++)
                shorts[i] = (ushort)indices[i];
            ib = new IndexBuffer(device, IndexElementSize.SixteenBits, IndexCount, BufferUsage.WriteOnly);
            ib.SetData(shorts);
        }
        else
        {
            ib = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, IndexCount, BufferUsage.WriteOnly);
            ib.SetData(indices, 0, IndexCount);
        }
        return new IndexedBuffers(vb, ib, VertexCount, IndexCount / 3, Bounds);
    }
}

/// <summary>Compares corners by value without boxing them.</summary>
internal sealed class SameCorner : IEqualityComparer<VertexPositionColor>
{
    public static readonly SameCorner Instance = new();

    public bool Equals(VertexPositionColor a, VertexPositionColor b) => a.Position == b.Position && a.Color == b.Color;

    public int GetHashCode(VertexPositionColor v) => HashCode.Combine(v.Position.X, v.Position.Y, v.Position.Z, v.Color.PackedValue);
}

/// <summary>An uploaded indexed mesh of lit vertex colours.</summary>
public sealed class IndexedBuffers : IDisposable
{
    public IndexedBuffers(VertexBuffer vertices, IndexBuffer indices, int vertexCount, int triangleCount, BoundingBox bounds)
    {
        this.Vertices = vertices;
        this.Indices = indices;
        this.VertexCount = vertexCount;
        this.TriangleCount = triangleCount;
        this.Bounds = bounds;
    }

    public VertexBuffer Vertices { get; }
    public IndexBuffer Indices { get; }
    public int VertexCount { get; }
    public int TriangleCount { get; }
    public BoundingBox Bounds { get; }

    public void Draw(GraphicsDevice device)
    {
        // bind afresh every time: a buffer filled or a user-memory draw since the last draw can move the
        // GL bindings behind the device's cache, which then skips the bind and draws from the wrong buffer
        device.SetVertexBuffer(null);
        device.Indices = null;
        device.SetVertexBuffer(Vertices);
        device.Indices = Indices;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, TriangleCount);
    }

    public void Dispose()
    {
        Vertices.Dispose();
        Indices.Dispose();
    }
}
