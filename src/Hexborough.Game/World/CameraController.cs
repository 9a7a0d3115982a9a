using Hexborough.Platform.Core;

namespace Hexborough.Game.World;

/// <summary>Switches the inner camera on at start.</summary>
public sealed class CameraController : Component
{
    public GameObject? innerCamera;

    protected override void Start() => innerCamera?.SetActive(true);
}
