/*
 * Follows the player's options from the settings file into the game and back. A test writes the
 * file by hand before a session or SettingsFile reads it, then checks the loaded values, the
 * effect of the option buttons or the file as a second session finds it. SettingsFixture supplies
 * the data folder and starts the sessions, and two sessions on one fixture act as a restart.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Settings;

public sealed class OptionsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the settings of
    /// another.
    /// </summary>
    private readonly SettingsFixture f = new();

    private string SettingsPath => Path.Combine(f.dataDir, SettingsFile.FileName);

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_options_are_applied_at_start_changed_by_their_buttons_and_kept_for_the_next_start()
    {
        // The folder must exist before the file can be written, and both must be there before
        // Start for the values to count.
        Directory.CreateDirectory(f.dataDir);
        File.WriteAllText(SettingsPath, "{\"notation\":\"scientific\",\"effectsVolume\":0.3,\"offlineCapHours\":2}");
        using (GameSession s = f.Start("en"))
        {
            Assert.Equal(NumberNotation.Scientific, GameHelper.notation);
            Assert.Equal(0.3f, s.scene.audio.volume, 3);
            SettingsFixture.Press(s, "menu-settings");
            SettingsFixture.Press(s, "settings-options");
            // Each button is pressed once: notation goes from scientific to engineering, the
            // offline cap from 2 to 4 hours and the volume from 0.3 to 0.2.
            SettingsFixture.Press(s, "options-notation");
            SettingsFixture.Press(s, "options-offline");
            SettingsFixture.Press(s, "options-volume-down");
            SettingsFixture.Press(s, "options-scale-up");
            Assert.Equal(NumberNotation.Engineering, GameHelper.notation);
            Assert.Equal(0.2f, s.scene.audio.volume, 3);
        }
        using (GameSession again = f.Start("en"))
        {
            SettingsFile file = again.game.settingsController.settingsFile;
            Assert.Equal(NumberNotation.Engineering, file.notation);
            Assert.Equal(4, file.offlineCapHours);
            Assert.Equal(0.2f, file.effectsVolume, 3);
            // The file written above had no scale, so the first step counts from the automatic
            // one.
            Assert.Equal(again.game.optionsController.automaticScale + OptionsController.ScaleStep, file.uiScale);
        }
    }

    [Fact]
    public void An_odd_value_keeps_its_default_and_the_good_ones_load()
    {
        Directory.CreateDirectory(f.dataDir);
        // Two good values stand before four odd ones: a 5 hour cap, an unknown notation, a volume
        // above 1 and a scale of 500.
        File.WriteAllText(SettingsPath,
            "{\"language\":\"ru\",\"sound\":false,\"offlineCapHours\":5,\"notation\":\"roman\",\"effectsVolume\":3,\"uiScale\":500}");
        var file = new SettingsFile(SettingsPath);
        var log = new MemoryLog();
        file.Load(log);
        Assert.Equal("ru", file.language);
        Assert.False(file.soundOn);
        Assert.Equal(SettingsFile.DefaultOfflineCapHours, file.offlineCapHours);
        Assert.Equal(NumberNotation.Suffixes, file.notation);
        Assert.Equal(1f, file.effectsVolume);
        // Null means that no scale is set by the player, as when the field is missing.
        Assert.Null(file.uiScale);
        // Each refused value must be named in the log.
        foreach (string name in new[] { "offlineCapHours", "notation", "effectsVolume", "uiScale" })
            Assert.True(log.Contains(name), name);
        // Odd values do not make the file a damaged one, so it is not set aside under the other
        // name.
        Assert.False(File.Exists(SettingsPath + ".damaged"));
    }

    [Fact]
    public void Volume_steps_stop_at_silence_and_full()
    {
        using GameSession s = f.Start("en");
        OptionsController o = s.game.optionsController;
        // A step is 0.1, so ten cover the whole range. Fifteen run into the end from any start,
        // and the result must be exactly 0 or 1.
        for (int i = 0; i < 15; i++)
            o.VolumeDown();
        Assert.Equal(0f, s.scene.audio.volume);
        for (int i = 0; i < 15; i++)
            o.VolumeUp();
        Assert.Equal(1f, s.scene.audio.volume);
    }
}
