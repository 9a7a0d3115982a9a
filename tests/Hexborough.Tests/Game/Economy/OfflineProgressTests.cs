/*
 * Runs whole game sessions on an in-memory save and a manual clock to check what a start credits
 * for the time since the saved last step. Save writes the fixture, Start opens a session on it,
 * and Settle plays the short run of frames in which the credit appears. A test then reads the live
 * session, the same store, or a second session opened on that store, so it sees what was written
 * as well as what is in memory. The houses of the fixture stand on tiles found by a throwaway
 * session when the class is initialised.
 */
using System.Text.Json;
using Hexborough.Game.Economy;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using Hexborough.Platform.Services;
using Xunit;

namespace Hexborough.Tests.Game.Economy;

/// <summary>The credit of the time away on the real game: a capital and a dozen houses on plain tiles eat more food than they make.</summary>
public class OfflineProgressTests
{
    /// <summary>
    /// Must stay above PlainTiles: static fields are initialised in written order, and
    /// FindPlainTiles starts its session at this time.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    private static readonly List<int> PlainTiles = FindPlainTiles(12);

    /// <summary>
    /// Asks a session on an empty save which tiles carry the default terrain, so the fixture
    /// follows the shipped map instead of fixed ids. Tile 0 is left out because the capital takes
    /// it, and the search keeps the first tiles in controller order.
    /// </summary>
    private static List<int> FindPlainTiles(int count)
    {
        using GameSession s = Start(new MemorySaveStore(), Now);
        s.Step(0f);
        var found = new List<int>();
        foreach (var t in s.game.playerData.tileControllers)
            if (t.idTile != 0 && t.tileResource == Hexborough.Game.State.TileResource.Default && found.Count < count)
                found.Add(t.idTile);
        return found;
    }

    /// <summary>
    /// Writes a town of one capital and a house on each plain tile, with 100 money and the given
    /// food. A null lastStep leaves the key out altogether, which is how a test asks for a start
    /// without any credit.
    /// </summary>
    private static MemorySaveStore Save(double food, DateTime? lastStep)
    {
        var store = new MemorySaveStore();
        var buildings = new Dictionary<int, string> { [0] = "00Capital" };
        var open = new List<int> { 0 };
        foreach (int id in PlainTiles)
        {
            open.Add(id);
            buildings[id] = "00House";
        }
        store.SaveIntList(SaveKeys.OpenTiles, open);
        store.SaveDictionary(SaveKeys.BuildingsDictionary, buildings);
        store.SaveDouble(SaveKeys.Money, 100);
        store.SaveDouble(SaveKeys.Food, food);
        store.SaveInt(SaveKeys.StageTutorial, 100);
        // consent given: its panel would otherwise open first and the time away wait its turn
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        if (lastStep != null)
            store.SaveDateTime(SaveKeys.LastStepUtc, lastStep.Value);
        return store;
    }

    private static GameSession Start(MemorySaveStore store, DateTime now) => GameSession.Start(new SessionOptions
    {
        store = store,
        log = new MemoryLog(),
        clock = new ManualClock(now),
        random = new SeededRandom(1),
        language = "en",
    });

    // frames of a sixtieth up to the settle point, before the first fixed step
    private static void Settle(GameSession s)
    {
        // The zero-length step runs the first frame without passing time. The fifty after it add
        // up to about 0.83 seconds, so no whole second of production mixes with the credit.
        s.Step(0f);
        for (int i = 0; i < 50; i++)
            s.Step(1f / 60f);
    }

    [Fact]
    public void Two_hours_away_credit_two_hours_of_the_net_rates_in_one_commit_and_open_the_panel()
    {
        MemorySaveStore store = Save(food: 1e6, lastStep: Now.AddHours(-2));
        using GameSession s = Start(store, Now);
        s.Step(0f);
        // Counted after the first frame, so that commits made while starting up cannot satisfy the
        // check at the end. This is why the test spells out the frames instead of calling Settle.
        int commitsBefore = store.CommitCount;
        for (int i = 0; i < 50; i++)
            s.Step(1f / 60f);
        ResourcesController r = s.game.resourcesController;
        OfflineCredit c = s.game.offlineProgress.credit!;

        Assert.True(r.minedFoodFinal < 0 && r.minedMoneyFinal > 0, "the fixture eats food and earns money");
        Assert.Equal(7200, c.seconds);
        Assert.False(c.capped);
        // the town works at the content's share of its pace while away, gains and losses alike
        double e = s.game.content.sceneValues.offlineEfficiency;
        Assert.True(e < 1, "time away is worth less than play");
        Assert.Equal(e, c.efficiency, 6);
        // The rates are per second, so the credit is rate × efficiency × 7200. A rate of -2 at an
        // efficiency of 0.5 would give -7200 food, and the million in stock keeps such a loss from
        // being cut off at zero.
        Assert.Equal(r.minedFoodFinal * e * 7200, c.food, 4);
        Assert.Equal(r.minedMoneyFinal * e * 7200, c.money, 4);
        Assert.True(s.game.awayPanelController.textEfficiency!.gameObject.activeSelf);
        foreach (string language in new[] { "en", "ru" })
        {
            s.scene.localization.currentLanguage = language;
            Hexborough.Tests.Game.UI.PanelLayoutTests.AssertClean(s);
        }
        // Read from the store, not from the session: the saved stock must be the starting 100 plus
        // the credit and nothing else.
        Assert.Equal(100 + c.money, store.LoadDouble(SaveKeys.Money), 6);
        Assert.Equal(1e6 + c.food, store.LoadDouble(SaveKeys.Food), 6);
        // The saved time moves up to now together with the stocks. If it stayed two hours back,
        // the next start would credit the same hours again.
        Assert.Equal(Now, store.LoadDateTime(SaveKeys.LastStepUtc));
        Assert.True(store.CommitCount > commitsBefore);
        Assert.True(s.game.awayPanelController.isOpen);

        using JsonDocument dump = JsonDocument.Parse(StateDump.Write(s.game));
        JsonElement offline = dump.RootElement.GetProperty("offline");
        Assert.Equal(7200, offline.GetProperty("seconds").GetDouble());
        Assert.False(offline.GetProperty("capped").GetBoolean());
        Assert.Equal(c.food, offline.GetProperty("amounts").GetProperty("food").GetDouble(), 6);

        s.scene.input.SetKey("space", true);
        s.Step(1f / 60f);
        Assert.False(s.game.awayPanelController.isOpen);
    }

    [Fact]
    public void A_restart_right_after_the_credit_credits_nothing_again()
    {
        MemorySaveStore store = Save(food: 10000, lastStep: Now.AddHours(-2));
        // The first session is disposed before the second opens on the same store, as in a real
        // restart. The clock then stands five seconds later, a gap that must give no credit.
        using (GameSession first = Start(store, Now))
            Settle(first);
        double money = store.LoadDouble(SaveKeys.Money);
        using GameSession again = Start(store, Now.AddSeconds(5));
        Settle(again);
        Assert.Null(again.game.offlineProgress.credit);
        Assert.Equal(money, again.game.playerData.money);
        Assert.False(again.game.awayPanelController.isOpen);
    }

    [Theory]
    [InlineData(5000)] // food falls but lasts
    [InlineData(120)]  // food runs out and stays at zero
    public void Food_eaten_while_away_matches_what_the_ticks_eat(double food)
    {
        // The same 300 seconds are lived twice from equal saves, once as time away and once as 300
        // steps of one second, and the food left must agree. With 120 food the stock runs out on
        // the way, so both paths must stop at zero.
        const int seconds = 300;
        double awayFood;
        using (GameSession away = Start(Save(food, Now.AddSeconds(-seconds)), Now))
        {
            // the credit at the full pace is exactly what the ticks make
            away.game.offlineProgress.efficiency = 1f;
            // The efficiency has to be set before this call, since the credit is worked out during
            // these frames.
            Settle(away);
            awayFood = away.game.playerData.food;
        }

        using GameSession played = Start(Save(food, lastStep: null), Now);
        Settle(played);
        Assert.Null(played.game.offlineProgress.credit);
        // Taken before the ticks, to prove that the played session started from the food in the
        // save and lost none of it while settling.
        double before = played.game.playerData.food;
        for (int i = 0; i < seconds; i++)
            played.Step(1f);

        Assert.Equal(food, before);
        Assert.True(played.game.resourcesController.minedFoodFinal < 0);
        Assert.Equal(played.game.playerData.food, awayFood, 6);
        if (food < 1000)
            Assert.Equal(0, awayFood);
    }

    [Fact]
    public void A_save_without_the_step_time_gets_one_at_the_first_step()
    {
        MemorySaveStore store = Save(food: 50, lastStep: null);
        using GameSession s = Start(store, Now);
        Settle(s);
        Assert.Null(s.game.offlineProgress.credit);
        Assert.False(s.game.awayPanelController.isOpen);
        s.Step(1f);
        // Nothing moves the manual clock, so the stamp equals Now exactly, however many steps have
        // run.
        Assert.Equal(Now, store.LoadDateTime(SaveKeys.LastStepUtc));
    }

    [Fact]
    public void The_cap_setting_limits_the_credit()
    {
        MemorySaveStore store = Save(food: 1e6, lastStep: Now.AddHours(-30));
        using GameSession s = Start(store, Now);
        // Set between the start and the first frame, while the credit is still to be made. Of the
        // 108000 seconds away only 2 × 3600 = 7200 are then paid, while awaySeconds still reports
        // the full absence.
        s.game.settingsController.settingsFile.offlineCapHours = 2;
        Settle(s);
        OfflineCredit c = s.game.offlineProgress.credit!;
        Assert.True(c.capped);
        Assert.Equal(7200, c.seconds);
        Assert.Equal(30 * 3600, c.awaySeconds, 3);
    }
}
