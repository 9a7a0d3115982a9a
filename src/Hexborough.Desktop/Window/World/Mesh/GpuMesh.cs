using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>A mesh with its spring and winter vertex buffers, made on first use.</summary>
public sealed class GpuMesh : IDisposable
{
    private MeshData? winterData;
    private VertexBuffer? springBuffer, winterBuffer;

    public GpuMesh(MeshData data) => this.Data = data;

    public MeshData Data { get; }
    public MeshData Winter => winterData ??= Data.Wintered();
    public int TriangleCount => Data.TriangleCount;

    public VertexBuffer? Buffer(GraphicsDevice device, bool isWinter)
    {
        if (Data.Vertices.Length == 0)
            return null;
        if (isWinter)
            return winterBuffer ??= Make(device, Winter);
        return springBuffer ??= Make(device, Data);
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
        springBuffer = winterBuffer = null;
    }
}
