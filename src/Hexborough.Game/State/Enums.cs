namespace Hexborough.Game.State;

/// <summary>A kind of resource in the type lists of buildings, prices and rewards.</summary>
public enum TypeResource
{
    Default = 0,
    Money = 1,
    Food = 2,
    Wood = 3,
    Stone = 4,
    People = 5,
    NumberEra = 6,
}

/// <summary>The terrain resource of a map tile; it decides the building group offered on it.</summary>
public enum TileResource
{
    Default = 0,
    Animals = 1,
    Lake = 2,
    Wood = 3,
    Stone = 4,
    Oil = 5,
}

/// <summary>Why a rewarded video is playing; the reward of that kind is paid when it ends.</summary>
public enum RVType
{
    none = 0,
    speedUpConstractionBtn = 1,
    moneyBtn = 2,
    foodBtn = 3,
    woodBtn = 4,
    stoneBtn = 5,
    upgradeBtn = 6,
    Chest = 7,
    resourcesMiningBtn = 8,
}
