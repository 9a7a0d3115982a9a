namespace Hexborough.Game.Economy;

/// <summary>Handler of the per-frame affordability pass.</summary>
public delegate void ResourcesCheck();
