/*
 * Plays the game through six eras with script commands and records them, so that the run can be
 * replayed as a text script. Do is the single path into the runner: it notes a command, then
 * executes it against the live session. Build, EnsureFood, Upgrade and Wait are made from Do and
 * read the session between commands to choose the next tile, amount or delay. The lists of houses
 * and farms carry tile ids from era to era, so older buildings can be upgraded before new ones are
 * bought.
 */
using System.Globalization;
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Hexborough.Tests.Game.Miracles;

public class ErasFlowGeneratorTests
{
    private readonly ITestOutputHelper o;
    public ErasFlowGeneratorTests(ITestOutputHelper o) => this.o = o;

    [Fact]
    public void Generate()
    {
        var store = new MemorySaveStore();
        using GameSession s = ScriptFixture.Started(store);
        var output = new StringWriter();
        var runner = new ScriptRunner(s, output);
        var script = new List<string>();
        GameScene g = s.game;
        void Do(string cmd)
        {
            // Noted before it runs, so after a ScriptException the last line of the written file
            // is the command that failed.
            script.Add(cmd);
            try { runner.Run(cmd); }
            catch (ScriptException e) { File.WriteAllLines("/tmp/eras-flow.txt", script);
                var card = g.uIController.buildingBuyUIControllersNRB.First(c => c.buildingData!.nameBuilding == "House");
                o.WriteLine($"done {string.Join(",", card.done)} cons {string.Join(",", card.doneConsumption)} food {g.resourcesController.minedFoodFinal} price {string.Join(",", card.priceFinal)} money {g.playerData.money} enable {card.enableButtonBuilding} tile {g.uIController.tileController?.idTile} {g.uIController.tileController?.nameBuilding}"); o.WriteLine(output.ToString()); throw new Exception(e.Message + " era " + g.playerData.numberEra + " people " + g.resourcesController.people); }
        }
        Do("wait 1");
        var houses = new List<int>();
        var farms = new List<int>();
        // OrderBy is stable, so among equal prices the earlier tile in the array wins; First
        // throws when no plain tile is left to buy.
        TileController Cheapest() => g.playerData.tileControllers
            .Where(t => t.canBuyTile && t.tileResource == TileResource.Default && t.gameObject.layer == Layers.Tile)
            .OrderBy(t => t.currentPrice).First();
        // Adds a second and rounds up to whole seconds: 2.5 gives "wait 4", and 0 still gives
        // "wait 1".
        void Wait(float seconds) => Do("wait " + Math.Ceiling(seconds + 1).ToString(CultureInfo.InvariantCulture));
        void Build(string kind, List<int> list, int era)
        {
            TileController tile = Cheapest();
            Do($"tap {tile.idTile}");
            Do("press buy-tile");
            // The first tap selects the tile for purchase; once it is bought, a second tap is
            // needed to reach the build buttons.
            Do($"tap {tile.idTile}");
            Do("wait 0.1");
            Do("press build-" + kind);
            list.Add(tile.idTile);
        }
        void EnsureFood(double need, int era)
        {
            // Each farm is waited for before the food is read again, because a farm under
            // construction would not yet count and the loop would buy too many. The 0.5 keeps a
            // margin above the need.
            while (g.resourcesController.minedFoodFinal < need + 0.5)
            {
                Build("Farm", farms, era);
                Wait(g.content.Building("Farm", era)!.timeConstruction);
            }
        }
        void Upgrade(int id)
        {
            Do($"tap {id}");
            Do("wait 0.1");
            Do("press building-upgrade");
        }
        for (int era = 0; era < 6; era++)
        {
            // Goes into the script text only; the runner does not see it.
            script.Add($"# era {era}: stocks, farms and houses of the era, then the miracle");
            foreach (var k in new[] { "Money", "Food", "Wood", "Stone" }) Do("debug " + k);
            float longest = 0;
            foreach (int id in farms.ToList())
                if (g.playerData.tileControllers[id].numberEra < era)
                {
                    Upgrade(id);
                    longest = Math.Max(longest, g.playerData.tileControllers[id].timeConstruction);
                }
            if (longest > 0)
                Wait(longest);
            BuildingData house = g.content.Building("House", era)!;
            longest = 0;
            // EnsureFood may build farms inside this loop, but it appends to farms and not to
            // houses, so the enumeration stays valid.
            foreach (int id in houses)
                if (g.playerData.tileControllers[id].numberEra < era)
                {
                    EnsureFood(house.resourceConsumptionCount[0], era);
                    Upgrade(id);
                    longest = Math.Max(longest, g.playerData.tileControllers[id].timeConstruction);
                }
            MiracleBuyUIController m = g.miracleBuyUIController;
            float need = MiracleBuyUIController.PeopleRequired(m.buildingData!);
            // Counts houses at their full population of this era before they are finished; the
            // single wait after the loop lets the slowest upgrade or new house catch up.
            float pending = houses.Count * house.people + g.content.Building("Capital", era)!.people;
            while (pending < need)
            {
                EnsureFood(house.resourceConsumptionCount[0], era);
                Build("House", houses, era);
                pending += house.people;
                longest = Math.Max(longest, house.timeConstruction);
            }
            Wait(longest);
            Do("expect miracle.readyMiracle true");
            Do("press miracle-panel");
            Do("press miracle-buy");
            Wait(m.buildingData!.timeConstruction + 1);
            Do($"expect numberEra {era + 1}");
        }
        // One fewer than the six completed ages, since the last miracle does not rebuild the
        // capital.
        Do("expect miracle.capitalRebuilds 5");
        Do("expect miracle.ageCompleteReports 6");
        Do("expect miracle.panelShown false");
        File.WriteAllLines("/tmp/eras-flow.txt", script);
        o.WriteLine(StateDump.Write(g).Substring(0, 3000));
    }
}
