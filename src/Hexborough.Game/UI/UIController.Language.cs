using Hexborough.Game.Research;
using Hexborough.Game.State;

namespace Hexborough.Game.UI;

// A language switch rewrites every text the panels composed, not only the fixed labels.
public sealed partial class UIController
{
    private bool languageSubscribed;

    private void ListenLanguage()
    {
        scene.localization.LanguageChanged += OnLanguageChanged;
        languageSubscribed = true;
    }

    protected override void OnDestroy()
    {
        if (languageSubscribed)
            scene.localization.LanguageChanged -= OnLanguageChanged;
        languageSubscribed = false;
    }

    /// <summary>Every number on the screen is written again in the new notation, the map's prices too.</summary>
    public void OnNotationChanged()
    {
        OnLanguageChanged();
        pricesController?.RewritePriceTexts();
    }

    /// <summary>Era names first (the cards, research covers and the miracle quote them), then every composed text.</summary>
    public void OnLanguageChanged()
    {
        GameHelper.gameHelper?.SetupLocalization();
        SetupBuildingsSettings();
        foreach (StudyBuyUIController item in studyBuyUIControllers)
            item.StartSetup();
        miracleBuyUIController?.RefreshTexts();
        worldUIController?.RefreshTexts();
        ForgetShownRates();
        RefreshTextUI();
        SetupTextTimeSpeedUp();
        SetupTextTimeResourcesMining();
    }
}
