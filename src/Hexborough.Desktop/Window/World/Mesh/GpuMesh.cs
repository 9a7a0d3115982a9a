using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>
/// A mesh with its spring and winter buffers, made on first use: lit once into vertex colours and
/// indexed for the usual unturned draw, and with normals for a draw that turns it (or makes it glow).
/// </summary>
public sealed class GpuMesh : IDisposable
{
    private MeshData? winterData;
    private VertexBuffer? springBuffer, winterBuffer;
    private IndexedBuffers? springBaked, winterBaked;
    private GpuMesh? farMesh;

    /// <summary>Triangles smaller than this (square units) are left out of the far version.</summary>
    public const float FarMinArea = 0.003f;

    public GpuMesh(MeshData data)
    {
        this.Data = data;
        Radius = Data.Radius();
    }

    public MeshData Data { get; }
    public MeshData Winter => winterData ??= Data.Wintered();
    public int TriangleCount => Data.TriangleCount;

    /// <summary>The version for far away: the same without its smallest triangles.</summary>
    public GpuMesh Far => farMesh ??= new GpuMesh(Data.WithoutSmall(FarMinArea));

    /// <summary>The distance of the furthest vertex from the model's origin.</summary>
    public float Radius { get; }

    public VertexBuffer? Buffer(GraphicsDevice device, bool isWinter)
    {
        if (Data.Vertices.Length == 0)
            return null;
        if (isWinter)
            return winterBuffer ??= Make(device, Winter);
        return springBuffer ??= Make(device, Data);
    }

    /// <summary>The mesh lit as it stands, indexed; null when it is empty.</summary>
    public IndexedBuffers? Baked(GraphicsDevice device, bool isWinter, MeshPacker packer)
    {
        if (Data.Vertices.Length == 0)
            return null;
        if (isWinter)
            return winterBaked ??= Bake(device, Winter, packer);
        return springBaked ??= Bake(device, Data, packer);
    }

    private static IndexedBuffers? Bake(GraphicsDevice device, MeshData mesh, MeshPacker packer)
    {
        packer.Clear();
        packer.Add(mesh);
        return packer.Upload(device);
    }

    private static VertexBuffer Make(GraphicsDevice device, MeshData mesh)
    {
        var vb = new VertexBuffer(device, VertexPositionColorNormal.VertexDeclaration, mesh.Vertices.Length, BufferUsage.WriteOnly);
        vb.SetData(mesh.Vertices);
        return vb;
    }

    public void Dispose()
    {
        springBuffer?.Dispose();
        winterBuffer?.Dispose();
        springBaked?.Dispose();
        winterBaked?.Dispose();
        farMesh?.Dispose();
        springBuffer = winterBuffer = null;
        springBaked = winterBaked = null;
    }
}
