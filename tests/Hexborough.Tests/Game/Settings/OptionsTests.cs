/*
 * Checks the player's options: number notation, effects volume, offline cap and interface scale.
 * Most tests start a game through the shared fixture, change options by button or through
 * OptionsController, and read the effect from the scene. What must outlast a session goes through
 * the settings file in the fixture's data directory, which has to be written before the start that
 * should read it.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.Economy;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.UI;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Settings;

public sealed class OptionsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own fixture,
    /// and Dispose releases it.
    /// </summary>
    private readonly SettingsFixture f = new();

    private string SettingsPath => Path.Combine(f.dataDir, SettingsFile.FileName);

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_options_are_applied_at_start_changed_by_their_buttons_and_kept_for_the_next_start()
    {
        // The directory has to be there before the file can be written, and the file before the
        // game starts.
        Directory.CreateDirectory(f.dataDir);
        File.WriteAllText(SettingsPath, "{\"notation\":\"scientific\",\"effectsVolume\":0.3,\"offlineCapHours\":2}");
        using (GameSession s = f.Start("en"))
        {
            // The notation is read through the type and not through a session, so it could outlive
            // one. After the restart the test therefore looks at the loaded settings file instead.
            Assert.Equal(NumberNotation.Scientific, GameHelper.notation);
            Assert.Equal(0.3f, s.scene.audio.volume, 3);
            SettingsFixture.Press(s, "menu-settings");
            SettingsFixture.Press(s, "settings-options");
            SettingsFixture.Press(s, "options-notation");
            SettingsFixture.Press(s, "options-offline");
            SettingsFixture.Press(s, "options-volume-down");
            SettingsFixture.Press(s, "options-scale-down");
            // One press moves each option one step: scientific to engineering, the cap from 2 to 4
            // hours, the volume from 0.3 to 0.2 and the scale to 75.
            Assert.Equal(NumberNotation.Engineering, GameHelper.notation);
            Assert.Equal(0.2f, s.scene.audio.volume, 3);
        }
        // The first session is disposed by now, so these values can only come from what it saved.
        using (GameSession again = f.Start("en"))
        {
            SettingsFile file = again.game.settingsController.settingsFile;
            Assert.Equal(NumberNotation.Engineering, file.notation);
            Assert.Equal(4, file.offlineCapHours);
            Assert.Equal(0.2f, file.effectsVolume, 3);
            Assert.Equal(75, file.uiScale);
            Assert.Equal(0.75f, again.scene.ui.scale);
        }
    }

    [Fact]
    public void A_notation_change_rewrites_the_map_prices_and_the_rates_at_once()
    {
        using GameSession s = f.Start("en");
        SettingsFixture.Seconds(s, 1);
        PricesController prices = s.game.pricesController;
        prices.priceDefaultOpenTile = 1e6f; // prices in the millions, where the notations differ
        // Works the new base price into the tile prices; setting the field alone would not be
        // enough for the labels.
        prices.ChangeCoefficientPriceOpenTile();
        TileController tile = prices.canCanBuyTiles[0];
        s.game.resourcesController.minedWoodFinal = 137_500d;
        // A frame of no length refreshes the labels without letting production change the rate set
        // above.
        s.Step(0f);
        Text rate = s.game.uIController.textPerSecWood!;
        Assert.Equal("(137.5k/s)", rate.text);
        Assert.EndsWith("m", tile.textPriceOpenTile!.text);

        SettingsFixture.Press(s, "menu-settings");
        SettingsFixture.Press(s, "settings-options");
        SettingsFixture.Press(s, "options-notation");
        s.Step(0f); // no number has changed since: only the notation
        // 137500 is 1.375e5, shown with one decimal as 1.4e5.
        Assert.Equal("(1.4e5/s)", rate.text);
        // The exact price does not matter here, only that it now ends in a digit, an e and an
        // exponent.
        Assert.Matches(@"\de\d+$", tile.textPriceOpenTile.text);
    }

    [Fact]
    public void An_odd_value_keeps_its_default_and_the_good_ones_load()
    {
        Directory.CreateDirectory(f.dataDir);
        File.WriteAllText(SettingsPath,
            "{\"language\":\"ru\",\"sound\":false,\"offlineCapHours\":5,\"notation\":\"roman\",\"effectsVolume\":3,\"uiScale\":500}");
        // Loads the file without a game, so the log holds only what the loading itself reports.
        var file = new SettingsFile(SettingsPath);
        var log = new MemoryLog();
        file.Load(log);
        Assert.Equal("ru", file.language);
        Assert.False(file.soundOn);
        Assert.Equal(SettingsFile.DefaultOfflineCapHours, file.offlineCapHours);
        Assert.Equal(NumberNotation.Suffixes, file.notation);
        Assert.Equal(1f, file.effectsVolume);
        Assert.Null(file.uiScale);
        // Each refused value must be named in the log, so that the player can find it in the file.
        foreach (string name in new[] { "offlineCapHours", "notation", "effectsVolume", "uiScale" })
            Assert.True(log.Contains(name), name);
        // The file is valid JSON with some odd values, so it stays in place and is not set aside
        // as damaged.
        Assert.False(File.Exists(SettingsPath + ".damaged"));
    }

    [Fact]
    public void The_interface_scale_follows_the_window_unless_chosen_and_never_outgrows_it()
    {
        using GameSession s = f.Start("en");
        s.scene.screen.width = 1920;
        s.scene.screen.height = 1080;
        OptionsController o = s.game.optionsController;
        // 1080 / 720 = 1.5. Further down only the height drops to 720, and the scale falls to 1
        // although the width is still 1920.
        Assert.Equal(1.5f, s.scene.ui.scale);
        o.SetScale(75);
        Assert.Equal(0.75f, s.scene.ui.scale);
        o.SetScale(200);
        Assert.Equal(1.5f, s.scene.ui.scale); // the panels are laid out for the reference screen
        Assert.Equal(150, o.uiScale);
        o.ScaleDown();
        // The step starts from the 150 in use, not from the 200 that was asked for.
        Assert.Equal(125, o.uiScale);
        o.AutomaticScale();
        // Null in the file stands for the automatic scale.
        Assert.Null(s.game.settingsController.settingsFile.uiScale);
        s.scene.screen.height = 720;
        Assert.Equal(1f, s.scene.ui.scale);
    }

    [Fact]
    public void Volume_steps_stop_at_silence_and_full()
    {
        using GameSession s = f.Start("en");
        OptionsController o = s.game.optionsController;
        // Fifteen steps of 0.1 are more than the whole range. The ends are compared without a
        // tolerance, so they must be exactly 0 and 1.
        for (int i = 0; i < 15; i++)
            o.VolumeDown();
        Assert.Equal(0f, s.scene.audio.volume);
        for (int i = 0; i < 15; i++)
            o.VolumeUp();
        Assert.Equal(1f, s.scene.audio.volume);
    }
}
