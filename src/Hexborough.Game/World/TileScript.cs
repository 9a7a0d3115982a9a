using Hexborough.Platform.Core;

namespace Hexborough.Game.World;

/// <summary>A marker component on tile objects; it has no fields or behaviour.</summary>
public sealed class TileScript : Component
{
}
