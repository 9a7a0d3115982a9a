using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.State;
using Hexborough.Platform.Services;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>The closing panel after the last miracle: keep playing, or a new country that keeps the old one.</summary>
public class EndPanelTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hexborough-end-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    private readonly MemoryLog log = new();

    private GameSession Open(DateTime now)
    {
        var s = GameSession.Start(new SessionOptions { dataDir = dir, log = log, clock = new ManualClock(now), language = "en" });
        s.Step(0f);
        return s;
    }

    // the last miracle has just completed on a country of a few days
    private static void Finish(GameSession s)
    {
        PlayerData p = s.game.playerData;
        p.numberEra = 6;
        p.money = 12345;
        p.SaveResources();
        s.game.miracleBuyUIController.MiracleComplite();
    }

    [Fact]
    public void Keep_playing_closes_the_panel_and_the_country_goes_on()
    {
        using (Open(Start)) { }
        using GameSession s = Open(Start.AddDays(3));
        s.Run(5);
        Finish(s);
        Assert.True(s.game.endPanelController.isOpen);
        string summary = s.game.endPanelController.textSummary!.text;
        Assert.Contains("Calendar days: 3.0", summary);
        Assert.Contains("Play time", summary);
        new ScriptRunner(s).Run("press end-keep-playing");
        Assert.False(s.game.endPanelController.isOpen);
        Assert.False(s.game.endPanelController.newCountryRequested);
        Assert.Equal(6f, s.game.playerData.numberEra);
        Assert.False(Directory.Exists(Path.Combine(dir, Countries.FolderName)));
    }

    [Fact]
    public void A_new_country_exports_the_old_one_first_and_the_statistics_keep_its_line()
    {
        string exported;
        using (GameSession s = Open(Start))
        {
            s.Run(5);
            Finish(s);
            new ScriptRunner(s).Run("press end-new-country");
            Assert.True(s.game.endPanelController.newCountryRequested);
            exported = s.game.endPanelController.exportedTo!;
        }
        // the old country is whole in its file, and the file is a save the game imports
        string json = File.ReadAllText(exported);
        Assert.Contains("12345", json);
        Assert.Contains("\"numberEra\": 6", json);
        Assert.Single(File.ReadAllLines(Path.Combine(dir, Countries.ListFile)));

        Countries.ClearSave(dir, new MemoryLog());
        using (GameSession s = Open(Start.AddHours(1)))
        {
            Assert.Equal(0f, s.game.playerData.numberEra);
            Assert.Equal(70, s.game.playerData.money);
            // the player has played the tutorial once: the new country starts with it done
            Assert.True(s.game.playerData.compliteAllTutorial);
            s.game.statisticsPanelController.Show();
            Assert.Contains("Finished countries", s.game.statisticsPanelController.textGeneral!.text);
        }
        Assert.True(File.Exists(exported));
    }

    [Fact]
    public void A_quit_with_the_panel_open_shows_it_again_until_the_player_chooses()
    {
        using (GameSession s = Open(Start))
        {
            s.Run(5);
            Finish(s);
            Assert.True(s.game.endPanelController.isOpen);
        }
        // quit with it open, and back after a day: it comes again, the time away waiting its turn
        using (GameSession s = Open(Start.AddDays(1)))
        {
            s.Run(2);
            Assert.True(s.game.endPanelController.isOpen);
            Assert.Contains("Calendar days", s.game.endPanelController.textSummary!.text);
            Assert.True(s.game.modalQueue.IsWaiting(s.game.awayPanelController.panel!));
            new ScriptRunner(s).Run("expect endPanelPending true; press end-keep-playing; wait 1");
            Assert.False(s.game.endPanelController.isOpen);
            // the panels that waited get their turn
            Assert.NotNull(s.game.modalQueue.shown);
        }
        // the choice is made: the next start is a country that simply goes on
        using (GameSession s = Open(Start.AddDays(2)))
        {
            s.Run(2);
            Assert.False(s.game.endPanelController.isOpen);
            Assert.False(s.game.playerData.endPanelPending);
            Assert.Equal(6f, s.game.playerData.numberEra);
        }
    }
}
