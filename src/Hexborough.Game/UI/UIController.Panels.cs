using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

// Opening the settings, rating, consent and language panels. What they do inside comes with the settings work.
public sealed partial class UIController
{
    /// <summary>Opens the settings; the rating button goes once the player has given five stars.</summary>
    public void ShowSettingsPanel()
    {
        OpenPanel(settingsPanel);
        // the audio device may have come or gone since the label was written
        settingsController?.RefreshSoundButton();
        if (PlayerData.playerData != null && PlayerData.playerData.starsCurrent == 5)
            buttonRateUsInSettings?.gameObject.SetActive(false);
    }

    /// <summary>Opens the rating prompt with no stars chosen and stops its timer.</summary>
    public void ShowRateUsPanel()
    {
        OpenPanel(rateUsPanel);
        rateUsDescription?.gameObject.SetActive(false);
        rateUsButton?.gameObject.SetActive(false);
        rateUsButtonPlug?.SetActive(true);
        foreach (GameObject star in rateUsStarsImg)
            star.SetActive(false);
        starsCurrent = 0;
        if (rateUsController != null)
        {
            rateUsController.enableTimer = false;
            rateUsController.doneTimer = false;
        }
    }

    /// <summary>Opens the consent panel.</summary>
    public void ShowGDRPPanel()
    {
        // a consent already given reads as given; the button still closes the panel
        if (acceptCaption != null)
        {
            acceptCaption.term = State.PlayerData.playerData is { isGDRPAccepted: 1 } ? AcceptedTerm : AcceptTerm;
            acceptCaption.Refresh();
        }
        OpenPanel(gDPRPanel);
    }

    public const string AcceptTerm = "Settings/Accept", AcceptedTerm = "Settings/Accepted";

    /// <summary>The caption of the consent panel's accept button.</summary>
    public LocalizedText? acceptCaption;

    /// <summary>The consent panel as it opens by itself: after another panel that opened by itself closes.</summary>
    public void ShowGDRPPanelInTurn() => InTurn(gDPRPanel, ShowGDRPPanel);

    /// <summary>The rating prompt as it opens by itself, in its turn.</summary>
    public void ShowRateUsPanelInTurn() => InTurn(rateUsPanel, ShowRateUsPanel);

    private void InTurn(GameObject? panel, Action open)
    {
        if (panel == null)
            return;
        if (modalQueue != null)
            modalQueue.Show(panel, _ => open());
        else
            open();
    }

    /// <summary>Opens the language panel.</summary>
    public void ShowLanguagePanel() => OpenPanel(languagePanel);

    /// <summary>Closes the language panel back onto the settings it was opened from.</summary>
    public void CloseLanguagePanel()
    {
        languagePanel?.SetActive(false);
        if (settingsPanel == null || !settingsPanel.activeSelf)
            CloseAllMenu();
    }

    /// <summary>Rewrites the texts the HUD composed from translations: the boost durations and every research item.</summary>
    public void SetupLocalization()
    {
        SetupTextTimeSpeedUp();
        SetupTextTimeResourcesMining();
        foreach (var item in studyBuyUIControllers)
            item.StartSetup();
    }

    /// <summary>Opens one of the panels listed in <see cref="morePanels"/> as the others open.</summary>
    public void ShowPanel(GameObject panel) => OpenPanel(panel);

    /// <summary>
    /// Opens a panel of the settings (options, statistics, keys) over the settings it was opened from, so
    /// that closing it, or Escape, goes back there; opened from anywhere else, it replaces what was open.
    /// </summary>
    public void ShowOverSettings(GameObject panel)
    {
        if (settingsPanel == null || !settingsPanel.activeSelf)
            CloseAllMenu();
        OpenPanel(panel);
    }

    /// <summary>Closes such a panel back onto the settings, or closes everything when they are not open.</summary>
    public void CloseBackToSettings(GameObject? panel)
    {
        panel?.SetActive(false);
        if (settingsPanel == null || !settingsPanel.activeSelf)
            CloseAllMenu();
    }

    private void OpenPanel(GameObject? panel)
    {
        allUiClosed = false;
        if (dragCamera != null)
            dragCamera.enabled = false;
        panel?.SetActive(true);
    }
}
