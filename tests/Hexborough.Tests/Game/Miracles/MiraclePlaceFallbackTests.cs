using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Miracles;

/// <summary>With no plain land left to buy, the era must still be able to end.</summary>
public class MiraclePlaceFallbackTests
{
    [Fact]
    public void Without_buyable_plains_the_place_goes_on_an_open_empty_plain_tile_or_waits_for_the_next_purchase()
    {
        using GameSession s = ResearchFixture.Started();
        s.Play(1f);
        MiracleBuyUIController m = s.game.miracleBuyUIController;
        TileController first = m.tileControllerPlaceForMiracle!;
        Assert.Equal("Place for Miracle", first.nameBuilding);

        // take the place away and every plain tile out of reach: nothing qualifies, the search waits
        first.DestroyBuilding();
        PlayerData.playerData!.RemoveBuildingTiles(first.idTile);
        first.isBuilding = true; // stands in for a building, so the open tile does not qualify either
        foreach (TileController t in s.game.playerData.tileControllers)
            if (t.tileResource == TileResource.Default && t.canBuyTile)
                t.canBuyTile = false;
        m.tileControllerPlaceForMiracle = null;
        m.SetupPlaceForMiracle();
        Assert.Null(m.tileControllerPlaceForMiracle);

        // the land frees up and a tile is bought: the place appears on the open empty plain tile
        first.isBuilding = false;
        Hexborough.Game.UI.WorldUIController.OnChangeCoefficientPriceOpenTile();
        Assert.Same(first, m.tileControllerPlaceForMiracle);
        Assert.True(first.isConstruction || first.nameBuilding == "Place for Miracle");
    }
}
