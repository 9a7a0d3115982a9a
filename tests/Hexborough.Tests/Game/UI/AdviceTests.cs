/*
 * Checks the advisor that marks building cards with their payback time and puts a star on the best
 * one. MenuOpen brings a session past the tutorial to an open new-building menu. The tests then
 * change food production or the advice setting, call Refresh, and compare the advisor's level and
 * best choice with the text on the cards. The settings fixture is shared by all sessions within a
 * test, so a second start can show what was kept.
 */
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

public sealed class AdviceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own fixture,
    /// store and data folder, released in Dispose.
    /// </summary>
    private readonly SettingsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Past the tutorial, tile 1 bought and its new-building menu open.</summary>
    private GameSession MenuOpen()
    {
        // Everything is saved before the start. Tile 1 is tapped twice: the first tap offers the
        // tile for purchase, and once it is bought the second opens the building menu.
        GameFixture.Consented(f.store);
        f.store.SaveInt(SaveKeys.StageTutorial, 16);
        f.store.SaveDouble(SaveKeys.Money, 100);
        f.store.Commit();
        GameSession s = f.Start("en");
        SettingsFixture.Seconds(s, 1);
        Tap(s, 1);
        SettingsFixture.Press(s, "buy-tile");
        Tap(s, 1);
        Assert.True(s.game.uIController.newBuildingShow);
        return s;
    }

    /// <summary>
    /// Runs a one-line script with its output thrown away, so a tap takes the same route as in the
    /// scripted tests.
    /// </summary>
    private static void Tap(GameSession s, int tile) =>
        new Hexborough.Game.Scripting.ScriptRunner(s, TextWriter.Null).Run(Hexborough.Game.Scripting.ScriptLine.Parse("tap " + tile));

    /// <summary>
    /// Searches every card group by button id and skips cards without a button. An unknown id
    /// throws with that id as the message, instead of failing later on a null card.
    /// </summary>
    private static BuildingBuyUIController Card(GameSession s, string id)
    {
        foreach (List<BuildingBuyUIController> group in s.game.uIController.groupItems)
            foreach (BuildingBuyUIController item in group)
                if (item.GetComponent<Hexborough.Platform.UI.Button>()?.id == id)
                    return item;
        throw new InvalidOperationException(id);
    }

    [Fact]
    public void The_star_goes_to_the_soonest_paid_back_card_and_follows_the_rates()
    {
        using GameSession s = MenuOpen();
        AdviceController a = s.game.adviceController;
        a.Refresh();
        Assert.Equal("build-House", a.best?.buttonId);
        Assert.StartsWith(AdviceController.Star + " pays back in", Card(s, "build-House").textAdvice!.text);
        Assert.True(Card(s, "build-House").adviceTag!.activeSelf);
        Assert.DoesNotContain(AdviceController.Star, Card(s, "build-Farm").textAdvice!.text);
        Assert.Contains("Best now: House", Card(s, "build-House").TooltipText());

        // food runs out: its producers come first
        s.game.resourcesController.minedFoodFinal = -3;
        // A step of zero seconds gives the game a frame to react without letting time pass; the
        // refresh after it must then move the star from House to Farm.
        s.Step(0f);
        a.Refresh();
        Assert.Equal("build-Farm", a.best?.buttonId);
        Assert.StartsWith(AdviceController.Star, Card(s, "build-Farm").textAdvice!.text);
        Assert.DoesNotContain(AdviceController.Star, Card(s, "build-House").textAdvice!.text);
    }

    [Fact]
    public void The_setting_shows_nothing_times_or_times_and_the_best_and_is_kept()
    {
        // The block ends the first session before the second one starts on the same fixture, so
        // the level can only come from what was stored.
        using (GameSession s = MenuOpen())
        {
            AdviceController a = s.game.adviceController;
            Assert.Equal(AdviceLevel.TimesAndBest, a.level);
            // The setting cycles: from times and best, one step leads to off and the next to times
            // alone, where cards keep their payback time but no star is given.
            s.game.optionsController.NextAdvice(); // off
            a.Refresh();
            Assert.Equal(AdviceLevel.Off, a.level);
            Assert.Empty(a.visible);
            Assert.False(Card(s, "build-House").adviceTag!.activeSelf);

            s.game.optionsController.NextAdvice(); // times only
            a.Refresh();
            Assert.NotEmpty(a.visible);
            Assert.Null(a.best);
            Assert.StartsWith("pays back in", Card(s, "build-House").textAdvice!.text);
        }
        using GameSession again = f.Start("en");
        Assert.Equal(AdviceLevel.Times, again.game.adviceController.level);
        // The file holds the level as a lower-case word, so renaming it would lose the choice
        // players have already saved.
        Assert.Contains("\"advice\": \"times\"", File.ReadAllText(Path.Combine(f.dataDir, SettingsFile.FileName)));
    }

    /// <summary>
    /// The default level is times and best, as the previous test shows, yet at stage 0 the advisor
    /// reports off, so the tutorial overrides the setting.
    /// </summary>
    [Fact]
    public void During_the_tutorial_the_advisor_shows_nothing()
    {
        using GameSession s = TutorialFixture.Fresh(GameFixture.Consented(), new MemoryLog());
        Assert.Equal(0, s.game.tutorialController.stageTutorial);
        s.game.adviceController.Refresh();
        Assert.Equal(AdviceLevel.Off, s.game.adviceController.level);
        Assert.Empty(s.game.adviceController.visible);
    }
}
