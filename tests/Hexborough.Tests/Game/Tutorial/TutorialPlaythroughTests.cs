using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>The whole tutorial from a new game, played with taps and presses as a player would.</summary>
[Trait("Category", "Long")]
public class TutorialPlaythroughTests
{
    [Fact]
    public void Every_stage_is_played_from_a_fresh_save_to_the_reward()
    {
        var store = new MemorySaveStore();
        var log = new MemoryLog();
        var run = new Run(store, log);
        try
        {
            foreach (Action<Run> stage in Stages)
                stage(run);
            CollectAndCheck(run);
        }
        finally
        {
            run.session.Dispose();
        }
    }

    [Fact]
    public void A_restart_at_any_stage_and_in_the_middle_of_the_first_house_and_the_miracle_leaves_the_tutorial_finishable()
    {
        var store = new MemorySaveStore();
        var log = new MemoryLog();
        var run = new Run(store, log) { restartMidway = true };
        try
        {
            foreach (Action<Run> stage in Stages)
            {
                run.Restart();
                stage(run);
            }
            CollectAndCheck(run);
        }
        finally
        {
            run.session.Dispose();
        }
    }

    /// <summary>A game on one save that can be quit and started again between and inside stages.</summary>
    private sealed class Run
    {
        public GameSession session;
        public bool restartMidway;
        private readonly MemorySaveStore store;
        private readonly MemoryLog log;

        public Run(MemorySaveStore store, MemoryLog log)
        {
            this.store = store;
            this.log = log;
            session = TutorialFixture.Fresh(store, log);
        }

        public GameScene Scene => session.game;
        public MemoryLog Log => log;
        public MemorySaveStore Store => store;

        public void Play(string script) => TutorialFixture.Play(session, script);

        public void Restart()
        {
            session.Dispose();
            session = TutorialFixture.Fresh(store, log);
            Play("wait 1");
        }

        public void Midway()
        {
            if (restartMidway)
                Restart();
        }
    }

    private static readonly Action<Run>[] Stages =
    {
        // 0 and 1: the forest and its sawmill (the testing control pays, the taps do the rest)
        r => r.Play("debug Money\ndebug Food\ndebug Wood\ntap 2\npress buy-tile\nexpect stageTutorial 1\nwait 1"),
        r => r.Play("debug Wood\ntap 2\npress build-Sawmill\nwait 21\nexpect stageTutorial 2"),
        // 2 and 3: the overlay panel, the herd tile and its hunters' house
        r => r.Play("press tutorial-ok-2\ntap 4\npress buy-tile\nexpect stageTutorial 3"),
        r => r.Play("tap 4\npress build-Hunters-house\nwait 16\nexpect stageTutorial 4"),
        // 4: the first house on the offered tile (a restart while it is built only says to wait); 5 passes at once
        r =>
        {
            r.Play("press tutorial-ok-4\nexpect miracle.placeTile 5\n" + TutorialFixture.House(1) + "wait 1");
            r.Midway();
            r.Play("wait 11\nexpect stageTutorial 6");
        },
        // 6: a second house
        r => r.Play("press tutorial-ok-6\n" + TutorialFixture.House(3) + "wait 11\nexpect stageTutorial 7"),
        // 7: houses until the population is enough (quitting half-way), then the miracle on its place
        r =>
        {
            BuildHousesUntil(r.session, () => r.Scene.resourcesController.people >= 100, "House");
            r.Midway();
            BuildHousesUntil(r.session, () => r.Scene.miracleBuyUIController.readyMiracle, "House");
            r.Play("press miracle-panel\nwait 1\npress miracle-buy\nwait 61\nexpect stageTutorial 8\nexpect numberEra 1");
        },
        // 8: research 3 up to level 5 (only that item is open)
        r => r.Play("expect interface.buttons.menu-research true\npress menu-research\nwait 0.1\nexpect interface.buttons.research-buy-0 false\n"
            + "press research-buy-3\npress research-buy-3\npress research-buy-3\npress research-buy-3\nexpect stageTutorial 8\n"
            + "press research-buy-3\nexpect stageTutorial 9\nexpect interface.studyShow false"),
        // 9: a mine on the rocky tile
        r => r.Play("debug Wood\ndebug Food\ndebug Stone\ntap 7\npress buy-tile\ntap 7\npress build-Mine\nwait 45\nexpect stageTutorial 10"),
        // 10: the hunters' house upgraded to the new era, 11 to 14 pass at once
        r => r.Play("tap 4\npress building-upgrade\nwait 30\nexpect stageTutorial 15"),
        // 15: the miracle of era 1 ends the tutorial and shows the reward
        r =>
        {
            UpgradeHouses(r.session);
            BuildHousesUntil(r.session, () => r.Scene.miracleBuyUIController.readyMiracle, "House");
            r.Play("wait 1\npress miracle-panel\nwait 1\npress miracle-buy\nwait 200\nexpect stageTutorial 16\nexpect compliteAllTutorial true");
        },
    };

    private static void CollectAndCheck(Run r)
    {
        GameScene g = r.Scene;
        double money = g.playerData.money, stone = g.playerData.stone;
        r.Play("press tutorial-reward-collect");
        Assert.Equal(money + 1200, g.playerData.money, 3);
        Assert.Equal(stone + 200, g.playerData.stone, 3);
        Assert.False(g.tutorialController.rewardForTutorialPanel!.activeSelf);

        Assert.Equal(Enumerable.Range(1, 16), TutorialFixture.ReportedSteps(r.Log));
        r.Store.Commit();
        Assert.Equal(16, r.Store.LoadInt(SaveKeys.StageTutorial, 0));
        Assert.DoesNotContain(g.playerData.tileControllers, t => t.gameObject.tag == GameTags.TutorialBlockObject);
    }

    /// <summary>
    /// Buys revealed tiles and builds houses on the plain ones until the condition holds; when the food
    /// would not cover another house, a hunters' house or a fishing farm goes up first.
    /// </summary>
    private static void BuildHousesUntil(GameSession s, Func<bool> done, string kind)
    {
        for (int guard = 0; guard < 160 && !done(); guard++)
        {
            bool needFood = s.game.resourcesController.minedFoodFinal < 2.5;
            TileController? plain = Buyable(s, TileResource.Default);
            TileController? food = Buyable(s, TileResource.Animals) ?? Buyable(s, TileResource.Lake);
            if (needFood && food != null)
            {
                string building = food.tileResource == TileResource.Animals ? "Hunters-house" : "Fishing-farm";
                TutorialFixture.Play(s, $"tap {food.idTile}\npress buy-tile\ntap {food.idTile}\npress build-{building}\nwait 35");
            }
            else if (plain != null && !needFood)
                TutorialFixture.Play(s, $"tap {plain.idTile}\npress buy-tile\ntap {plain.idTile}\npress build-{kind}\nwait 1");
            else if (Buyable(s, null) is { } any)
                TutorialFixture.Play(s, $"tap {any.idTile}\npress buy-tile");
            else
                TutorialFixture.Play(s, "wait 5");
            if (guard % 8 == 7)
                TutorialFixture.Play(s, "wait 30");
        }
        TutorialFixture.Play(s, "wait 30");
        Assert.True(done(), "the population never got enough for the miracle");
    }

    private static TileController? Buyable(GameSession s, TileResource? resource)
    {
        foreach (TileController t in s.game.playerData.tileControllers)
            if (t.canBuyTile && t.gameObject.layer == GameLayers.Tile && (resource == null || t.tileResource == resource))
                return t;
        return null;
    }

    /// <summary>Every house of an era before the player's goes up one era where the food covers it.</summary>
    private static void UpgradeHouses(GameSession s)
    {
        foreach (TileController t in s.game.playerData.tileControllers)
        {
            if (t.nameBuilding != "House" || !t.isBuilding || t.numberEra >= s.game.playerData.numberEra)
                continue;
            TutorialFixture.Play(s, $"tap {t.idTile}");
            bool can = s.scene.ui.FindButton("building-upgrade") is { isActiveAndEnabled: true } b && b.CanPress();
            TutorialFixture.Play(s, can ? "press building-upgrade" : "press building-close");
        }
        TutorialFixture.Play(s, "wait 30");
    }
}
