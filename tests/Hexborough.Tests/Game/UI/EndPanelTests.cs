/*
 * Finishes a country and checks the closing panel: its summary, its two choices and its return
 * after a quit. Open starts a session on the test's save folder at a chosen time, and Finish puts
 * the game just past the last miracle. Opening the same folder again with a later time stands for
 * days away, and the earlier session is disposed first. Starting a new country takes one more step
 * between sessions, Countries.ClearSave, which leaves the exported country in place.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>The closing panel after the last miracle: keep playing, or a new country that keeps the old one.</summary>
public class EndPanelTests : IDisposable
{
    /// <summary>
    /// A fixed start makes the calendar times exact differences: three days later must read as 3.0
    /// days.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// xUnit creates a new instance for each test, so the new GUID gives each its own folder,
    /// shared by the sessions inside that test.
    /// </summary>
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
        // Era 6 lies past the last building era, 5. The odd sum of 12345 is easy to find again in
        // the exported file.
        p.numberEra = 6;
        p.money = 12345;
        // The resources are saved before the call that completes the miracle and opens the panel.
        p.SaveResources();
        s.game.miracleBuyUIController.MiracleComplite();
    }

    [Fact]
    public void Keep_playing_closes_the_panel_and_the_country_goes_on()
    {
        // This session only founds the country at the start date; the next one opens three days
        // later.
        using (Open(Start)) { }
        using GameSession s = Open(Start.AddDays(3));
        s.Run(5);
        Finish(s);
        Assert.True(s.game.endPanelController.isOpen);
        string summary = s.game.endPanelController.textSummary!.text;
        Assert.Contains("Calendar time: 3.0\u00a0days", summary);
        Assert.Contains("Play time", summary);
        new ScriptRunner(s).Run("press end-keep-playing");
        Assert.False(s.game.endPanelController.isOpen);
        Assert.False(s.game.endPanelController.newCountryRequested);
        Assert.Equal(6f, s.game.playerData.numberEra);
        // Keeping on playing exports nothing, so the folder for finished countries is not even
        // created.
        Assert.False(Directory.Exists(Path.Combine(dir, Countries.FolderName)));
    }

    [Fact]
    public void A_country_finished_in_one_sitting_reads_as_the_future_and_the_time_after_is_its_own()
    {
        using GameSession s = Open(Start);
        s.Run(5);
        Finish(s);
        PlayStatistics st = s.game.playStatistics;
        // Play time is kept per era: index 5 must stand still once the country is finished, while
        // index 6 counts the time after the end.
        float modernity = st.eraPlayTimes[5];
        Text title = FindTitle(s.game.endPanelController.panel!.transform)!;
        Assert.Equal("Your country has reached the future", title.text);
        Assert.Contains("Calendar time: less than an hour", s.game.endPanelController.textSummary!.text);

        new ScriptRunner(s).Run("press end-keep-playing");
        s.Run(4);
        Assert.Equal(modernity, st.eraPlayTimes[5]);
        // The limit is a little under the 4 seconds run, to leave room for the rounding of frames.
        Assert.True(st.eraPlayTimes[6] >= 3.9f, $"after the end: {st.eraPlayTimes[6]} s");
        s.game.statisticsPanelController.Refresh();
        Assert.Contains("The future", s.game.statisticsPanelController.textGeneral!.text);

        // The language changes while the title object already exists, so its text has to follow
        // without the panel being built again.
        s.scene.localization.currentLanguage = "ru";
        Assert.Equal("Ваша страна достигла будущего", title.text);
    }

    /// <summary>
    /// Searches depth first and returns the first object named "Title" that also has a Text; null
    /// means the whole branch has none.
    /// </summary>
    private static Text? FindTitle(Transform t)
    {
        if (t.gameObject.name == "Title" && t.gameObject.GetComponent<Text>() is { } text)
            return text;
        for (int i = 0; i < t.childCount; i++)
            if (FindTitle(t.GetChild(i)) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// 0.3 days are 7.2 hours and read as 7 h, while 0.01 days are about a quarter of an hour and
    /// fall under the hour. From one day on a decimal is kept, so 3.04 gives 3.0 and 2.25 rounds up
    /// to 2,3.
    /// </summary>
    [Theory]
    [InlineData("en", 0.0, "less than an hour")]
    [InlineData("en", 0.3, "7\u00a0h")]
    [InlineData("en", 3.04, "3.0\u00a0days")]
    [InlineData("ru", 0.01, "меньше часа")]
    [InlineData("ru", 0.5, "12\u00a0ч")]
    [InlineData("ru", 2.25, "2,3\u00a0дн.")]
    public void Calendar_time_reads_in_hours_within_a_day_and_in_days_after(string language, double days, string text)
    {
        using GameSession s = Open(Start);
        s.scene.localization.currentLanguage = language;
        Assert.Equal(text, Hexborough.Game.UI.CalendarText.Of(s.scene.localization, days));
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
            // The path is taken while the session is alive, and the file is read only after it has
            // closed.
            exported = s.game.endPanelController.exportedTo!;
        }
        // the old country is whole in its file, and the file is a save the game imports
        string json = File.ReadAllText(exported);
        Assert.Contains("12345", json);
        Assert.Contains("\"numberEra\": 6", json);
        // The list holds one line for each finished country, and this is the first.
        Assert.Single(File.ReadAllLines(Path.Combine(dir, Countries.ListFile)));

        // The old save is cleared between the two sessions; without this the second would load the
        // finished country again.
        Countries.ClearSave(dir, new MemoryLog());
        using (GameSession s = Open(Start.AddHours(1)))
        {
            Assert.Equal(0f, s.game.playerData.numberEra);
            // The new country begins with 70 and not with the old 12345, so nothing of the old
            // stock carried over.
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
            Assert.Contains("Calendar time: 1.0\u00A0days", s.game.endPanelController.textSummary!.text);
            // After a day away two panels want to open. The end panel is shown and the away panel
            // waits in the queue behind it.
            Assert.True(s.game.modalQueue.IsWaiting(s.game.awayPanelController.panel!));
            // The pending flag is checked before the press that settles it, and the second of
            // waiting gives the queue time to show its next panel.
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
            // The cleared flag was saved along with the country, so the choice holds across a
            // restart while era 6 stays.
            Assert.False(s.game.playerData.endPanelPending);
            Assert.Equal(6f, s.game.playerData.numberEra);
        }
    }
}
