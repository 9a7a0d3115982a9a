/*
 * Runs showcases in two ways: through the launcher, headless, against a temporary data folder, and
 * as sessions over a store in memory. The folder tests hash what SaveFiles finds and compare or
 * count it, so a write to the player's save shows up as a changed or extra entry. The session
 * tests get a session from ShowcaseScenes.Create or the fixture's Start, move it to a point in
 * time with RunTo, and then read the game, the store or the JSON dump. The command line is tested
 * by itself through Options.Parse.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Hexborough.Desktop.CommandLine;
using Hexborough.Game.Showcase;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.ShowcaseFixture;

namespace Hexborough.Tests.Game.Showcase;

/// <summary>How a showcase starts: the command line, its own save in memory, the tutorial and the economy it runs with.</summary>
public sealed class ShowcaseStartTests
{
    /// <summary>
    /// The number goes onto the real command line, so a case covers the launcher's whole path, from
    /// parsing to closing the save.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_showcase_leaves_the_players_save_as_it_was(int number)
    {
        // The random suffix gives a case a folder of its own; a shared one would let an earlier
        // case's save into the first snapshot.
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-showcase-save-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // An ordinary run comes first, to put a save in the folder for the showcase to leave
            // alone.
            Assert.Equal(0, Launcher.Run(new[] { "--headless", "--seconds", "3", "--data-dir", dir }));
            Dictionary<string, string> before = SaveFiles(dir);
            // Without this check two empty snapshots would be equal and the test would pass
            // without proving anything.
            Assert.Contains("SaveData.db", before.Keys);

            Assert.Equal(0, Launcher.Run(new[] { "--headless", "--showcase", number.ToString(), "--seconds", "25", "--data-dir", dir }));

            // Path and content hash are compared together: a file added, removed or changed by one
            // byte fails here, while a new timestamp on the same bytes does not.
            Assert.Equal(before, SaveFiles(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_showcase_in_an_empty_folder_creates_no_save()
    {
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-showcase-empty-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // The test never creates the folder itself. The launcher has to do it even for a
            // showcase, since both SaveFiles and the delete below throw on a missing folder.
            Assert.Equal(0, Launcher.Run(new[] { "--headless", "--showcase", "2", "--seconds", "5", "--data-dir", dir }));
            Assert.Empty(SaveFiles(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // every file of the data folder but the logs and the instance lock, by content
    private static Dictionary<string, string> SaveFiles(string dir) =>
        Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetExtension(f) != ".log" && Path.GetFileName(f) != "running.lock")
            .ToDictionary(f => Path.GetRelativePath(dir, f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));

    /// <summary>
    /// A null error marks a row that must parse. In the other rows the number is a placeholder that
    /// is not read, and the error is a fragment of the message.
    /// </summary>
    [Theory]
    [InlineData("--showcase 2", 2, null)]
    [InlineData("--showcase 3 --headless --seconds 4 --dump-state", 3, null)]
    [InlineData("--showcase all --screenshot s.png", Options.AllShowcases, null)]
    [InlineData("--showcase 0", 0, "--showcase needs 1, 2, 3 or all")]
    [InlineData("--showcase 4", 0, "--showcase needs 1, 2, 3 or all")]
    [InlineData("--showcase one", 0, "--showcase needs 1, 2, 3 or all, not 'one'")]
    [InlineData("--showcase", 0, "needs a value")]
    [InlineData("--showcase 1 --autoplay", 0, "cannot be used with")]
    [InlineData("--showcase 1 --do tap", 0, "cannot be used with")]
    [InlineData("--showcase 1 --import-save x.json", 0, "cannot be used with")]
    public void The_command_line_takes_a_showcase_number(string args, int expected, string? error)
    {
        // A bare "--showcase" splits into one element, which is how the missing value is reached.
        string[] parts = args.Split(' ');
        if (error == null)
        {
            Assert.Equal(expected, Options.Parse(parts).Showcase);
            return;
        }
        var e = Assert.Throws<ArgumentException>(() => Options.Parse(parts));
        Assert.Contains(error, e.Message);
    }

    [Fact]
    public void Create_builds_the_showcase_on_the_services_it_is_given()
    {
        var store = new MemorySaveStore();
        var services = new Hexborough.Platform.Services.SceneServices { saveStore = store, clock = new Hexborough.Platform.Services.ManualClock(GameFixture.Noon) };
        using ShowcaseSession s = ShowcaseScenes.Create(1, services, GameFixture.Content());
        // It must be the same instance, not a copy: the era check below reads the showcase's
        // writes back through the caller's own reference.
        Assert.Same(store, s.store);
        s.RunTo(20.0);
        Assert.True(s.finished);
        Assert.Equal(1f, store.LoadFloat(Hexborough.Game.State.SaveKeys.NumberEra));
        // 4 is one past the last showcase, and Create must throw rather than fall back to another
        // one.
        Assert.Throws<ArgumentOutOfRangeException>(() => ShowcaseScenes.Create(4, services, GameFixture.Content()));
    }

    [Theory]
    [InlineData(1, ADVScene1Controller.ProductionPerStep)]
    [InlineData(2, ADVScene2Controller.ProductionPerStep)]
    public void The_tutorial_is_done_and_production_rises_every_fixed_step(int number, double perStep)
    {
        var store = new MemorySaveStore();
        using var s = Start(number, store);
        var economy = s.game!.resourcesController;
        s.RunTo(0.5);
        Assert.Equal(ShowcaseSteps.TutorialDone, s.game.tutorialController.stageTutorial);
        Assert.Equal(ShowcaseSteps.TutorialDone, store.LoadInt(Hexborough.Game.State.SaveKeys.StageTutorial));
        Assert.True(s.game.playerData.compliteAllTutorial);
        // A popup that does not exist counts as not shown.
        Assert.False(s.game.tutorialController.tutorialPopup?.activeSelf ?? false);

        // no building starts or ends between 0.5 s and 1.5 s: the one fixed step adds the constant alone
        var (money, food, wood, stone) = (economy.minedMoney, economy.minedFood, economy.minedWood, economy.minedStone);
        // RunTo takes a point on the timeline, not a duration, so this moves on by one second.
        s.RunTo(1.5);
        // The comparison has no tolerance. It holds because the expected value is the same single
        // addition of the constant to the same starting number.
        Assert.Equal((money + perStep, food + perStep, wood + perStep, stone + perStep),
            (economy.minedMoney, economy.minedFood, economy.minedWood, economy.minedStone));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_miracles_place_never_takes_a_showcase_tile(int number)
    {
        using var s = Start(number);
        s.RunTo(50.0);
        Assert.True(s.finished);
        // The two showcases keep their tiles in different scene controllers.
        var tiles = number == 1 ? s.scene1!.tileControllers : s.scene2!.tileControllers;
        // An empty name means nothing stands on the tile; the miracle's place would show up here
        // as a name.
        Assert.All(tiles, t => Assert.Equal("", t!.nameBuilding));
        // The place must exist somewhere on the map, or the empty showcase tiles above would prove
        // nothing.
        Assert.Contains(s.game!.tiles, t => t.nameBuilding == "Place for Miracle");
    }

    [Theory]
    [InlineData(1, "step", 27)]
    [InlineData(2, "eraChanges", 5)]
    [InlineData(3, "slotsRevealed", 38)]
    public void The_dump_tells_how_far_the_timeline_got(int number, string field, int expected)
    {
        using var s = Start(number);
        s.RunTo(50.0);
        using JsonDocument dump = JsonDocument.Parse(ShowcaseDump.Write(s));
        JsonElement root = dump.RootElement;
        Assert.Equal(number, root.GetProperty("showcase").GetInt32());
        Assert.True(root.GetProperty("finished").GetBoolean());
        Assert.Equal(expected, root.GetProperty(field).GetInt32());
        // the game's own state follows for the showcases on the map
        Assert.Equal(number != 3, root.TryGetProperty("game", out JsonElement game));
        // The element is filled in just for showcases 1 and 2, so it may not be read for 3.
        // Showcase 1 ends in era 1 and showcase 2 in era 5.
        if (number != 3)
            Assert.Equal(number == 1 ? 1 : 5, game.GetProperty("numberEra").GetSingle());
    }
}
