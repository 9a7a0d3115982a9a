using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Desktop.Window.World.Models;

namespace Hexborough.Desktop.Window.World;

public sealed partial class WorldRenderer
{
    /// <summary>
    /// Builds a model and puts its lit buffers on the device, near and far, so the frame that first shows it
    /// (a construction completing, an upgrade) does not build it.
    /// </summary>
    public void Warm(string key)
    {
        Model model = library.Get(key);
        Upload(model.Body);
        for (int p = 0; p < model.Parts.Count; p++)
            Upload(model.Parts[p].Mesh);
    }

    private void Upload(GpuMesh mesh)
    {
        mesh.Baked(device, Winter, packer);
        mesh.Far.Baked(device, Winter, packer);
    }
}
