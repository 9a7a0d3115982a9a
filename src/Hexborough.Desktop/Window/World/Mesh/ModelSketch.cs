using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>How a moving part of a model moves while the building works.</summary>
public enum PartMotion
{
    /// <summary>Turns about its local x axis (mill wheels, saw blades, headframe wheels).</summary>
    Wheel,
    /// <summary>Turns about its local y axis (radar, carousel).</summary>
    Spin,
    /// <summary>Rocks about its local x axis (pump jacks).</summary>
    Pump,
    /// <summary>Floats up and down (boats).</summary>
    Bob,
    /// <summary>Switches on and off (beacons).</summary>
    Blink,
}

/// <summary>A model while it is being built: the fixed body, moving parts, and anchor points.</summary>
public sealed class ModelSketch
{
    public MeshBuilder Main { get; } = new();
    public List<(MeshBuilder mesh, Vector3 pivot, PartMotion motion)> Parts { get; } = new();

    /// <summary>Where chimney smoke rises from, if anywhere.</summary>
    public Vector3? smoke;

    /// <summary>Radius of the blob shadow; 0 for none.</summary>
    public float footprint = 1.5f;

    /// <summary>Ground pieces (slabs, borders) are baked into the map batches.</summary>
    public bool isGround;

    /// <summary>Self-lit share (markers glow).</summary>
    public float emissive;

    /// <summary>A moving part whose geometry is drawn around <paramref name="pivot"/> (model space).</summary>
    public MeshBuilder Part(Vector3 pivot, PartMotion motion)
    {
        var b = new MeshBuilder { AoHeight = 0f };
        Parts.Add((b, pivot, motion));
        return b;
    }

    public Model Finish(string key)
    {
        var list = new List<ModelPart>(Parts.Count);
        foreach ((MeshBuilder mesh, Vector3 pivot, PartMotion motion) in Parts)
            list.Add(new ModelPart(new GpuMesh(mesh.ToData()), pivot, motion));
        return new Model(key, new GpuMesh(Main.ToData()), list, smoke, footprint, isGround, emissive);
    }
}
