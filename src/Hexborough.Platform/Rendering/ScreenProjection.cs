using System.Numerics;

namespace Hexborough.Platform.Rendering;

/// <summary>
/// A camera's world-to-screen mapping taken once, so a frame that projects many points (the map's
/// labels, the world panels) works out the view and the lens only once.
/// </summary>
public readonly struct ScreenProjection
{
    private readonly Matrix4x4 view;
    private readonly float focal, aspect;
    private readonly int width, height;

    public ScreenProjection(Matrix4x4 view, float focal, float aspect, int width, int height)
    {
        this.view = view;
        this.focal = focal;
        this.aspect = aspect;
        this.width = width;
        this.height = height;
    }

    /// <summary>Screen position (pixels, bottom-left origin) and depth in front of the camera.</summary>
    public Vector3 Project(Vector3 world)
    {
        Vector3 v = Vector3.Transform(world, view);
        if (MathF.Abs(v.Z) < 1e-6f)
            v.Z = 1e-6f;
        float xNdc = v.X * focal / aspect / v.Z;
        float yNdc = v.Y * focal / v.Z;
        return new Vector3((xNdc + 1f) * 0.5f * width, (yNdc + 1f) * 0.5f * height, v.Z);
    }
}
