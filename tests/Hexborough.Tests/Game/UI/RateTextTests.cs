/*
 * Checks the per-second texts of the stocks and the food warning that goes with them. The food
 * tests first start a throwaway session to find plain, empty tiles, then write a town of houses on
 * them into a new store and start the real session from it. After a few seconds of play they
 * compare the food rate with the hint on screen, first with a finished capital and then with one
 * under construction.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>No rate is shown before the economy has counted once: a restart never flashes "(0/s)".</summary>
public class RateTextTests
{
    [Fact]
    public void The_first_frame_shows_no_rate_and_the_first_step_shows_them_all()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        var u = s.game.uIController;
        Assert.Equal("", u.textPerSecMoney!.text);
        Assert.Equal("", u.textPerSecFood!.text);
        // The whole second brings the economy's first count; the short frame after it lets the
        // texts be read in a settled state.
        s.Step(1f);
        s.Step(1f / 60f);
        Assert.EndsWith("/s)", u.textPerSecMoney.text);
        Assert.DoesNotContain("(0/s)", u.textPerSecMoney.text);
    }

    [Fact]
    public void A_food_rate_below_zero_turns_red_and_says_what_eats_it()
    {
        // houses on eight plain tiles eat more than the capital makes
        var plain = new List<int>();
        // Tile ids come from a live map, so the probe session is started and disposed before the
        // store of the real one is filled.
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
            foreach (var t in probe.game.playerData.tileControllers)
                if (t.tileResource == Hexborough.Game.State.TileResource.Default && t.nameBuilding.Length == 0 && plain.Count < 8)
                    plain.Add(t.idTile);
        var store = new MemorySaveStore();
        var houses = new Dictionary<int, string> { [0] = "00Capital" };
        // Each tile with a building is also listed as open, the capital's tile 0 included.
        var open = new List<int> { 0 };
        foreach (int t in plain)
        {
            houses[t] = "00House";
            open.Add(t);
        }
        store.SaveDictionary(Hexborough.Game.State.SaveKeys.BuildingsDictionary, houses);
        store.SaveIntList(Hexborough.Game.State.SaveKeys.OpenTiles, open);
        using GameSession s = ScriptFixture.Started(store);
        var u = s.game.uIController;
        // The hint must still be off here, before any time has passed, so that its showing below
        // comes from the count.
        Assert.False(u.foodShortHint!.activeSelf);

        s.Run(3);
        Assert.True(s.game.resourcesController.minedFoodFinal < 0);
        Assert.True(u.foodShortHint.activeInHierarchy);
        Assert.Equal(s.scene.ui.theme.Colors.Unaffordable, u.textPerSecFood!.color);
    }

    [Theory]
    [InlineData(1, false)] // only the capital's paused production is missing: nothing is wrong
    [InlineData(12, true)] // the houses would eat more than the rebuilt capital makes
    public void A_capital_being_rebuilt_warns_of_food_only_when_its_production_would_not_cover_the_houses(int houses, bool warned)
    {
        var plain = new List<int>();
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
            foreach (var t in probe.game.playerData.tileControllers)
                if (t.tileResource == Hexborough.Game.State.TileResource.Default && t.nameBuilding.Length == 0 && plain.Count < houses)
                    plain.Add(t.idTile);
        // With too few plain tiles the case would test a smaller town than its row says, so it
        // stops here.
        Assert.Equal(houses, plain.Count);
        var store = new MemorySaveStore();
        var buildings = new Dictionary<int, string> { [0] = "01Capital" }; // rebuilt for the first era: 30 s
        var open = new List<int> { 0 };
        foreach (int t in plain)
        {
            buildings[t] = "00House";
            open.Add(t);
        }
        store.SaveDictionary(Hexborough.Game.State.SaveKeys.BuildingsDictionary, buildings);
        store.SaveIntList(Hexborough.Game.State.SaveKeys.OpenTiles, open);
        // Tile 0 is saved as under construction, and three seconds of play are well short of its
        // 30, so it is still being rebuilt when checked.
        store.SaveIntList(Hexborough.Game.State.SaveKeys.ConstructionTiles, new List<int> { 0 });
        store.SaveFloat(Hexborough.Game.State.SaveKeys.NumberEra, 1f);
        using GameSession s = ScriptFixture.Started(store);
        s.Run(3);
        Assert.True(s.game.playerData.tileControllers[0].isConstruction);
        // The rate is below zero in both rows, with 1 house as with 12, so the sign of the rate
        // alone cannot decide the warning.
        Assert.True(s.game.resourcesController.minedFoodFinal < 0);
        Assert.Equal(warned, s.game.uIController.foodShortHint!.activeInHierarchy);
    }
}
