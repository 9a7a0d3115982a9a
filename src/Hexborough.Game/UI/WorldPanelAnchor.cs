using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// Keeps a world panel's anchor on the line from its tile to the camera, just in front of the camera:
/// the panel stays over its tile on screen and draws in front of every label of the map.
/// </summary>
public sealed class WorldPanelAnchor : Component
{
    /// <summary>How far in front of the camera the anchor sits, in world units.</summary>
    public float nearCamera = 1.5f;

    /// <summary>World units the panel stands above its transform (a pointer's arrow kept off a plate).</summary>
    public float lift;

    private Canvas? canvas;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void LateUpdate() => Place();

    /// <summary>Moves the anchor for the camera as it is now.</summary>
    public void Place()
    {
        var camera = scene.mainCamera;
        if (canvas == null || camera == null)
            return;
        Vector3 lifted = new(0f, lift, 0f);
        Vector3 toCamera = camera.transform.position - (transform.position + lifted);
        float distance = toCamera.Length();
        canvas.worldOffset = lifted + (distance > nearCamera ? toCamera * ((distance - nearCamera) / distance) : Vector3.Zero);
    }
}
