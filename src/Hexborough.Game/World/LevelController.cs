using Hexborough.Platform.Core;

namespace Hexborough.Game.World;

/// <summary>Turns taps on the map into tile selection and fits the camera area.</summary>
public sealed partial class LevelController : Component
{
    public float _DefaultCountZoom = 20f;
}
