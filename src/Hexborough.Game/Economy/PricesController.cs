using Hexborough.Platform.Core;

namespace Hexborough.Game.Economy;

/// <summary>Price growth coefficients, tile prices and upgrade marks.</summary>
public sealed partial class PricesController : Component
{
    public float priceDefaultOpenTile = 10f;
}
