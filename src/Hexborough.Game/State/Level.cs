using Hexborough.Platform.Core;

namespace Hexborough.Game.State;

/// <summary>Marks the root object of a level.</summary>
public sealed class Level : Component
{
}
