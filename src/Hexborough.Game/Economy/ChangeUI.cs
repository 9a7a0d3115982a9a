namespace Hexborough.Game.Economy;

/// <summary>Handler of the per-frame text refresh.</summary>
public delegate void ChangeUI();
