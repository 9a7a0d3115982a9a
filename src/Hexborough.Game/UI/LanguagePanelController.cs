using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The language panel: one button per language of the table. A choice switches the table (fixed
/// labels follow by themselves), rebuilds the texts composed from translations and is remembered in
/// the player's settings file.
/// </summary>
public sealed class LanguagePanelController : Component
{
    public UIController? uIController;
    public SettingsController? settingsController;

    /// <summary>The buttons by language code, in the table's order; the current one is marked.</summary>
    public List<(string code, Button button)> languageButtons = new();
    public Color currentColor = Color.White;
    public Color otherColor = Color.White;

    private bool subscribed;

    protected override void Awake()
    {
        scene.localization.LanguageChanged += MarkCurrent;
        subscribed = true;
        MarkCurrent();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            scene.localization.LanguageChanged -= MarkCurrent;
        subscribed = false;
    }

    /// <summary>A language button: switches to the language and remembers it. An unknown code changes nothing.</summary>
    public void SelectLanguage(string code)
    {
        if (!scene.localization.IsLanguage(code))
        {
            scene.log.Log($"Settings: no language '{code}'");
            return;
        }
        Apply(scene, uIController, code);
        if (settingsController != null)
        {
            settingsController.settingsFile.language = code;
            settingsController.settingsFile.Save(scene.log);
        }
    }

    /// <summary>Switches the table and rebuilds the era names and the HUD's composed texts.</summary>
    public static void Apply(Platform.Core.Scene scene, UIController? ui, string code)
    {
        scene.localization.currentLanguage = code;
        GameHelper.gameHelper?.SetupLocalization();
        ui?.SetupLocalization();
    }

    private void MarkCurrent()
    {
        string current = scene.localization.currentLanguage;
        foreach (var (code, button) in languageButtons)
            if (button.GetComponent<Image>() is { } image)
                image.color = code == current ? currentColor : otherColor;
    }
}
