/*
 * Starts a game on a prepared store in memory and checks what the load makes of it: an empty save,
 * a saved construction, damaged values, rating answers and play time. The tests write raw values
 * under the save keys and commit them before the start, because the load happens while the session
 * starts. They then read PlayerData, its tile controllers, the log or the state dump.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using Xunit;

namespace Hexborough.Tests.Game.State;

public class PlayerDataLoadTests
{
    [Fact]
    public void Empty_store_starts_a_fresh_game_and_writes_only_the_open_tiles()
    {
        var store = new MemorySaveStore();
        using GameSession s = GameFixture.Started(store);
        PlayerData p = s.game.playerData;
        Assert.Equal(70, p.money);
        Assert.Equal(0, p.numberEra);
        Assert.Equal(new[] { 0 }, p.openTiles);
        Assert.True(p.tileControllers[0].isOpenTile);
        Assert.True(p.tileControllers[0].isBuilding);
        Assert.False(p.tileControllers[0].isConstruction);
        Assert.Equal("Capital", p.tileControllers[0].nameBuilding);
        // The list holds one level for every research item of the content, even when nothing was
        // saved.
        Assert.Equal(s.game.content.research.Count, p.currentStudyProgressions.Count);
        Assert.All(p.currentStudyProgressions, l => Assert.Equal(0f, l));
        Assert.Equal(0, s.game.tutorialController.stageTutorial);
        Assert.True(s.game.rateUsController.enableTimer);
        // the consent answer is the fixture's, written before the start; the country's calendar starts now
        Assert.Equal(new[] { SaveKeys.OpenTiles, SaveKeys.CountryStartedUtc }, store.Keys.Where(k => k != SaveKeys.NumberEra && k != SaveKeys.IsGDRPAccepted
            && k is not ("money" or "food" or "wood" or "stone")));
    }

    [Fact]
    public void A_saved_construction_restarts_with_its_era_and_name()
    {
        var store = new MemorySaveStore();
        store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 7 });
        store.SaveIntList(SaveKeys.ConstructionTiles, new List<int> { 7 });
        // An entry is a two-digit era followed by the building's name, so "02Mine" on tile 7 loads
        // as era 2 and "Mine". The tile is also in the construction list, which makes it
        // unfinished rather than built.
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "02Capital", [7] = "02Mine" });
        store.SaveFloat(SaveKeys.NumberEra, 2);
        store.Commit();
        using GameSession s = GameFixture.Started(store);
        var tile = s.game.playerData.tileControllers[7];
        Assert.Equal(2, tile.numberEra);
        Assert.Equal("Mine", tile.nameBuilding);
        Assert.True(tile.isConstruction);
        // The save holds no elapsed time for tile 7, so its construction counts from 0.
        Assert.Equal(0f, tile.currentTimeConstruction);
    }

    [Fact]
    public void Damaged_saved_values_are_skipped_and_logged_not_read_outside_the_map()
    {
        var store = new MemorySaveStore();
        // 0 and 5 are good tiles. 9999 and -3 would index outside the tile list if they were used
        // unchecked.
        store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 5, 9999, -3 });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string>
        {
            [0] = "00Capital", [5] = "x1House", [9999] = "00Farm", [3] = "01Farm",
        });
        // Two levels are fewer than the content has items, which stands for a save written with a
        // shorter research list.
        store.SaveFloatList(SaveKeys.CurrentStudyProgressions, new List<float> { 2, 1 });
        store.Commit();
        var log = new MemoryLog();
        using GameSession s = GameFixture.Started(store, log);
        PlayerData p = s.game.playerData;
        Assert.Equal(new[] { 0, 5 }, p.openTiles);
        Assert.False(p.tileControllers[5].isBuilding);      // "x1House" is no era
        Assert.False(p.tileControllers[3].isOpenTile);      // an entry for a closed tile has no effect
        // The two bad tiles are treated differently: a negative number can be no tile, while 9999
        // could belong to a larger map and therefore stays in the save.
        Assert.True(log.Contains("tile -3 is not a tile"));
        Assert.True(log.Contains("tile 9999 of \"openTiles\" is kept in the save but not placed"));
        Assert.True(log.Contains("the entry 5 = \"x1House\""));
        // an older save with fewer research items: the new ones start at 0
        Assert.Equal(s.game.content.research.Count, p.currentStudyProgressions.Count);
        // Levels belong to items by position, so padding goes at the end and the first item keeps
        // its 2.
        Assert.Equal(2f, p.currentStudyProgressions[0]);
        Assert.Equal(0f, p.currentStudyProgressions[^1]);
    }

    /// <summary>
    /// The third refusal is the limit: 2 still lets the timer run and 3 stops it. Any stars given,
    /// here 4, stop it with no refusal at all.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(0, 4, false)]
    public void The_rating_timer_runs_only_for_players_who_neither_rated_nor_declined_thrice(int closed, int stars, bool timer)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.CloseRateUsCurrent, closed);
        store.SaveInt(SaveKeys.StarsCurrent, stars);
        store.Commit();
        using GameSession s = GameFixture.Started(store);
        Assert.Equal(timer, s.game.rateUsController.enableTimer);
    }

    [Fact]
    public void Progress_loads_exactly_once_even_when_both_starters_ask()
    {
        using GameSession s = GameFixture.Started();
        // The child count reveals a second load: placing the capital on tile 0 again would add a
        // child to its transform.
        int children = s.game.playerData.tileControllers[0].transform.childCount;
        // Both ways into the load are called again after the start has already used it; neither
        // may place anything.
        s.game.playerData.EnsureLoaded();
        s.game.mainController.StartGame(-1);
        Assert.Equal(children, s.game.playerData.tileControllers[0].transform.childCount);
    }

    [Fact]
    public void The_state_dump_gives_the_saved_play_time_and_this_runs_own_apart()
    {
        var store = new MemorySaveStore();
        store.SaveDouble(SaveKeys.PlayTime, 500);
        store.Commit();
        using GameSession s = GameFixture.Started(store);
        s.Run(3);
        using var dump = System.Text.Json.JsonDocument.Parse(StateDump.Write(s.game));
        // 500 saved seconds plus 3 of this run make about 503. The run's own time starts from 0
        // and reads about 3; the margins leave room for the frames around the run.
        Assert.InRange(dump.RootElement.GetProperty("playTime").GetDouble(), 502, 504);
        Assert.InRange(dump.RootElement.GetProperty("runTime").GetDouble(), 2.9, 3.2);
    }
}
