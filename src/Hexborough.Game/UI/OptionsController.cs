using System.Globalization;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The options panel behind the settings: number notation, the offline cap, the advisor, the effects
/// volume and the interface scale. Every change is applied at once and written to the settings file.
/// </summary>
public sealed class OptionsController : Component
{
    public const float VolumeStep = 0.1f;
    public const int ScaleStep = 25;

    public SettingsController? settingsController;
    public UIController? uIController;

    public GameObject? panel;
    public Text? textNotation;
    public Text? textOfflineCap;
    public Text? textVolume;
    public Slider? sliderVolume;
    public Text? textScale;
    public Text? textAdvice;

    /// <summary>What the advisor shows, as chosen.</summary>
    public AdviceLevel adviceLevel => file.advice;

    /// <summary>The scale that fits the window, in percent: the default and the largest.</summary>
    public int automaticScale => (int)MathF.Round(scene.ui.fitScale * 100f);

    private SettingsFile file => settingsController?.settingsFile ?? fallback;
    private readonly SettingsFile fallback = new(null);

    public bool isOpen => panel != null && panel.activeSelf;

    /// <summary>The interface scale in force, in percent: the player's choice within the window, or the window's.</summary>
    public int uiScale => (int)MathF.Round(scene.ui.scale * 100f);

    protected override void Awake() => scene.localization.LanguageChanged += Refresh;

    protected override void OnDestroy() => scene.localization.LanguageChanged -= Refresh;

    protected override void Start() => Apply();

    /// <summary>Puts the file's choices into force (at start, after the file was read).</summary>
    public void Apply()
    {
        if (GameHelper.notation != file.notation)
        {
            GameHelper.notation = file.notation;
            uIController?.OnNotationChanged();
        }
        scene.audio.volume = file.effectsVolume;
        scene.ui.chosenScale = file.uiScale / 100f;
        Refresh();
    }

    public void Show()
    {
        Refresh();
        if (panel == null)
            return;
        if (uIController != null)
            uIController.ShowOverSettings(panel);
        else
            panel.SetActive(true);
    }

    /// <summary>Suffixes, scientific, engineering, and round again.</summary>
    public void NextNotation()
    {
        NumberNotation[] all = NumberNotations.All;
        file.notation = all[(Array.IndexOf(all, file.notation) + 1) % all.Length];
        Changed();
    }

    /// <summary>Off, 1, 2, 4, 8, 12, 24 hours, and round again.</summary>
    public void NextOfflineCap()
    {
        int[] all = SettingsFile.OfflineCapChoices;
        int i = Array.IndexOf(all, file.offlineCapHours);
        file.offlineCapHours = all[(i + 1) % all.Length];
        Changed();
    }

    /// <summary>Off, payback times, times and the best move, and round again.</summary>
    public void NextAdvice()
    {
        AdviceLevel[] all = AdviceLevels.All;
        file.advice = all[(Array.IndexOf(all, file.advice) + 1) % all.Length];
        Changed();
    }

    public void VolumeUp() => SetVolume(file.effectsVolume + VolumeStep);

    public void VolumeDown() => SetVolume(file.effectsVolume - VolumeStep);

    public void SetVolume(float volume)
    {
        // steps of a tenth, kept exact so ten presses down reach silence
        file.effectsVolume = Math.Clamp(MathF.Round(volume * 10f) / 10f, 0f, 1f);
        Changed();
    }

    /// <summary>One step larger, up to what the window holds.</summary>
    public void ScaleUp()
    {
        // at the largest the window holds a press changes nothing: say so
        if (uiScale >= automaticScale)
            notice?.Show(LargestScaleTerm);
        SetScale(Math.Min(uiScale + ScaleStep, automaticScale));
    }

    public NoticeLine? notice;
    public const string LargestScaleTerm = "Options/Largest notice";

    public void ScaleDown() => SetScale(uiScale - ScaleStep);

    public void SetScale(int percent)
    {
        file.uiScale = Math.Clamp(percent, SettingsFile.MinUiScale, SettingsFile.MaxUiScale);
        Changed();
    }

    // the window was resized: a chosen scale it cannot hold any more shows as the window's
    private int shownFit;

    protected override void Update()
    {
        if (isOpen && automaticScale != shownFit)
            Refresh();
    }

    /// <summary>Back to the scale that follows the window's size.</summary>
    public void AutomaticScale()
    {
        file.uiScale = null;
        Changed();
    }

    private void Changed()
    {
        Apply();
        file.Save(scene.log);
    }

    public void Refresh()
    {
        var table = scene.localization;
        CultureInfo c = GameCulture.current;
        if (textNotation != null)
            textNotation.text = table.Get("Options/Notation").Replace("{0}", table.Get(NumberNotations.Term(file.notation)));
        if (textOfflineCap != null)
        {
            string cap = file.offlineCapHours == 0
                ? table.Get("Options/Off")
                : table.Get("Options/Hours").Replace("{0}", file.offlineCapHours.ToString(c));
            textOfflineCap.text = table.Get("Options/Offline cap").Replace("{0}", cap);
        }
        if (textAdvice != null)
            textAdvice.text = table.Get("Options/Advice").Replace("{0}", table.Get(AdviceLevels.Term(file.advice)));
        int volume = (int)MathF.Round(file.effectsVolume * 100f);
        if (textVolume != null)
            textVolume.text = table.Get("Options/Volume").Replace("{0}", volume.ToString(c));
        if (sliderVolume != null)
            sliderVolume.value = file.effectsVolume;
        shownFit = automaticScale;
        if (textScale != null)
        {
            string scale = table.Get("Options/Percent").Replace("{0}", uiScale.ToString(c));
            if (file.uiScale == null)
                scale += " " + table.Get("Options/Automatic");
            else if (file.uiScale > uiScale)
                scale += " " + table.Get("Options/Largest");
            textScale.text = table.Get("Options/Scale").Replace("{0}", scale);
        }
    }
}
