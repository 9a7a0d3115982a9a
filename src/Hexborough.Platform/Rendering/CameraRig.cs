using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;

namespace Hexborough.Platform.Rendering;

/// <summary>
/// The zoom of the camera rig. The rig's own transform is a point on the ground 30 units in front of
/// which the camera looks (so a tile at rig + (0, 0, 30) is centred); <see cref="zoom"/> is the camera's
/// distance from that focus along its view. The wheel changes it.
/// </summary>
public sealed class PinchCameraController : Component
{
    public float zoom = 20f;
    public float minZoom = 8f;
    public float maxZoom = 70f;

    /// <summary>Degrees the camera looks down.</summary>
    public float pitch = 42f;

    /// <summary>How far ahead of the rig the focus lies.</summary>
    public float focusAhead = 30f;

    /// <summary>The camera object, a child of the rig.</summary>
    public Camera? camera;

    /// <summary>Whether the wheel zooms (off while a menu scrolls under the pointer).</summary>
    public bool wheelEnabled = true;

    public Vector3 focus => transform.position + new Vector3(0f, 0f, focusAhead);

    protected internal override void Start() => Apply();

    protected internal override void LateUpdate()
    {
        float wheel = scene.input.scrollDelta;
        if (wheelEnabled && wheel != 0f && !scene.ui.IsPointerOverUI())
            zoom *= MathF.Pow(0.88f, wheel);
        zoom = Math.Clamp(zoom, minZoom, maxZoom);
        Apply();
    }

    /// <summary>Places the camera for the current zoom (also call after moving the rig by hand).</summary>
    public void Apply()
    {
        if (camera == null)
            return;
        // PERF: every frame; the sines are worked out again only when the zoom, pitch or focus moved
        if (!placed || Bits(zoom) != placedZoom || Bits(pitch) != placedPitch || Bits(focusAhead) != placedAhead)
        {
            float p = pitch * MathUtil.Deg2Rad;
            placedPosition = new Vector3(0f, zoom * MathF.Sin(p), focusAhead - zoom * MathF.Cos(p));
            placedRotation = MathUtil.FromEuler(new Vector3(pitch, 0f, 0f));
            placedZoom = Bits(zoom);
            placedPitch = Bits(pitch);
            placedAhead = Bits(focusAhead);
            placed = true;
        }
        else if (ReferenceEquals(camera.transform, placedOn) && !placedOn.localPoseHeld && placedOn.localStamp == placedStamp)
        {
            // nothing moved the camera since it was placed here: writing the same pose again changes nothing
            return;
        }
        Transform t = camera.transform;
        t.localPosition = placedPosition;
        t.localRotation = placedRotation;
        placedOn = t;
        placedStamp = t.localStamp;
    }

    private Transform? placedOn;
    private int placedStamp;

    private bool placed;
    private int placedZoom, placedPitch, placedAhead;
    private Vector3 placedPosition;
    private Quaternion placedRotation;

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    /// <summary>World units per screen pixel at the focus, for panning by drag.</summary>
    public float WorldPerPixel()
    {
        if (camera == null)
            return 0.05f;
        float visible = 2f * zoom * MathF.Tan(camera.fieldOfView * MathUtil.Deg2Rad * 0.5f);
        return visible / Math.Max(1, scene.screen.height);
    }
}

/// <summary>
/// Pans the camera rig when the pointer is dragged over the map, keeping the rig inside the box of
/// <see cref="area"/>. A press that starts over a widget does not pan. Switched off while panels are open.
/// </summary>
public sealed class DragCameraController : Component
{
    public BoxCollider? area;
    public PinchCameraController? pinch;

    private bool drag;

    // not dragging, a frame without a press, hold or release leaves everything as it was
    private bool dragging
    {
        get => drag;
        set
        {
            drag = value;
            updatesOnInput = !value;
        }
    }

    public DragCameraController() => updatesOnInput = true;
    private Vector2 last;

    protected internal override void Update()
    {
        var input = scene.input;
        if (input.GetMouseButtonDown(0))
        {
            dragging = !scene.ui.IsPointerOverUI();
            last = input.mousePosition;
        }
        if (!input.GetMouseButton(0))
            dragging = false;
        if (!dragging)
            return;
        Vector2 delta = input.mousePosition - last;
        last = input.mousePosition;
        if (delta == Vector2.Zero)
            return;
        float k = pinch?.WorldPerPixel() ?? 0.05f;
        // dragging the ground: the map follows the pointer, the rig moves the other way
        transform.position -= new Vector3(delta.X * k, 0f, delta.Y * k * 1.4f);
        Clamp();
    }

    /// <summary>
    /// The area box is fitted by the game as: width and x centre of the revealed tiles, depth of their z
    /// span, and a z centre at the sum of the z bounds minus this offset. The rig looks at a focus point
    /// ahead of itself, so the clamp recovers the tiles' z bounds from the box and keeps the focus on them.
    /// </summary>
    public float areaDepthOffset = 40f;

    /// <summary>Extra room at the edges, so the outermost tiles can be centred too.</summary>
    public float margin = 2f;

    /// <summary>Keeps the point the camera looks at over the revealed part of the map.</summary>
    public void Clamp()
    {
        if (area == null)
            return;
        (Vector3 min, Vector3 max) = area.bounds;
        float centreZ = (min.Z + max.Z) * 0.5f, depth = max.Z - min.Z;
        float tilesMinZ = (centreZ + areaDepthOffset - depth) * 0.5f;
        float tilesMaxZ = (centreZ + areaDepthOffset + depth) * 0.5f;
        float ahead = pinch?.focusAhead ?? 0f;
        Vector3 p = transform.position;
        float x = Math.Clamp(p.X, min.X - margin, max.X + margin);
        float focusZ = Math.Clamp(p.Z + ahead, tilesMinZ - margin, tilesMaxZ + margin);
        transform.position = new Vector3(x, p.Y, focusZ - ahead);
    }
}
