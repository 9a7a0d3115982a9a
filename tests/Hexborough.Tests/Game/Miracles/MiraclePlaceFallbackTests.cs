/*
 * Exercises SetupPlaceForMiracle when the usual choice of tile has run out. Each test first calls
 * TakeThePlaceAndTheLand, which removes the current place and blocks the rest of the map, and then
 * frees just the tiles its case needs. The order matters, because that helper clears canBuyTile on
 * all tiles and would undo a tile freed earlier. The tiles are changed through their fields, so no
 * purchase or construction runs while the map is prepared.
 */
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Miracles;

/// <summary>With no plain land left to buy, the era must still be able to end, also for a player who never demolishes.</summary>
public class MiraclePlaceFallbackTests
{
    /// <summary>
    /// Listed in the order of preference: plain before wood, and within each kind a tile to buy
    /// before one already open. FullMap has no free tile at all, so a finished miracle has to give
    /// way.
    /// </summary>
    public enum Land { BuyablePlain, OpenEmptyPlain, BuyableWood, OpenEmptyWood, FullMap }

    [Theory]
    [InlineData(Land.BuyablePlain)]
    [InlineData(Land.OpenEmptyPlain)]
    [InlineData(Land.BuyableWood)]
    [InlineData(Land.OpenEmptyWood)]
    [InlineData(Land.FullMap)]
    public void A_player_who_fills_the_plains_or_the_whole_map_still_gets_a_place(Land land)
    {
        using GameSession s = ResearchFixture.Started(era: 2);
        s.Play(1f);
        MiracleBuyUIController m = s.game.miracleBuyUIController;
        PlayerData player = s.game.playerData;
        TileController place = TakeThePlaceAndTheLand(s);
        // The skip counts keep the tiles apart: 1 gives the second matching plain tile, 2 the
        // third, and Free uses 5 for the sixth.
        TileController monument = Built(Of(TileResource.Default, 1), "Miracle", era: 1);
        TileController older = Built(Of(TileResource.Default, 2), "Miracle", era: 0);
        TileController expected = land switch
        {
            Land.BuyablePlain => Free(TileResource.Default, buyable: true),
            Land.OpenEmptyPlain => Free(TileResource.Default, buyable: false),
            Land.BuyableWood => Free(TileResource.Wood, buyable: true),
            Land.OpenEmptyWood => Free(TileResource.Wood, buyable: false),
            _ => monument,
        };
        // each case also offers the land that comes later in the order of preference
        if (land is Land.BuyablePlain or Land.OpenEmptyPlain)
            Free(TileResource.Wood, buyable: true);
        if (land == Land.BuyableWood)
            Free(TileResource.Stone, buyable: false);

        m.SetupPlaceForMiracle();

        Assert.Same(expected, m.tileControllerPlaceForMiracle);
        Assert.Equal("Place for Miracle", expected.nameBuilding);
        Assert.True(expected.isOpenTile);
        // Only these two cases start from a closed tile; in the others the tile was already open,
        // so nothing is claimed about the list.
        if (land is Land.BuyablePlain or Land.BuyableWood)
            Assert.Contains(expected.idTile, player.openTiles); // opened for free
        Assert.Contains("Place for Miracle", player.buildingsDictionary[expected.idTile]);
        // Giving up a finished miracle must not take back the era it brought.
        Assert.Equal(2f, player.numberEra);
        Assert.Equal("Miracle", older.nameBuilding);

        // the place stands once built, and a second search finds it again
        s.Play(5f);
        m.SetupPlaceForMiracle();
        Assert.Same(expected, m.tileControllerPlaceForMiracle);
        Assert.Equal("Place for Miracle", expected.nameBuilding);
        Assert.False(expected.isConstruction);

        TileController Of(TileResource r, int skip)
        {
            // The test and the decrement share one condition: skip drops by one for each match
            // passed over, and the tile is returned once it is 0 or less. Tile 0 and the former
            // place are left out before counting.
            foreach (TileController t in player.tileControllers)
                if (t.idTile != 0 && t.tileResource == r && t != place && skip-- <= 0)
                    return t;
            throw new InvalidOperationException($"no {r} tile in the map");
        }

        TileController Free(TileResource r, bool buyable)
        {
            TileController t = Of(r, 5);
            t.isBuilding = false;
            t.isConstruction = false;
            t.nameBuilding = "";
            t.canBuyTile = buyable;
            // Open and buyable exclude each other: a tile still for sale is closed, and an open
            // one is no longer for sale.
            t.isOpenTile = !buyable;
            t.currentPrice = 100;
            return t;
        }
    }

    [Fact]
    public void With_no_free_tile_and_no_miracle_yet_the_place_waits_for_the_next_purchase()
    {
        using GameSession s = ResearchFixture.Started();
        s.Play(1f);
        MiracleBuyUIController m = s.game.miracleBuyUIController;
        TileController first = TakeThePlaceAndTheLand(s);

        m.SetupPlaceForMiracle();
        // Finding no tile is not an error; the controller is left without a place and can search
        // again later.
        Assert.Null(m.tileControllerPlaceForMiracle);

        // the land frees up and a tile is bought: the place appears on the open empty plain tile
        first.isBuilding = false;
        // Called directly in place of a real tile purchase; it makes the controller search again.
        Hexborough.Game.UI.WorldUIController.OnChangeCoefficientPriceOpenTile();
        Assert.Same(first, m.tileControllerPlaceForMiracle);
        // No time has passed since the search, so the place may still be under construction and
        // not yet carry its name.
        Assert.True(first.isConstruction || first.nameBuilding == "Place for Miracle");
    }

    /// <summary>Removes the place and leaves no land to buy and no open tile free (each stands in for a building).</summary>
    private static TileController TakeThePlaceAndTheLand(GameSession s)
    {
        MiracleBuyUIController m = s.game.miracleBuyUIController;
        TileController place = m.tileControllerPlaceForMiracle!;
        Assert.Equal("Place for Miracle", place.nameBuilding);
        // Destroyed before the loop, so that the freed tile, if open, is marked as occupied along
        // with the rest.
        place.DestroyBuilding();
        m.tileControllerPlaceForMiracle = null;
        foreach (TileController t in s.game.playerData.tileControllers)
        {
            t.canBuyTile = false;
            if (t.isOpenTile && !t.isBuilding)
                t.isBuilding = true;
        }
        return place;
    }

    /// <summary>
    /// Sets the tile's fields only; no building object is created, which is enough for a search
    /// that looks at tiles.
    /// </summary>
    private static TileController Built(TileController t, string name, float era)
    {
        t.isOpenTile = true;
        t.isBuilding = true;
        t.isConstruction = false;
        t.nameBuilding = name;
        t.numberEra = era;
        return t;
    }
}
