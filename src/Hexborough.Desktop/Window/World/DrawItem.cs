using Hexborough.Platform.Rendering;

namespace Hexborough.Desktop.Window.World;

/// <summary>A model drawn on its own this frame (buildings, marker, chest, anything that moves).</summary>
public struct DrawItem
{
    public MeshRenderer renderer;
    public bool animating;
    public float speed;

    /// <summary>Height of the ground under the item (its parent's, for a model rising out of a tile).</summary>
    public float groundY;
}
