using Hexborough.Game.Ads;
using Hexborough.Game.State;
using Hexborough.Platform.Save;

namespace Hexborough.Game.UI;

// What the rating prompt and the consent panel do once open.
public sealed partial class UIController
{
    /// <summary>Debug lines of the rating prompt: why it was shown when rated, and how it was closed.</summary>
    public const string LogCloseTimerDone = "close_timer_done";
    public const string LogCloseInSettings = "close_in_settings";

    /// <summary>The settings panel's parts: the addresses and how they are opened.</summary>
    public SettingsController? settingsController;

    /// <summary>A star button of the prompt, with 1 to 5.</summary>
    public void AddStarsRateUs(int _starsCurrent) => starsCurrent = _starsCurrent;

    /// <summary>The prompt's confirm button: saves the stars; five of them open the store page.</summary>
    public void EnableRateUs()
    {
        scene.saveStore.SaveInt(SaveKeys.StarsCurrent, starsCurrent);
        if (PlayerData.playerData != null)
            PlayerData.playerData.starsCurrent = starsCurrent;
        if (starsCurrent == 5)
            settingsController?.OpenStorePage();
        AnalyticsEvents.Send(scene.analytics, AnalyticsEvents.RateUs, AnalyticsEvents.RateUsResult(rateUsOpenOntimer, starsCurrent));
        scene.log.Log(rateUsOpenOntimer ? AnalyticsEvents.TimerDone : AnalyticsEvents.InSettings);
        rateUsOpenOntimer = false;
    }

    /// <summary>The prompt's close button: one more close without a rating; the third stops the timer for good.</summary>
    public void CloseRateUsPanel()
    {
        PlayerData? p = PlayerData.playerData;
        int closes = (p?.closeRateUsCurrent ?? scene.saveStore.LoadInt(SaveKeys.CloseRateUsCurrent, 0)) + 1;
        if (p != null)
            p.closeRateUsCurrent = closes;
        scene.saveStore.SaveInt(SaveKeys.CloseRateUsCurrent, closes);
        AnalyticsEvents.Send(scene.analytics, AnalyticsEvents.RateUs, AnalyticsEvents.RateUsResult(rateUsOpenOntimer, 0));
        scene.log.Log(rateUsOpenOntimer ? LogCloseTimerDone : LogCloseInSettings);
        rateUsOpenOntimer = false;
    }

    /// <summary>The consent panel's privacy-policy button.</summary>
    public void OnClickTermsBtn() => settingsController?.OpenPrivacyPolicy();

    /// <summary>The consent panel's accept button: remembered, passed to the ad service, and the panel closes.</summary>
    public void OnClickAcceptGDPR()
    {
        scene.saveStore.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        if (PlayerData.playerData != null)
            PlayerData.playerData.isGDRPAccepted = 1;
        if (aDManager is ADManager ads)
            ads.SetHasUserConsent(true);
        CloseBackToSettings(gDPRPanel);
    }

    /// <summary>
    /// The rating prompt closes back onto the settings it was opened from (without its button once the
    /// player has given five stars); opened by itself, it closes everything as before.
    /// </summary>
    public void CloseRateUsBackToSettings()
    {
        CloseBackToSettings(rateUsPanel);
        if (settingsPanel != null && settingsPanel.activeSelf && PlayerData.playerData?.starsCurrent == 5)
            buttonRateUsInSettings?.gameObject.SetActive(false);
    }
}
