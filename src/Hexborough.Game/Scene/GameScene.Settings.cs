/*
 * Fills the settings, rating, consent and language panels with working widgets and gives their
 * controllers the references they act on. BuildSettings comes first: it reads and checks
 * settings.json, creates two controllers and builds into panels the UIController already holds, so
 * those panels, rateUsController, content and kit must exist by then. WireSettings then links the
 * controllers with the UIController and each other, and UseSettings passes in the player's file
 * and the address opener. Both fail if BuildSettings has not run, because settingsController is
 * still null.
 */
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The settings, consent, language and rating prompt panels' behaviour, filled into the HUD's shells.
public sealed partial class GameScene
{
    public SettingsController settingsController { get; private set; } = null!;
    public LanguagePanelController languagePanelController { get; private set; } = null!;

    internal const string StarGlyph = "★";
    /// <summary>
    /// Both the number of star buttons built and the rating at which ChooseStars switches to the
    /// store text.
    /// </summary>
    internal const int StarCount = 5;

    private void BuildSettings()
    {
        SettingsValues v = content.Section<SettingsValues>("settings.json");
        // The values are checked before any object is created, so a bad file stops the build with
        // its whole list of problems in one exception.
        List<string> problems = v.Check();
        if (problems.Count > 0)
            throw new ContentException(problems);

        // an object that is always active: the sound guard runs while the panels are hidden
        GameObject settings = scene.CreateObject("Settings");
        settingsController = settings.AddComponent<SettingsController>();
        settingsController.storePageAddress = v.storePageAddress;
        settingsController.privacyPolicyAddress = v.privacyPolicyAddress;
        languagePanelController = settings.AddComponent<LanguagePanelController>();
        // Unlike the two controllers above, this one is not created here; it has to be set before
        // this method runs.
        rateUsController.timerMax = v.timerMax;
        rateUsController.timerCurrent = v.timerCurrent;

        UIController u = uIController;
        BuildSoundButton(u);
        BuildRateUsPanel(u);
        BuildConsentPanel(u);
        BuildLanguagePanel();
    }

    /// <summary>
    /// Call after BuildSettings, which creates the two controllers linked here.
    /// </summary>
    private void WireSettings()
    {
        UIController u = uIController;
        settingsController.uIController = u;
        languagePanelController.uIController = u;
        languagePanelController.settingsController = settingsController;
        rateUsController.uIController = u;
        u.settingsController = settingsController;
    }

    private static void ResetSettingsStatics()
    {
    }

    /// <summary>
    /// Hands the scene the player's settings file (null keeps the choices in memory) and the way
    /// addresses are opened. Call before the first frame; the saved language is applied unless the
    /// session was told which language to use.
    /// </summary>
    public void UseSettings(string? settingsFile, IUrlOpener? urlOpener, bool applyLanguage)
    {
        // A null opener leaves the one the controller already has.
        if (urlOpener != null)
            settingsController.urlOpener = urlOpener;
        settingsController.UseFile(new SettingsFile(settingsFile), applyLanguage);
    }

    /// <summary>
    /// The card is taken to be the backdrop's first child, so nothing may be put before it in the
    /// backdrop. A null backdrop throws here.
    /// </summary>
    private static Transform InnerPanel(GameObject? backdrop) => backdrop!.transform.GetChild(0);

    private void BuildSoundButton(UIController u)
    {
        Transform panel = InnerPanel(u.settingsPanel);
        // The button gets no term of its own; its caption is a separate label, handed to the
        // controller with the image and both colours so that one place can show whether sound is
        // on.
        Button sound = kit.Button(panel, "Sound", "settings-sound", null, 340f, 52f, kit.Colors.ButtonOn, settingsController.ToggleSound);
        Text label = kit.Label(sound.transform, "Label", 328f, 52f, kit.Fonts.Body, bold: true);
        UiKit.Rect(label.gameObject).Stretch(6f);
        settingsController.textSound = label;
        settingsController.imageSound = sound.GetComponent<Image>();
        settingsController.soundOnColor = kit.Colors.ButtonOn;
        settingsController.soundOffColor = kit.Colors.ButtonOff;
    }

    private void BuildRateUsPanel(UIController u)
    {
        Transform panel = InnerPanel(u.rateUsPanel);
        UiKit.Rect(panel.gameObject).sizeDelta = new Vector2(520f, 400f);
        UiKit.Rect(panel.Find("Body")!.gameObject).sizeDelta = new Vector2(440f, 56f);

        GameObject stars = kit.Node("Stars", panel, 360f, 64f);
        kit.Row(stars, 0f, 12f).alignMain = 0.5f;
        for (int i = 1; i <= StarCount; i++)
        {
            // The lambda needs its own copy: a for loop has one variable for all its passes, so
            // capturing i would make every star report 6, its value after the loop.
            int n = i;
            Button star = kit.Button(stars.transform, "Star " + n, "rate-us-star-" + n, null, 60f, 60f, kit.Colors.CardFill, () => ChooseStars(u, n));
            // Half of the 60 side, which makes the button round.
            star.GetComponent<Image>()!.cornerRadius = 30f;
            // Two glyphs lie on the same spot: the muted one stays on, and the gold one over it is
            // switched on and off to show the choice.
            Text empty = kit.Label(star.transform, "Empty", 60f, 60f, 36f, text: StarGlyph);
            empty.color = kit.Colors.Muted;
            UiKit.Rect(empty.gameObject).Stretch();
            Text full = kit.Label(star.transform, "Full", 60f, 60f, 36f, text: StarGlyph);
            full.color = kit.Colors.Gold;
            UiKit.Rect(full.gameObject).Stretch();
            full.gameObject.SetActive(false);
            // Added in star order, so index i belongs to star i + 1; ChooseStars relies on this.
            u.rateUsStarsImg.Add(full.gameObject);
        }

        u.rateUsDescription = kit.Label(panel, "Description", 460f, 44f, kit.Fonts.Body, "Settings/Rate us thanks");
        u.rateUsDescription.gameObject.SetActive(false);

        // The confirm button and its plug fill the same slot, and one of them shows at a time: the
        // plug until a star is chosen, then the button. This keeps a rating from being confirmed
        // without a choice.
        GameObject slot = kit.Node("Confirm Slot", panel, 300f, 52f);
        u.rateUsButton = kit.Button(slot.transform, "Confirm", "rate-us-confirm", "Settings/Confirm", 300f, 52f, kit.Colors.ButtonOn, () =>
        {
            u.EnableRateUs();
            u.CloseRateUsBackToSettings();
        }, kit.Fonts.Large);
        UiKit.Rect(u.rateUsButton.gameObject).Stretch();
        u.rateUsButton.gameObject.SetActive(false);
        GameObject plug = kit.Node("Plug", slot.transform, 300f, 52f);
        UiKit.Rect(plug).Stretch();
        Image plugImage = plug.AddComponent<Image>();
        plugImage.sprite = "Button";
        plugImage.type = ImageType.Sliced;
        plugImage.color = kit.Colors.ButtonOff;
        plugImage.cornerRadius = 10f;
        UiKit.Rect(kit.Label(plug.transform, "Label", 288f, 52f, kit.Fonts.Body, "Settings/Choose stars", bold: true).gameObject).Stretch(6f);
        u.rateUsButtonPlug = plug;

        // closing without a rating counts, then the panel closes back onto the settings like the others
        Button close = panel.Find("Close")!.gameObject.GetComponent<Button>()!;
        // The listeners already on the shell's close button go first, or they would run beside the
        // two added here.
        close.onClick.RemoveAllListeners();
        close.onClick.AddListener(u.CloseRateUsPanel);
        close.onClick.AddListener(u.CloseRateUsBackToSettings);
    }

    // What a star button shows besides the number: the stars up to it, the thanks and the confirm button.
    private static void ChooseStars(UIController u, int n)
    {
        u.AddStarsRateUs(n);
        // Every star is set on each choice, so a lower second choice also clears stars: n = 3
        // turns indices 0 to 2 on and 3 and 4 off.
        for (int i = 0; i < u.rateUsStarsImg.Count; i++)
            u.rateUsStarsImg[i].SetActive(i < n);
        if (u.rateUsDescription != null)
        {
            LocalizedText? label = u.rateUsDescription.GetComponent<LocalizedText>();
            if (label != null)
            {
                // Five stars give the store text, one to four the plain thanks. The label already
                // exists, so Refresh has to follow the change of term.
                label.term = n == StarCount ? "Settings/Rate us store" : "Settings/Rate us thanks";
                label.Refresh();
            }
            u.rateUsDescription.gameObject.SetActive(true);
        }
        // From the first choice on the rating can be confirmed; nothing in this method brings the
        // plug back.
        u.rateUsButton?.gameObject.SetActive(true);
        u.rateUsButtonPlug?.SetActive(false);
    }

    private void BuildConsentPanel(UIController u)
    {
        Transform panel = InnerPanel(u.gDPRPanel);
        UiKit.Rect(panel.gameObject).sizeDelta = new Vector2(560f, 330f);
        GameObject body = panel.Find("Body")!.gameObject;
        UiKit.Rect(body).sizeDelta = new Vector2(490f, 110f);
        LocalizedText bodyText = body.GetComponent<LocalizedText>()!;
        // The shell's body label is reused, with its term replaced by the consent text.
        bodyText.term = "Settings/Consent body";
        bodyText.Refresh();

        GameObject choice = kit.Node("Choice", panel, 490f, 52f);
        kit.Row(choice, 0f, 16f).alignMain = 0.5f;
        kit.Button(choice.transform, "Terms", "privacy-terms", "Settings/Privacy policy", 260f, 52f, kit.Colors.ButtonBlue, u.OnClickTermsBtn);
        Button accept = kit.Button(choice.transform, "Accept", "privacy-accept", "Settings/Accept", 200f, 52f, kit.Colors.ButtonOn, u.OnClickAcceptGDPR);
        // Inactive objects are searched too, so the caption is found even if the panel is hidden
        // while it is being built.
        u.acceptCaption = accept.gameObject.GetComponentInChildren<LocalizedText>(includeInactive: true);
    }

    private void BuildLanguagePanel()
    {
        Transform panel = InnerPanel(uIController.languagePanel);
        var languages = scene.localization.Languages;
        // The height grows by 66 per language to make room for its 52 high button: three languages
        // give 190 + 198 = 388.
        UiKit.Rect(panel.gameObject).sizeDelta = new Vector2(500f, 190f + languages.Count * 66f);
        UiKit.Rect(panel.Find("Body")!.gameObject).sizeDelta = new Vector2(440f, 44f);
        languagePanelController.currentColor = kit.Colors.ButtonOn;
        languagePanelController.otherColor = kit.Colors.ButtonBlue;
        foreach (var (code, name) in languages)
        {
            string chosen = code;
            Button b = kit.Button(panel, name, "language-" + code, null, 300f, 52f, kit.Colors.ButtonBlue,
                () => languagePanelController.SelectLanguage(chosen), kit.Fonts.Large);
            // each language is named in itself, whatever the current language is
            Text label = kit.Label(b.transform, "Label", 288f, 52f, kit.Fonts.Large, bold: true, text: name);
            UiKit.Rect(label.gameObject).Stretch(6f);
            // The code is kept with its button so the controller can match a button to a language.
            // All of them start in otherColor; none is marked as current here.
            languagePanelController.languageButtons.Add((code, b));
        }
    }
}
