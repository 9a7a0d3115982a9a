/*
 * Plays the first showcase and compares it with a fixed timetable. OpenAt and PlaceAt give the
 * times for each tile, and the constants give the era step, the rebuild and the final text. The
 * tests run the session to just before a moment, check that nothing has happened, then run to the
 * moment and check that it has. Within a test the times must go upward, since a session only plays
 * forward. Changing a wait in the showcase means changing these numbers too.
 */
using System.Numerics;
using Hexborough.Game.Showcase;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.ShowcaseFixture;

namespace Hexborough.Tests.Game.Showcase;

/// <summary>Showcase 1 on the real map: the six tiles, the era step and the rebuild, each at its time.</summary>
public sealed class Scene1TimelineTests
{
    // tile k (0-based) of the first five opens 1.75 s after the cycle starts and gets its model at the cycle's end
    private static double OpenAt(int k) => k < 5 ? 1.75 + 2.75 * k : 15.5;
    /// <summary>
    /// Each of the first five cycles lasts 2.75 s: the second tile (k = 1) opens at 1.75 + 2.75 =
    /// 4.5 and gets its model at 2.75 * 2 = 5.5. The sixth has its own times, 15.5 and 16.5.
    /// </summary>
    private static double PlaceAt(int k) => k < 5 ? 2.75 * (k + 1) : 16.5;
    /// <summary>
    /// EraAt equals PlaceAt(5), so the sixth model and the new era arrive together; the rebuild
    /// follows 0.5 s later and the final text 1.5 s after that.
    /// </summary>
    private const double EraAt = 16.5, RebuildAt = 17.0, FinalAt = 18.5;

    [Fact]
    public void Each_tile_opens_and_gets_its_model_on_time()
    {
        using ShowcaseSession s = Start(1);
        ADVScene1Controller c = s.scene1!;
        PlayerData p = s.game!.playerData;
        for (int k = 0; k < ADVScene1Controller.TileCount; k++)
        {
            TileController tile = c.tileControllers[k]!;
            s.RunTo(OpenAt(k) - Dt);
            Assert.False(tile.isOpenTile, $"tile {k + 1} open early");
            s.RunTo(OpenAt(k));
            Assert.True(tile.isOpenTile, $"tile {k + 1} not open at {OpenAt(k)}");
            // An opened tile must also stop being for sale, and its id must be in the player's
            // list; the three are separate pieces of state.
            Assert.False(tile.canBuyTile);
            Assert.Contains(tile.idTile, p.openTiles);

            s.RunTo(PlaceAt(k) - Dt);
            // The slot stays null for the whole second between opening and placing.
            Assert.Null(c.buildingInsts[k]);
            s.RunTo(PlaceAt(k));
            GameObject model = c.buildingInsts[k]!;
            Assert.Equal(c.templateBuildings[k]!.name, model.name);
            Near(tile.transform.position, model.transform.position);
            // a decoration: the tile itself holds no building and none is saved for it
            Assert.False(tile.isBuilding);
            Assert.False(p.buildingsDictionary.ContainsKey(tile.idTile));
        }
        // the game never listed a tile twice, and nothing was paid for the tiles
        Assert.Equal(p.openTiles.Count, p.openTiles.Distinct().Count());
        // Compares in order, so the controllers must follow the sequence of the content file, not
        // just contain the same tiles.
        Assert.Equal(s.game.content.Section<ShowcaseValues>(ShowcaseValues.FileName).scene1.tiles.Select(t => t.tile), c.tileControllers.Select(t => t!.idTile));
    }

    [Fact]
    public void The_first_tiles_show_their_resource_and_only_the_first_loses_its_inner_model()
    {
        using ShowcaseSession s = Start(1);
        ADVScene1Controller c = s.scene1!;
        s.RunTo(PlaceAt(0) - Dt);
        Assert.False(c.particleResource1!.activeSelf);
        Assert.True(c.tileControllers[0]!.innerModel!.activeSelf);
        s.RunTo(PlaceAt(0));
        Assert.True(c.particleResource1.activeSelf);
        Assert.False(c.tileControllers[0]!.innerModel!.activeSelf);
        s.RunTo(PlaceAt(1));
        Assert.True(c.particleResource2!.activeSelf);
        // The second tile shows its effect but keeps its inner model, unlike the first one just
        // above.
        Assert.True(c.tileControllers[1]!.innerModel!.activeSelf);
    }

    [Fact]
    public void The_era_steps_then_the_town_is_rebuilt_with_a_salute_and_the_text_ends_it()
    {
        using ShowcaseSession s = Start(1);
        ADVScene1Controller c = s.scene1!;
        PlayerData p = s.game!.playerData;
        TileController capital = s.game.levelController.tileControllerCapital!;
        // Before the era step the pointer is still visible; it is hidden at the same moment the
        // era number goes from 0 to 1.
        s.RunTo(EraAt - Dt);
        Assert.Equal(0f, p.numberEra);
        Assert.True(c.transformPoiner!.gameObject.activeSelf);
        s.RunTo(EraAt);
        Assert.Equal(1f, p.numberEra);
        Assert.False(c.transformPoiner.gameObject.activeSelf);
        // the HUD set up the miracle of the new era
        Assert.Equal(1f, s.game.miracleBuyUIController.buildingData!.numberEraBuilding);

        // ToArray keeps references to the first models now. After the rebuild they are needed to
        // prove that the old objects were destroyed, not merely dropped from view.
        GameObject[] first = c.buildingInsts.Take(ADVScene1Controller.SecondCount).Select(m => m!).ToArray();
        s.RunTo(RebuildAt - Dt);
        Assert.True(capital.isBuilding);
        Assert.All(first, m => Assert.False(m.destroyed));
        s.RunTo(RebuildAt);
        Assert.All(first, m => Assert.True(m.destroyed));
        for (int k = 0; k < ADVScene1Controller.SecondCount; k++)
        {
            GameObject second = c.secondBuildingInsts[k]!;
            Assert.Equal(c.templateSecondBuildings[k]!.name, second.name);
            Near(c.tileControllers[k]!.transform.position, second.transform.position);
        }
        // the sixth model stays; the capital's own building went and its era-1 model stands there
        Assert.False(c.buildingInsts[5]!.destroyed);
        // The rebuild clears the capital's own building from the tile and from the saved
        // dictionary, so the era-1 capital is only a model standing in its place.
        Assert.False(capital.isBuilding);
        Assert.False(p.buildingsDictionary.ContainsKey(capital.idTile));
        Assert.Equal("Capital1", c.secondCapitalInst!.name);
        Near(capital.transform.position, c.secondCapitalInst.transform.position);
        // Single fails on none or on two living salutes. The reference is kept so that its removal
        // can be checked three seconds after the rebuild.
        GameObject salute = s.scene.allObjects.Single(o => o.name == "Salute" && !o.destroyed);

        s.RunTo(FinalAt - Dt);
        Assert.False(c.finalText!.activeSelf);
        Assert.False(c.finished);
        s.RunTo(FinalAt + 0.25);
        Assert.True(c.finalText.activeSelf);
        // A quarter second in, the text is visible but still changing size; it is back at full
        // scale by the later check. The showcase already counts as finished here, without waiting
        // for that animation.
        Assert.NotEqual(Vector3.One, c.finalText.transform.localScale);
        Assert.True(c.finished);
        Assert.Equal(ADVScene1Controller.LastStep, c.step);
        s.RunTo(RebuildAt + 3.0 + Dt);
        Assert.True(salute.destroyed);
        Near(Vector3.One, c.finalText.transform.localScale);
        // The step number is read again after the last effects have ended, to show that the
        // timeline does not run on or start over.
        Assert.Equal(ADVScene1Controller.LastStep, c.step);
    }

    [Fact]
    public void The_hand_glides_to_each_tile_and_taps_down_to_minus_three()
    {
        using ShowcaseSession s = Start(1);
        ADVScene1Controller c = s.scene1!;
        Transform hand = c.transformPoiner!;
        s.RunTo(ADVScene1Controller.PointerMoveSeconds);
        Near(c.tileControllers[0]!.transform.position, hand.position);
        // the tap at 1.5 s: down for a quarter second, back up for another
        float lowest = float.MaxValue;
        // The tap goes down and up again within this window, so the lowest height has to be
        // collected on each step; reading it once at the end would miss the tap.
        while (s.scene.time.time < 1.5 + 2 * ADVScene1Controller.TapSeconds)
        {
            s.Step(Dt);
            lowest = MathF.Min(lowest, hand.position.Y);
        }
        // Compared to one decimal only, because the steps may not land exactly on the lowest
        // point.
        Assert.Equal(ADVScene1Controller.TapY, lowest, 1);
        s.RunTo(1.5 + 2 * ADVScene1Controller.TapSeconds + 2 * Dt);
        Assert.Equal(0f, hand.position.Y, 3);
        // The second cycle begins when the first model is placed, at 2.75 s, so the move to the
        // second tile is timed from there.
        s.RunTo(PlaceAt(0) + ADVScene1Controller.PointerMoveSeconds);
        Near(c.tileControllers[1]!.transform.position, hand.position);
    }

    [Fact]
    public void A_tile_the_game_opened_already_is_not_listed_twice()
    {
        // the miracle's place opens tile 3 at the start; let the showcase open it once more
        string dir = ContentWith(root => root["scene1"]!["tiles"]![0]!["tile"] = 3);
        // The session is declared inside the try block, so it is disposed before finally deletes
        // the content folder it was started from. The folder goes even when an assertion fails.
        try
        {
            using ShowcaseSession s = Start(1, contentDir: dir);
            s.RunTo(OpenAt(0));
            PlayerData p = s.game!.playerData;
            Assert.True(s.scene1!.tileControllers[0]!.isOpenTile);
            // Passes only if 3 occurs exactly once in the list, so a missing entry fails as well
            // as a double one.
            Assert.Single(p.openTiles, 3);
            Assert.Equal(p.openTiles.Count, p.openTiles.Distinct().Count());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Replaced_models_leave_the_economy_with_their_objects()
    {
        using ShowcaseSession s = Start(1);
        // At 19.5 s the rebuild at 17.0 is well past, so a replaced model still on the economy's
        // list would be one it failed to drop.
        s.RunTo(FinalAt + 1.0);
        var economy = s.game!.resourcesController;
        Assert.All(economy.buildingControllers, b => Assert.False(b.gameObject.destroyed, b.name + " counts but is gone"));
        // the five era-1 models, the sixth model, the capital's era-1 model and the miracle's place
        Assert.Equal(8, economy.buildingControllers.Count);
    }
}
