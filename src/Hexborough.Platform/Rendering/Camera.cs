using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;

namespace Hexborough.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z) axis. Screen points have their origin
/// at the bottom-left corner of the (virtual, when headless) screen, y up, in pixels.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 50f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 400f;
    /// <summary>The clear colour; the scenes set the theme's sky.</summary>
    public Color backgroundColor = Color.Black;

    private float aspect => scene.screen.height <= 0 ? 1f : (float)scene.screen.width / scene.screen.height;

    // the view of the last pose asked for: the map's labels ask for it many times a frame
    private Vector3 viewPosition = new(float.NaN);
    private Quaternion viewRotation;
    private Matrix4x4 view;

    /// <summary>World to camera space: +x right, +y up, +z forward.</summary>
    public Matrix4x4 viewMatrix
    {
        get
        {
            Vector3 p = transform.position;
            Quaternion r = transform.rotation;
            if (p != viewPosition || r != viewRotation)
            {
                Matrix4x4 world = Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p);
                Matrix4x4.Invert(world, out view);
                viewPosition = p;
                viewRotation = r;
            }
            return view;
        }
    }

    /// <summary>Camera space to clip space (row vectors): x, y in -1..1 with y up, z/w in 0..1, w = depth.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float f = 1f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
            float n = nearClipPlane, fa = farClipPlane;
            return new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, fa / (fa - n), 1,
                0, 0, -n * fa / (fa - n), 0);
        }
    }

    public Matrix4x4 viewProjectionMatrix => viewMatrix * projectionMatrix;

    /// <summary>Screen position (pixels, bottom-left origin) and depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => screenProjection.Project(world);

    /// <summary>The camera as it is now, for projecting many points in one go.</summary>
    public ScreenProjection screenProjection => new(viewMatrix, Focal(), aspect, scene.screen.width, scene.screen.height);

    // PERF: asked for every frame by the labels and widgets; the field of view hardly ever changes
    private float focal, focalOf;
    private bool focalKnown;

    private float Focal()
    {
        if (!focalKnown || BitConverter.SingleToInt32Bits(fieldOfView) != BitConverter.SingleToInt32Bits(focalOf))
        {
            focal = 1f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
            focalOf = fieldOfView;
            focalKnown = true;
        }
        return focal;
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        float f = 1f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float xNdc = screenPoint.X / Math.Max(1, scene.screen.width) * 2f - 1f;
        float yNdc = screenPoint.Y / Math.Max(1, scene.screen.height) * 2f - 1f;
        var local = new Vector3(xNdc * aspect / f, yNdc / f, 1f);
        Vector3 dir = Vector3.Normalize(Vector3.Transform(local, transform.rotation));
        return new Ray(transform.position, dir);
    }
}
