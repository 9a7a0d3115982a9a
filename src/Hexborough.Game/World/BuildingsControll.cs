namespace Hexborough.Game.World;

/// <summary>Handler of the building events; the argument is the building announced.</summary>
public delegate void BuildingsControll(BuildingController buildingController);
