/*
 * Checks tile prices, upgrade marks and the list of built tiles on a small hand-made map. Each
 * test makes a WorldFixture from Layout and Terrain, changes tiles, era or coefficients directly,
 * and then has the prices controller recompute. Such direct changes show up after a recomputation,
 * which the tests call themselves or, in the last one, await.
 */
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;

namespace Hexborough.Tests.Game.Economy;

public class PricesControllerTests
{
    // three open tiles in a column; buyable ones at distance 5 (plain and lake) and 2.5 from the origin
    private static readonly Vector3[] Layout =
    {
        new(0f, 0f, 0f), new(0f, 0f, 4f), new(0f, 0f, -4f), new(3f, 0f, 4f), new(-3f, 0f, 4f), new(2.5f, 0f, 0f),
    };

    /// <summary>
    /// Matches Layout index by index; tile 4 is the lake.
    /// </summary>
    private static readonly TileResource[] Terrain =
    {
        TileResource.Default, TileResource.Default, TileResource.Default, TileResource.Default, TileResource.Lake, TileResource.Default,
    };

    [Fact]
    public void Tile_prices_grow_with_the_open_tiles_and_the_distance()
    {
        using WorldFixture f = Create(Layout, new[] { Def("Capital") }, terrain: Terrain);
        f.Open(1);
        f.Open(2);
        f.Prices.priceDefaultOpenTile = 10f;
        f.Prices.valueCoefficientPriceOpenTile = 1.5f;
        f.Prices.valueCoefficientPriceResourceOpenTile = 2f;
        f.Prices.ChangeCoefficientPriceOpenTile();

        Assert.Equal(3, f.Prices.openTiles.Count);
        TileController plain = f.Tiles[3], lake = f.Tiles[4], near = f.Tiles[5];
        Assert.Equal(new[] { plain, lake, near }, f.Prices.canCanBuyTiles);
        // 33.75 is 10 * 1.5 * 1.5 * 1.5, the base price grown once for each of the three open
        // tiles; the label rounds it to 34. The near tile has the same terrain and growth, yet
        // costs 0 at distance 2.5.
        Assert.Equal(33.75, plain.currentPrice, 4);
        Assert.Equal("<sprite name=Money> 34", plain.textPriceOpenTile!.text);
        Assert.Equal(240.0, lake.currentPrice, 4);
        Assert.Equal(0.0, near.currentPrice, 4);
        Assert.True(plain.canvasTile!.activeSelf && plain.textPriceOpenTileGO!.activeSelf);
        Assert.False(f.Tiles[1].canvasTile!.activeSelf);

        plain.isChest = true;
        f.Prices.ChangeCoefficientPriceOpenTile();
        // A chest switches off the whole canvas, while the price text inside keeps its own flag
        // on.
        Assert.False(plain.canvasTile.activeSelf);
        Assert.True(plain.textPriceOpenTileGO.activeSelf);
    }

    /// <summary>
    /// Name, building era, player era, mark expected. The miracle row repeats the eras of the first
    /// row, so the name alone makes the difference; the era 5 row stays unmarked although the
    /// player is at 6.
    /// </summary>
    public static TheoryData<string, int, float, bool> Marks => new()
    {
        { "House", 2, 3f, true },
        { "House", 3, 3f, false },
        { "House", 5, 6f, false },
        { "Miracle", 2, 3f, false },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_building_behind_the_era_shows_the_upgrade_mark_except_a_miracle_and_era_5(string name, int era, float playerEra, bool mark)
    {
        using WorldFixture f = Create(Layout, new[] { Def("Capital"), Def(name, era: era, time: 0f) }, terrain: Terrain);
        f.PlayerData.numberEra = playerEra;
        f.Build(1, name, era);
        f.Prices.ChangeCoefficientPriceBuilding();
        TileController t = f.Tiles[1];
        Assert.Equal(mark, t.imageBuildingUpgrade!.activeSelf);
        Assert.Equal(mark, t.canvasTile!.activeSelf);
        // Mark and price share the tile's canvas, so the price has to be off while the mark shows.
        if (mark)
            Assert.False(t.textPriceOpenTileGO!.activeSelf);
    }

    [Fact]
    public void Tiles_under_construction_count_as_built_from_the_next_computation()
    {
        using WorldFixture f = Create(Layout, new[] { Def("Capital"), Def("Farm", time: 50f) }, terrain: Terrain);
        Assert.Single(f.Prices.isBuildingTiles);
        f.Open(1);
        f.Tiles[1].nameBuilding = "Farm";
        f.Tiles[1].ConstructionBuilding();
        // Still the capital alone: starting a construction does not touch the list, which the call
        // below brings up to date.
        Assert.Single(f.Prices.isBuildingTiles);
        f.Prices.ChangeCoefficientPriceBuilding();
        Assert.Equal(2, f.Prices.isBuildingTiles.Count);
    }

    [Fact]
    public void The_upgrade_marks_are_set_again_half_a_second_after_start()
    {
        using WorldFixture f = Create(Layout, new[] { Def("Capital") }, terrain: Terrain);
        Assert.False(f.Tiles[0].imageBuildingUpgrade!.activeSelf);
        // Set directly, without a recomputation, so the mark can come only from the delayed one.
        // The two runs end at 0.3 s and 0.6 s, on either side of half a second.
        f.PlayerData.numberEra = 1;
        f.Run(0.3f);
        Assert.False(f.Tiles[0].imageBuildingUpgrade!.activeSelf);
        f.Run(0.3f);
        Assert.True(f.Tiles[0].imageBuildingUpgrade!.activeSelf);
    }
}
