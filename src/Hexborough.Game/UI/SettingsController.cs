using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The settings panel's own parts: the sound switch, the player's settings file and the opening of
/// the store page and the privacy policy. Addresses leave the game only after the web-address check.
/// </summary>
public sealed class SettingsController : Component
{
    public const string SoundOnTerm = "Settings/Sound on";
    public const string SoundOffTerm = "Settings/Sound off";
    public const string SoundOnNoDeviceTerm = "Settings/Sound on no device";
    public const string SoundOffNoDeviceTerm = "Settings/Sound off no device";

    public UIController? uIController;
    public string storePageAddress = "";
    public string privacyPolicyAddress = "";

    /// <summary>How addresses are opened; records them unless the window sets the desktop's browser.</summary>
    public IUrlOpener urlOpener = new RecordingUrlOpener();

    /// <summary>The player's language and sound; in memory until the session names its file.</summary>
    public SettingsFile settingsFile = new(null);

    /// <summary>The sound button's label and picture.</summary>
    public Text? textSound;
    public Image? imageSound;
    public Color soundOnColor = Color.White;
    public Color soundOffColor = Color.White;

    private bool subscribed;

    protected override void Awake()
    {
        scene.localization.LanguageChanged += RefreshSoundButton;
        subscribed = true;
        RefreshSoundButton();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            scene.localization.LanguageChanged -= RefreshSoundButton;
        subscribed = false;
    }

    // An advert lifts its own pause when it ends; a player who turned the sound off keeps it off.
    protected override void Update()
    {
        if (!settingsFile.soundOn && !scene.audio.paused)
            scene.audio.paused = true;
    }

    /// <summary>Reads the player's settings file and applies the sound, and the language unless told to keep it.</summary>
    public void UseFile(SettingsFile file, bool applyLanguage)
    {
        settingsFile = file;
        file.Load(scene.log);
        if (applyLanguage && file.language != null)
        {
            if (scene.localization.IsLanguage(file.language))
                LanguagePanelController.Apply(scene, uIController, file.language);
            else
                scene.log.Log($"Settings: the saved language '{file.language}' is not in the game; keeping '{scene.localization.currentLanguage}'");
        }
        ApplySound();
    }

    /// <summary>The sound button: switches the sound and remembers the choice.</summary>
    public void ToggleSound()
    {
        settingsFile.soundOn = !settingsFile.soundOn;
        ApplySound();
        settingsFile.Save(scene.log);
    }

    public void OpenStorePage() => OpenAddress(storePageAddress);

    public void OpenPrivacyPolicy() => OpenAddress(privacyPolicyAddress);

    /// <summary>Opens a web address; anything else is refused and logged. False when nothing was opened.</summary>
    public bool OpenAddress(string address)
    {
        if (!SettingsAddress.TryParse(address, out Uri uri))
        {
            scene.log.Log($"Settings: refused to open '{address}': not an http or https address");
            return false;
        }
        try
        {
            scene.log.Log("Settings: opening " + uri.AbsoluteUri);
            urlOpener.Open(uri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException or ArgumentException)
        {
            scene.log.Log($"Settings: cannot open {uri.AbsoluteUri} ({e.Message})");
            return false;
        }
    }

    private void ApplySound()
    {
        scene.audio.paused = !settingsFile.soundOn;
        RefreshSoundButton();
    }

    /// <summary>Writes the sound button's label and colour from the setting and the device.</summary>
    public void RefreshSoundButton()
    {
        // with no device the setting is kept for another machine: the button says both what it is and that nothing plays
        if (textSound != null)
            textSound.text = scene.localization.Get(scene.audio.hasDevice
                ? settingsFile.soundOn ? SoundOnTerm : SoundOffTerm
                : settingsFile.soundOn ? SoundOnNoDeviceTerm : SoundOffNoDeviceTerm);
        if (imageSound != null)
            imageSound.color = settingsFile.soundOn ? soundOnColor : soundOffColor;
    }
}
