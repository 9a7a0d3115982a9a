using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>A moving part of a model, drawn around its pivot.</summary>
public sealed record ModelPart(GpuMesh Mesh, Vector3 Pivot, PartMotion Motion);

/// <summary>A finished model of the library: body, moving parts and anchors, in model space (origin on the ground).</summary>
public sealed class Model : IDisposable
{
    public Model(string key, GpuMesh body, IReadOnlyList<ModelPart> parts, Vector3? smoke, float footprint, bool isGround, float emissive)
    {
        this.Key = key;
        this.Body = body;
        this.Parts = parts;
        this.Smoke = smoke;
        this.Footprint = footprint;
        this.IsGround = isGround;
        this.Emissive = emissive;
        float r = body.Radius;
        foreach (ModelPart p in Parts)
            r = MathF.Max(r, p.Pivot.Length() + p.Mesh.Radius);
        Radius = r;
    }

    /// <summary>A sphere about the origin that holds the model and its moving parts in any pose.</summary>
    public float Radius { get; }

    public string Key { get; }
    public GpuMesh Body { get; }
    public IReadOnlyList<ModelPart> Parts { get; }
    public Vector3? Smoke { get; }
    public float Footprint { get; }
    public bool IsGround { get; }
    public float Emissive { get; }

    public void Dispose()
    {
        Body.Dispose();
        foreach (ModelPart p in Parts)
            p.Mesh.Dispose();
    }
}
