/*
 * Checks that building cards of an era not yet reached stay locked in the new-building menu. One
 * test plays a script as a player would, through taps and button ids, and expects it to stop at
 * the locked card. The other opens the menu for one free tile of each terrain and compares every
 * visible card's cover with its era.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.UI;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

public class EraLockedCardTests
{
    [Fact]
    public void A_card_of_a_later_era_on_an_animals_tile_is_refused_and_nothing_is_built()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        var (output, error) = ScriptFixture.Run(s, "debug Money; tap 4; press buy-tile; tap 4; press build-Poultry-farm");
        Assert.NotNull(error);
        Assert.Contains("button 'build-Poultry-farm' is not interactable", error!.Message);
        // The purchase went through first, so the refusal comes from the card and not from a tile
        // that was never bought.
        Assert.Contains("pressed buy-tile", output);
        Assert.False(s.game.playerData.buildingsDictionary.ContainsKey(4));
        Assert.False(s.game.playerData.tileControllers[4].isBuilding);
    }

    [Fact]
    public void In_every_group_the_cards_of_later_eras_are_covered_and_cannot_be_pressed()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        foreach (string kind in new[] { "Money", "Food", "Wood", "Stone" })
            s.game.playerData.DebugAddResource(kind);
        var lockedByTerrain = new Dictionary<TileResource, int>();
        foreach (TileResource terrain in Enum.GetValues<TileResource>())
        {
            // First throws if a terrain has no free tile left, so the map must offer at least one
            // of each.
            TileController tile = s.game.playerData.tileControllers.First(t => t.tileResource == terrain && !t.isBuilding);
            tile.canBuyTile = false;
            tile.isOpenTile = true;
            s.game.uIController.CloseAllMenu();
            s.game.uIController.tileController = tile;
            // The menu chooses its group from uIController.tileController, so the tile has to be
            // set before this call.
            s.game.uIController.MenuNewBuildingShow();
            s.Step(1f / 60f);
            int locked = 0;
            foreach (Button b in s.scene.ui.AllButtons())
            {
                // Cards of the other groups exist too but are inactive; only those on screen
                // count.
                if (!b.isActiveAndEnabled || b.GetComponent<BuildingBuyUIController>() is not { } card)
                    continue;
                bool later = card.buildingData!.numberEraBuilding > s.game.playerData.numberEra;
                Assert.Equal(later, card.plug!.activeSelf);
                // This is one-sided: a card of the current era may still be unpressable for
                // another reason.
                Assert.False(later && b.CanPress(), card.buildingData.objectName + " can be pressed");
                if (later)
                    locked++;
            }
            lockedByTerrain[terrain] = locked;
        }
        // Without these two checks the loop would also pass if no card were locked.
        Assert.True(lockedByTerrain[TileResource.Animals] > 0);
        Assert.True(lockedByTerrain[TileResource.Default] > 0);
    }
}
