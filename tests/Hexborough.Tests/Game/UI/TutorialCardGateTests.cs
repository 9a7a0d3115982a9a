/*
 * Starts a session at tutorial stage 4, opens the building menu on a tile and checks that pressing
 * two cards is refused with a message.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

public class TutorialCardGateTests
{
    [Fact]
    public void Early_in_the_tutorial_the_plain_cards_it_has_not_opened_cannot_be_bought()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 4);
        store.Commit();
        using GameSession s = GameFixture.Started(store);
        // Money is added so that an empty purse is not what disables the cards.
        s.game.playerData.DebugAddResource("Money");
        var tile = s.game.playerData.tileControllers[1];
        // The flags are set directly, which makes the tile open without going through a purchase.
        tile.canBuyTile = false;
        tile.isOpenTile = true;
        s.game.uIController.tileController = tile;
        s.game.uIController.MenuNewBuildingShow();
        s.Step(1f / 60f);

        Assert.Equal("button 'build-Farm' is not interactable", s.scene.ui.Press("build-Farm"));
        Assert.Equal("button 'build-Trading-post' is not interactable", s.scene.ui.Press("build-Trading-post"));
    }
}
