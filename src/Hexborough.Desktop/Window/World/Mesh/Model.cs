using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>A moving part of a model, drawn around its pivot.</summary>
public sealed record ModelPart(GpuMesh mesh, Vector3 pivot, PartMotion motion);

/// <summary>A finished model of the library: body, moving parts and anchors, in model space (origin on the ground).</summary>
public sealed class Model : IDisposable
{
    public Model(string key, GpuMesh body, IReadOnlyList<ModelPart> parts, Vector3? smoke, float footprint, bool isGround, float emissive)
    {
        this.key = key;
        this.body = body;
        this.parts = parts;
        this.smoke = smoke;
        this.footprint = footprint;
        this.isGround = isGround;
        this.emissive = emissive;
        float r = body.radius;
        foreach (ModelPart p in parts)
            r = MathF.Max(r, p.pivot.Length() + p.mesh.radius);
        radius = r;
    }

    /// <summary>A sphere about the origin that holds the model and its moving parts in any pose.</summary>
    public float radius { get; }

    public string key { get; }
    public GpuMesh body { get; }
    public IReadOnlyList<ModelPart> parts { get; }
    public Vector3? smoke { get; }
    public float footprint { get; }
    public bool isGround { get; }
    public float emissive { get; }

    public void Dispose()
    {
        body.Dispose();
        foreach (ModelPart p in parts)
            p.mesh.Dispose();
    }
}
