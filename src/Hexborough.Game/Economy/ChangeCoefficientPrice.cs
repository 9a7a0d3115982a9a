namespace Hexborough.Game.Economy;

/// <summary>Handler of the price coefficient events (a tile bought, a building bought, upgraded or destroyed).</summary>
public delegate void ChangeCoefficientPrice();
