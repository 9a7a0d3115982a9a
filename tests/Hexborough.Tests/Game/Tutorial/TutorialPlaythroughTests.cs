using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Tutorial;

public class TutorialPlaythroughTests
{
    [Fact]
    public void Debug_miracle()
    {
        var store = new MemorySaveStore();
        var log = new MemoryLog();
        using GameSession s = TutorialFixture.Fresh(store, log);
        string script = "debug Money\ndebug Food\ntap 2\npress buy-tile\ntap 2\npress build-Sawmill\nwait 21\npress tutorial-ok-2\n"
            + "tap 4\npress buy-tile\ntap 4\npress build-Hunters-house\nwait 16\npress tutorial-ok-4\n"
            + TutorialFixture.House(1) + "wait 11\npress tutorial-ok-6\n" + TutorialFixture.House(3) + "wait 11\n";
        foreach (int t in new[] { 8, 9, 10, 11, 12, 18 })
            script += TutorialFixture.House(t);
        script += "wait 11\nexpect stageTutorial 7\npress miracle-panel\nwait 1\n";
        TutorialFixture.Play(s, script);
        var m = s.game.miracleBuyUIController;
        Assert.Fail($"people {s.game.resourcesController.people} done {string.Join(",", m.done)} prices {string.Join(",", m.buildingData!.price)} ready {m.readyMiracle} construction {m.constractionMiracle} count {m.priceFinal.Count}");
    }
}
