using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>The progress bar over a tile under construction.</summary>
public sealed class BuildingProgress : Component
{
    public Image? imageProgress;
}
