/*
 * Starts the game from a save holding the capital and one house, taps that house, and checks
 * whether its destroy button can be pressed and which tooltip text it gives, at tutorial stages 7
 * and 16.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

public sealed class DestroyRefusalTests
{
    // a house beside the capital, tapped during the tutorial and after it
    [Theory]
    [InlineData(7, "en", "Buildings can be destroyed once the tutorial is over")]
    [InlineData(7, "ru", "Сносить здания можно после окончания обучения")]
    [InlineData(16, "en", null)]
    public void A_greyed_destroy_button_says_why(int stage, string language, string? reason)
    {
        int house;
        // A throwaway session on an empty store supplies the id of the first Default tile other
        // than tile 0, which the save gives to the capital.
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
            house = Array.Find(probe.game.playerData.tileControllers, t => t.idTile != 0 && t.tileResource == TileResource.Default)!.idTile;
        var store = new MemorySaveStore();
        store.SaveIntList(SaveKeys.OpenTiles, new[] { 0, house });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "00Capital", [house] = "00House" });
        store.SaveInt(SaveKeys.StageTutorial, stage);
        // The playthrough reaches stage 8 together with era 1, so the stage 16 save carries that
        // era and the stage 7 save leaves it unset.
        if (stage >= 8)
            store.SaveFloat(SaveKeys.NumberEra, 1f);
        store.Commit();
        using GameSession s = GameFixture.Start(store, language: language);
        TutorialFixture.Play(s, $"wait 1\ntap {house}\nwait 0.5");
        Button destroy = s.scene.ui.FindButton("building-destroy")!;
        Assert.True(destroy.isActiveAndEnabled);
        // A null reason means the button must be pressable and its tooltip text null.
        Assert.Equal(reason == null, destroy.interactable);
        Assert.Equal(reason, destroy.GetComponent<DestroyButtonTooltip>()!.TooltipText());
    }
}
