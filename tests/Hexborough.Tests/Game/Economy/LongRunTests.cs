/*
 * Plays one game session for ten simulated hours and checks the economy's totals against sums
 * worked out anew from the buildings. The test opens and builds on up to 45 tiles, then for each
 * hour runs the session, calls AssertSound and swaps one building, so that the next hour's check
 * also covers a removal. Pick chooses what to build from the terrain and a running number alone,
 * which keeps the run repeatable. AssertSound walks the tiles and compares its sums with the
 * controllers' totals through Near.
 */
using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Economy;

[Trait("Category", "Long")]
public class LongRunTests
{
    [Fact]
    public void Ten_hours_with_dozens_of_buildings_keep_the_stocks_sound_and_the_totals_equal_to_the_buildings()
    {
        var store = new MemorySaveStore();
        using GameSession s = GameFixture.Start(store);
        s.Step(0f);
        GameContent content = s.game.content;
        PlayerData p = s.game.playerData;
        p.DebugAddResource("Money");

        int built = 0;
        // Starts at 1 because tile 0 holds the capital. The list is walked once, so a tile that is
        // not yet buyable when its turn comes stays closed.
        for (int id = 1; id < s.game.tiles.Count && built < 45; id++)
        {
            TileController tile = s.game.tiles[id];
            if (!tile.canBuyTile)
                continue;
            s.OpenTile(tile);
            BuildingData? d = Pick(content, tile.tileResource, built);
            if (d == null)
                continue;
            s.StartBuilding(tile, d);
            built++;
        }
        Assert.True(built >= 40, $"only {built} buildings");
        p.food = 0;   // a hungry start: consumption must drain to 0, never below

        for (int hour = 0; hour < 10; hour++)
        {
            s.Run(3600, framesPerSecond: 30);
            // Checked before the swap below, because the unchecked payment may leave a stock under
            // 0; the next check comes 3600 seconds later, when the steps have clamped it.
            AssertSound(s);
            // now and then the player rebuilds: one building goes, another starts on the tile (paid
            // without a check, as the cheat does: a stock may dip below 0 until the next step)
            TileController tile = s.game.tiles.Where(t => t.isBuilding && t.idTile != 0).ElementAt(hour * 3 % 40);
            // hour * 3 % 40 picks the places 0, 3, 6 up to 27 among the built tiles, within the 40
            // asserted above.
            tile.DestroyBuilding();
            BuildingData? d = Pick(content, tile.tileResource, hour + 7);
            if (d != null)
                s.StartBuilding(tile, d);
        }
        // 10 hours of 3600 s make 36000 steps, so a fixed step lasts one second and none is lost
        // or doubled at 30 frames per second.
        Assert.Equal(36000L, s.scene.time.fixedStepCount);
    }

    // Some kind of this terrain's group, at an era it exists in (0..2), boosters and percentages included.
    private static BuildingData? Pick(GameContent content, TileResource terrain, int n)
    {
        // Ordinal sorting makes the choice independent of the dictionary's order and of the
        // machine's culture.
        var kinds = content.menuGroups.Where(g => g.Value == terrain).Select(g => g.Key).OrderBy(k => k, StringComparer.Ordinal).ToList();
        if (kinds.Count == 0)
            return null;
        List<BuildingData> records = content.Kind(kinds[n % kinds.Count]);
        // An odd n skips the first fitting record: with three kinds, n = 7 takes kinds[1] and its
        // second record up to era 2. A kind without such a record falls back to its first one.
        return records.Where(r => r.numberEraBuilding <= 2).Skip(n % 2).FirstOrDefault() ?? records[0];
    }

    private static void AssertSound(GameSession s)
    {
        PlayerData p = s.game.playerData;
        foreach (double stock in new[] { p.money, p.food, p.wood, p.stone })
            Assert.True(double.IsFinite(stock) && stock >= 0, $"stock {stock}");

        // Indexed by the TypeResource value: 1 money, 2 food, 3 wood, 4 stone; slot 0 stays empty.
        var mined = new double[5];
        var consumed = new double[5];
        float people = 0f;
        double exchange = 0, research = 0;
        int count = 0;
        foreach (TileController t in s.game.tiles)
        {
            BuildingController? b = t.buildingControllerBuildingInst;
            if (b == null)
                continue;
            count++;
            BuildingData d = b.buildingData!;
            // Consumption is summed before the construction check, since a building site already
            // consumes; people, production and percentages count once it is finished.
            if (!d.booster)
                for (int i = 0; i < b.resourceConsumptionType.Count; i++)
                    if (b.resourceConsumptionType[i] is >= TypeResource.Money and <= TypeResource.Stone)
                        consumed[(int)b.resourceConsumptionType[i]] += b.resourceConsumptionCount[i];
            if (b.isConstraction)
                continue;
            if (b.people > 0)
                people += b.people;
            if (!d.booster)
                for (int i = 0; i < b.resourceExtractionType.Count; i++)
                    if (b.resourceExtractionType[i] is >= TypeResource.Money and <= TypeResource.Stone)
                        mined[(int)b.resourceExtractionType[i]] += b.resourceExtractionCount[i];
            if (d.boosterExchange)
                exchange += b.procentBoosterExchange;
            if (d.boosterResearch)
                research += b.procentBoosterResearch;
        }
        var r = s.game.resourcesController;
        Assert.Equal(count, r.buildingControllers.Count);
        Near(mined[1], r.minedMoney);
        Near(mined[2], r.minedFood);
        Near(mined[3], r.minedWood);
        Near(mined[4], r.minedStone);
        Near(consumed[1], r.consumptionMoney);
        Near(consumed[2], r.consumptionFood);
        Near(consumed[3], r.consumptionWood);
        Near(consumed[4], r.consumptionStone);
        Near(people, r.people);
        Near(exchange, r.procentMoneyExchange);
        Near(research, s.game.pricesController.procentAllBoosterResearch);
        // Guards against an empty success: with all totals at zero the comparisons above would
        // pass too.
        Assert.True(people > 10 && r.minedFood > 0 && r.minedWood > 0 && r.minedStone > 0, $"a varied economy: people {people}, food {r.minedFood}, wood {r.minedWood}, stone {r.minedStone}");
    }

    /// <summary>
    /// The tolerance is relative above 1 and absolute below: 0.2 for an expected 2000, 0.0001 for
    /// an expected 0. A NaN fails, as its comparison is false.
    /// </summary>
    private static void Near(double expected, double actual) =>
        Assert.True(Math.Abs(expected - actual) <= 1e-4 * Math.Max(1, Math.Abs(expected)), $"expected {expected}, got {actual}");
}
