/*
 * Checks the settings panel and what it controls: consent, language, sound, the rating entry and
 * outgoing web addresses. Tests that need saved data or a restart use SettingsFixture, whose store
 * and data directory outlive a single session; tests of labels and layout drive a ScriptFixture
 * session with commands. Consent is kept in the save store, while language and sound are kept in
 * the settings file, so the two are checked in different places.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Settings;

public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// Created anew for each test by xUnit. Sessions started from it within one test share its
    /// store, files, log and address opener.
    /// </summary>
    private readonly SettingsFixture f = new();

    public void Dispose() => f.Dispose();

    private string SettingsPath => Path.Combine(f.dataDir, SettingsFile.FileName);

    [Fact]
    public void Accepting_consent_is_saved_passed_to_the_ad_service_and_not_asked_again()
    {
        using (GameSession s = f.Start())
        {
            SettingsFixture.Press(s, "menu-settings");
            SettingsFixture.Press(s, "settings-privacy");
            SettingsFixture.Press(s, "privacy-terms");
            // Reading the terms opens the policy page and leaves the consent panel up, so accept
            // can be pressed next.
            Assert.Equal(new[] { s.game.settingsController.privacyPolicyAddress }, f.opener.opened);

            SettingsFixture.Press(s, "privacy-accept");
            // The frame lets the press take effect before the store and the panels are read.
            s.Step(0f);
            Assert.Equal(1, f.store.LoadInt(SaveKeys.IsGDRPAccepted));
            Assert.True(s.game.adProvider.hasUserConsent);
            Assert.False(s.game.uIController.gDPRPanel!.activeSelf);
            // Consent was opened from the settings, so closing it leads back there and not to the
            // map.
            Assert.True(s.game.uIController.settingsPanel!.activeSelf);
        }

        using GameSession next = f.Start();
        // The new session must load the answer from the store, as nothing was pressed in it.
        Assert.Equal(1, next.game.playerData.isGDRPAccepted);
    }

    [Fact]
    public void The_consent_panel_says_a_given_consent_is_given()
    {
        using GameSession s = f.Start();
        // Looks the label up again on every call, so each check sees the text of that moment.
        Hexborough.Platform.UI.Text Caption() => s.game.uIController.acceptCaption!.GetComponent<Hexborough.Platform.UI.Text>()!;
        SettingsFixture.Press(s, "menu-settings");
        SettingsFixture.Press(s, "settings-privacy");
        Assert.Equal("Accept", Caption().text);
        SettingsFixture.Press(s, "privacy-accept");
        s.Step(0f);
        SettingsFixture.Press(s, "settings-privacy");
        // The caption is chosen anew when the panel opens, from the consent already given.
        Assert.Equal("Accepted", Caption().text);
        // pressing it again only closes the panel
        SettingsFixture.Press(s, "privacy-accept");
        s.Step(0f);
        Assert.False(s.game.uIController.gDPRPanel!.activeSelf);
        Assert.Equal(1, f.store.LoadInt(SaveKeys.IsGDRPAccepted));
    }

    [Fact]
    public void Closing_consent_without_accepting_passes_nothing()
    {
        using GameSession s = f.Start();
        SettingsFixture.Press(s, "menu-settings");
        SettingsFixture.Press(s, "settings-privacy");
        SettingsFixture.Press(s, "privacy-close");
        s.Step(0f);
        // Asks for the key and not its value, so an answer of 0 saved on closing would fail here
        // too.
        Assert.False(f.store.HasKey(SaveKeys.IsGDRPAccepted));
        Assert.False(s.game.adProvider.hasUserConsent);
    }

    [Fact]
    public void A_chosen_language_rewrites_the_texts_is_saved_and_comes_back_at_the_next_start()
    {
        using (GameSession s = f.Start())
        {
            // The starting language is checked first, or the change to Russian below would prove
            // nothing.
            Assert.Equal("en", s.scene.localization.currentLanguage);
            SettingsFixture.Press(s, "menu-settings");
            SettingsFixture.Press(s, "settings-language");
            SettingsFixture.Press(s, "language-ru");
            s.Step(0f);
            Assert.Equal("ru", s.scene.localization.currentLanguage);
            Assert.Equal("Настройки", TitleOf(s.game.uIController.settingsPanel!));
            // Era names are kept apart from the labels and must follow the language as well.
            Assert.Equal(s.scene.localization.Get("Era/Ancient era", "ru"), s.game.gameHelper.nameEra[0]);
            Assert.Contains("\"ru\"", File.ReadAllText(SettingsPath));
        }

        using GameSession next = f.Start();
        // No language is pressed in this session, so it can only come from the file.
        Assert.Equal("ru", next.scene.localization.currentLanguage);
        SettingsFixture.Press(next, "menu-settings");
        Assert.Equal("Настройки", TitleOf(next.game.uIController.settingsPanel!));
        // texts the HUD composed at its start are in the saved language too
        Assert.EndsWith(next.scene.localization.Get("Time/min", "ru"), next.game.uIController.textTimeSpeedUp!.text);
    }

    [Fact]
    public void A_language_given_on_the_command_line_wins_over_the_saved_one()
    {
        Directory.CreateDirectory(f.dataDir);
        // The file asks for Russian and the start for English, so the result shows which of them
        // wins.
        File.WriteAllText(SettingsPath, "{\"language\":\"ru\",\"sound\":true}");
        using GameSession s = f.Start(language: "en");
        Assert.Equal("en", s.scene.localization.currentLanguage);
    }

    /// <summary>
    /// The first two texts give no settings object: one is not JSON, the other is valid JSON that
    /// holds only null. Both files are set aside. The third can be read and only names an unknown
    /// language, so it stays where it is.
    /// </summary>
    [Theory]
    [InlineData("{ not json", true)]
    [InlineData("null", true)]
    [InlineData("{\"language\":\"xx\"}", false)]
    public void A_damaged_or_unknown_settings_file_starts_with_the_defaults_and_says_why(string file, bool setAside)
    {
        Directory.CreateDirectory(f.dataDir);
        File.WriteAllText(SettingsPath, file);
        using GameSession s = f.Start();
        Assert.Equal("en", s.scene.localization.currentLanguage);
        // Sound is on by default, so the audio must not be paused.
        Assert.False(s.scene.audio.paused);
        Assert.True(f.log.Contains("Settings:"));
        // The damaged file is kept under a second name, and only in the rows that expect it.
        Assert.Equal(setAside, File.Exists(SettingsPath + ".damaged"));
    }

    [Fact]
    public void Sound_off_is_remembered_and_survives_an_advert_lifting_its_pause()
    {
        using (GameSession s = f.Start())
        {
            SettingsFixture.Press(s, "menu-settings");
            SettingsFixture.Press(s, "settings-sound");
            Assert.True(s.scene.audio.paused);
            Assert.Equal(s.scene.localization.Get(SettingsController.SoundOffTerm), s.game.settingsController.textSound!.text);
            // what an interstitial does when it closes
            s.scene.audio.paused = false;
            // The choice is applied again in the next frame, so something else that lifts the
            // pause cannot turn the sound back on for good.
            s.Step(0.016f);
            Assert.True(s.scene.audio.paused);
        }

        using (GameSession next = f.Start())
        {
            // The saved choice holds from the start, before the settings panel is opened.
            Assert.True(next.scene.audio.paused);
            SettingsFixture.Press(next, "menu-settings");
            SettingsFixture.Press(next, "settings-sound");
            Assert.False(next.scene.audio.paused);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Without_an_audio_device_the_sound_button_says_so_and_fits(string language)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        ((Hexborough.Platform.Services.SilentAudio)s.scene.audio).hasDevice = false;
        // The language is set before the panel opens, and the waits play frames in which texts and
        // layout can settle.
        var (_, error) = ScriptFixture.Run(s, $"language {language}; wait 0.5; press menu-settings; wait 0.1");
        // Written as a check with a message, so that a failure shows the script's own reason.
        Assert.True(error == null, error?.Message);
        // each press changes what the label says, and it still says nothing can play
        foreach (string term in new[] { SettingsController.SoundOnNoDeviceTerm, SettingsController.SoundOffNoDeviceTerm, SettingsController.SoundOnNoDeviceTerm })
        {
            // The label goes on, off and on again, one press at the end of each round leading to
            // the next term.
            Assert.Equal(s.scene.localization.Get(term), s.game.settingsController.textSound!.text);
            // The longer texts must fit in each state, so the layout is checked before every
            // press.
            Hexborough.Tests.Game.UI.PanelLayoutTests.AssertClean(s);
            (_, error) = ScriptFixture.Run(s, "press settings-sound; wait 0.1");
            Assert.True(error == null, error?.Message);
        }
    }

    /// <summary>
    /// Only http and https pass, and a query is allowed. Other schemes, a bare file name, blanks,
    /// line breaks, a user name with password and an empty text are refused.
    /// </summary>
    [Theory]
    [InlineData("https://hexborough.example.com/privacy", true)]
    [InlineData("http://example.com/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("calc.exe", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--flag", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData("", false)]
    public void Only_plain_web_addresses_leave_the_game(string address, bool opened)
    {
        using GameSession s = f.Start();
        // The returned flag and the opener must agree: a refused address returns false and must
        // not reach the opener.
        Assert.Equal(opened, s.game.settingsController.OpenAddress(address));
        Assert.Equal(opened ? 1 : 0, f.opener.opened.Count);
    }

    [Fact]
    public void The_shipped_addresses_and_timer_are_valid()
    {
        SettingsValues v = GameFixture.Content().Section<SettingsValues>("settings.json");
        Assert.Empty(v.Check());
        // Only the store address is wrong in this object, so the first problem reported must name
        // it, with the file it belongs to.
        Assert.Contains("settings.json: storePageAddress", new SettingsValues { storePageAddress = "ftp://x", privacyPolicyAddress = "https://a.b" }.Check()[0]);
    }

    /// <summary>
    /// Pairs every shipped language with three panel states: a full rating, a low one and sound
    /// switched off. A language added to ShippedLanguages is covered without a change here.
    /// </summary>
    public static TheoryData<string, string> ChosenStates()
    {
        var data = new TheoryData<string, string>();
        foreach (string language in ShippedLanguages.Codes)
            foreach (string open in new[]
            {
                "press menu-settings; press settings-rate-us; press rate-us-star-5",
                "press menu-settings; press settings-rate-us; press rate-us-star-2",
                "press menu-settings; press settings-sound",
            })
                data.Add(language, open);
        return data;
    }

    [Theory]
    [MemberData(nameof(ChosenStates))]
    public void The_panels_in_their_chosen_states_fit_in_every_language(string language, string open)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        // The language comes first, so the panels open with texts already translated. Stars are
        // chosen but not confirmed, which keeps the rating panel open for the layout check.
        var (_, error) = ScriptFixture.Run(s, $"language {language}; wait 0.5; {open}; wait 0.1");
        Assert.True(error == null, error?.Message);
        Hexborough.Tests.Game.UI.PanelLayoutTests.AssertClean(s);
    }

    /// <summary>
    /// The title sits under the panel's first child. A panel built differently fails here with an
    /// exception rather than a wrong text.
    /// </summary>
    private static string TitleOf(Hexborough.Platform.Core.GameObject backdrop) =>
        backdrop.transform.GetChild(0).Find("Title")!.gameObject.GetComponent<Text>()!.text;
}
