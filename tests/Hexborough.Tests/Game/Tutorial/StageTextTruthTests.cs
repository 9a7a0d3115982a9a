/*
 * Starts the game at tutorial stage 6 and checks that the tile its pointer values name has a price
 * above zero, while the stage text avoids words for free in each language the game lists.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.Tutorial;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

public sealed class StageTextTruthTests
{
    // words that would promise the tile costs nothing
    private static readonly string[] Free = { "free", "свободн", "бесплат" };

    [Fact]
    public void The_tile_the_miracle_stage_asks_to_buy_costs_money_and_its_text_does_not_call_it_free()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 6);
        store.Commit();
        using GameSession s = GameFixture.Start(store);
        s.Step(0f);
        int tile = new TutorialValues().pointerTile6;
        // The pointer value is used directly as an index into the tile array.
        Assert.True(s.game.playerData.tileControllers[tile].currentPrice > 0);
        // Each text is searched for all three fragments, ignoring case, so a word stem also
        // catches its inflected endings.
        foreach (var (language, _) in s.scene.localization.Languages)
        {
            string text = s.scene.localization.Get("Tutorial/6Stage text", language);
            foreach (string word in Free)
                Assert.DoesNotContain(word, text, StringComparison.OrdinalIgnoreCase);
        }
    }
}
