/*
 * Calls operations on a running game and reads the outcome from the live objects or from the save
 * store. Each test starts its own session, so money, era and level begin from a fresh game.
 * Operations that react to input or commit with a frame need a Step before their result is
 * checked.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using Xunit;

namespace Hexborough.Tests.Game.State;

public class PlayerDataOperationsTests
{
    /// <summary>
    /// The era fills two digits and the name follows unchanged, so era 5 and "Hunters house" give
    /// "05Hunters house", space included.
    /// </summary>
    [Theory]
    [InlineData(3f, "House", "03House")]
    [InlineData(0f, "Capital", "00Capital")]
    [InlineData(5f, "Hunters house", "05Hunters house")]
    public void Building_dictionary_values_carry_two_digit_eras(float era, string name, string value) =>
        Assert.Equal(value, PlayerData.DictionaryValue(era, name));

    [Fact]
    public void Each_change_is_saved_and_committed_with_its_frame()
    {
        var store = new MemorySaveStore();
        using GameSession s = GameFixture.Started(store);
        PlayerData p = s.game.playerData;
        p.AddBuildingTile(4, 1, "Farm");
        p.AddConstractionTile(4);
        s.Step(0.016f);
        Assert.Equal("01Farm", store.LoadDictionary(SaveKeys.BuildingsDictionary)![4]);
        Assert.Equal(new[] { 4 }, store.LoadIntList(SaveKeys.ConstructionTiles));
        p.RemoveConstractionTile(4);
        p.RemoveBuildingTiles(4);
        // No Step comes between the removals and this read: the store shows a change as soon as
        // the call returns.
        Assert.Empty(store.LoadIntList(SaveKeys.ConstructionTiles)!);
        Assert.False(store.LoadDictionary(SaveKeys.BuildingsDictionary)!.ContainsKey(4));
    }

    [Fact]
    public void Debug_controls_add_a_million_million_and_stop_the_era_at_six()
    {
        using GameSession s = GameFixture.Started();
        PlayerData p = s.game.playerData;
        p.DebugAddResource("Wood");
        Assert.Equal(1e12, p.wood);
        p.numberEra = 6;
        p.DebugAddResource("Era");
        Assert.Equal(6, p.numberEra);
        // "Gold" is no name the method knows, so nothing is added and the money stays at its
        // starting 70.
        p.DebugAddResource("Gold");
        Assert.Equal(70, p.money);
    }

    [Fact]
    public void Next_level_counts_up_and_start_next_level_wraps_to_the_saved_level()
    {
        using GameSession s = GameFixture.Started();
        MainController m = s.game.mainController;
        s.game.playerData.NextLevel();
        m.StartGame(1);
        m.StartNextLevel();
        // After one NextLevel the result is 1 from either start: from level 0 it goes up to 1, and
        // from level 1 it comes back to 1.
        Assert.Equal(1, m.currentLevelNumber);
        m.StartGame(0);
        m.StartNextLevel();
        Assert.Equal(1, m.currentLevelNumber);
    }

    [Fact]
    public void Season_switch_follows_released_keys()
    {
        using GameSession s = GameFixture.Started();
        Controller c = s.game.seasonController;
        // Takes two frames because the switch acts on release: the first shows the keys held, the
        // second shows them up.
        void Release(params string[] keys)
        {
            foreach (string k in keys) s.scene.input.SetKey(k, true);
            s.Step(0.016f);
            foreach (string k in keys) s.scene.input.SetKey(k, false);
            s.Step(0.016f);
        }
        Release("q");
        Assert.False(c.seasonState);
        Release("e");
        // A second "e" must leave the season as it is, which shows that the key sets the state and
        // does not toggle it.
        Release("e");
        Assert.True(c.seasonState);
        Assert.True(c.winter!.activeSelf);
        Assert.False(c.spring!.activeSelf);
        // With both keys released in the same frame, "q" wins.
        Release("e", "q");
        Assert.False(c.seasonState);
    }
}
