using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.World;

/// <summary>Handler of the building events.</summary>
public delegate void BuildingsControll(BuildingController buildingController);

/// <summary>The building instance on a tile with its live numbers.</summary>
public sealed partial class BuildingController : Component
{
    public BuildingData? buildingData;
}
