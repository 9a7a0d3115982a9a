namespace Hexborough.Game.State;

// Authoring snapshots kept for tools; nothing in the game reads them.

/// <summary>Snapshot of a tile's state (the dump and tools use the same field names).</summary>
public sealed record TileData(int idTile, bool inVisibility, bool canBuyTile, bool isOpenTile, bool isBuilding,
    float numberEra, string nameBuilding, bool isConstruction, float timeConstruction);

public sealed record PricesData(List<string> resourceType, List<float> price, float priceUpgrade, float timeConstruction);

public sealed record ResourcesData(float numberEra, float money, float food, float wood, double stone);

public sealed record ResourceType(string resourceType);
