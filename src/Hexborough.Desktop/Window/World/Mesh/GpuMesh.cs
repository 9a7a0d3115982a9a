using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>A mesh with its spring and winter vertex buffers, made on first use.</summary>
public sealed class GpuMesh : IDisposable
{
    private MeshData? winterData;
    private VertexBuffer? springBuffer, winterBuffer;

    public GpuMesh(MeshData data) => this.data = data;

    public MeshData data { get; }
    public MeshData winter => winterData ??= data.Wintered();
    public int triangleCount => data.triangleCount;

    public VertexBuffer? Buffer(GraphicsDevice device, bool isWinter)
    {
        if (data.vertices.Length == 0)
            return null;
        if (isWinter)
            return winterBuffer ??= Make(device, winter);
        return springBuffer ??= Make(device, data);
    }

    private static VertexBuffer Make(GraphicsDevice device, MeshData mesh)
    {
        var vb = new VertexBuffer(device, VertexPositionColorNormal.VertexDeclaration, mesh.vertices.Length, BufferUsage.WriteOnly);
        vb.SetData(mesh.vertices);
        return vb;
    }

    public void Dispose()
    {
        springBuffer?.Dispose();
        winterBuffer?.Dispose();
        springBuffer = winterBuffer = null;
    }
}
