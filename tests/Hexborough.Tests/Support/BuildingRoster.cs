using Hexborough.Game.State;

namespace Hexborough.Tests.Support;

/// <summary>
/// Every building kind of the shipped content, with the terrain group of the new-building menu that
/// sells it (none for the capital, the miracle's place and the miracle).
/// </summary>
internal static class BuildingRoster
{
    public static readonly (string kind, TileResource? group)[] All =
    {
        ("Capital", null), ("Place for Miracle", null), ("Miracle", null),
        ("House", TileResource.Default), ("Farm", TileResource.Default), ("Market", TileResource.Default),
        ("Cosmodrome", TileResource.Oil), ("Bank", TileResource.Stone), ("Bakery", TileResource.Wood),
        ("Well", TileResource.Default), ("Granary", TileResource.Animals), ("Library", TileResource.Lake),
        ("Trading post", TileResource.Default),
        ("Sawmill", TileResource.Wood), ("Mine", TileResource.Stone), ("Fishing farm", TileResource.Lake),
        ("Hunters house", TileResource.Animals), ("Poultry farm", TileResource.Animals), ("Oil derrick", TileResource.Oil),
    };

    public static IEnumerable<string> Kinds => All.Select(k => k.kind);
}
