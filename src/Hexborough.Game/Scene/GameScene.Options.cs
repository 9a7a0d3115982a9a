/*
 * Adds the options, statistics and keys panels behind the settings panel, and sets up the keyboard
 * bindings. BuildOptions creates the controllers, puts the buttons that open the panels into the
 * settings, and then builds the panels one after another. RegisterKeys fills the shared key
 * registry before BuildKeysPanel turns it into lines of text. WireOptions runs after that and
 * gives the controllers the game objects they work on. The panels close through
 * CloseBackToSettings, so the player returns to where they were opened.
 */
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The panels behind the settings (options, statistics, keys) and the keyboard.
public sealed partial class GameScene
{
    public OptionsController optionsController { get; private set; } = null!;
    public StatisticsPanelController statisticsPanelController { get; private set; } = null!;
    public PlayStatistics playStatistics { get; private set; } = null!;
    public KeyboardShortcuts keyboardShortcuts { get; private set; } = null!;
    public GameObject keysPanel { get; private set; } = null!;

    /// <summary>The window's own keys (fullscreen, screenshot): the host handles them, the keys list names them.</summary>
    public static readonly string[] FullscreenKeys = { "f11", "alt+enter" }, ScreenshotKeys = { "f12" };

    /// <summary>
    /// Needs the settings panel and the panels canvas to exist already. The components come before
    /// the widgets because the buttons bind to methods of these very instances.
    /// </summary>
    private void BuildOptions()
    {
        GameObject owner = scene.CreateObject("Options");
        optionsController = owner.AddComponent<OptionsController>();
        statisticsPanelController = owner.AddComponent<StatisticsPanelController>();
        // This one sits on the game manager, not on the Options object; the statistics panel and
        // the end panel both read from it.
        playStatistics = gameManager.AddComponent<PlayStatistics>();
        keyboardShortcuts = owner.AddComponent<KeyboardShortcuts>();
        // The same registry that RegisterKeys fills below, so the dispatcher and the keys list
        // share one set of bindings.
        owner.AddComponent<KeyDispatch>().keys = kit.Keys;
        UIController u = uIController;
        Transform canvas = panelsCanvas.transform;

        // the settings panel gets the way in to the three
        Transform settings = InnerPanel(u.settingsPanel);
        // A fixed size that has to hold the existing settings and the two rows added here; another
        // row needs a larger height.
        UiKit.Rect(settings.gameObject).sizeDelta = new Vector2(460f, 500f);
        kit.Button(settings, "Options", "settings-options", "Options/Title", 340f, 52f, kit.Colors.ButtonBlue, optionsController.Show);
        GameObject pair = kit.Node("Statistics and Keys", settings, 340f, 52f);
        // The two buttons and the gap, 165 + 10 + 165, make 340, the width of the Options button
        // above.
        kit.Row(pair, 0f, 10f).alignMain = 0.5f;
        kit.Button(pair.transform, "Statistics", "settings-statistics", "Stats/Title", 165f, 52f, kit.Colors.ButtonBlue, statisticsPanelController.Show);
        kit.Button(pair.transform, "Keys", "settings-keys", "Keys/Title", 165f, 52f, kit.Colors.ButtonBlue, ShowKeys);

        BuildOptionsPanel(canvas, u);
        BuildStatisticsPanel(canvas, u);
        RegisterKeys();
        BuildKeysPanel(canvas, u);
    }

    private void BuildOptionsPanel(Transform canvas, UIController u)
    {
        OptionsController o = optionsController;
        GameObject panel = kit.Modal(canvas, "Options Panel", 540f, 482f);
        kit.Label(panel.transform, "Title", 460f, 44f, kit.Fonts.Title, "Options/Title", bold: true);
        // These three buttons get no caption key, because their text shows the current choice;
        // ButtonLabel adds a label that the controller keeps for rewriting.
        o.textNotation = ButtonLabel(kit.Button(panel.transform, "Notation", "options-notation", null, 460f, 52f, kit.Colors.ButtonBlue, o.NextNotation));
        o.textOfflineCap = ButtonLabel(kit.Button(panel.transform, "Offline Cap", "options-offline", null, 460f, 52f, kit.Colors.ButtonBlue, o.NextOfflineCap));
        o.textAdvice = ButtonLabel(kit.Button(panel.transform, "Advice", "options-advice", null, 460f, 52f, kit.Colors.ButtonBlue, o.NextAdvice));

        // the two rows start at the same edge: label, then their controls
        GameObject volume = kit.Node("Volume", panel.transform, 460f, 52f);
        // The row holds 200 + 44 + 132 + 44 and three gaps of 10, which is 450 of the 460
        // available; a wider label or bar soon overruns it.
        kit.Row(volume, 0f, 10f).alignMain = 0f;
        o.textVolume = kit.Label(volume.transform, "Text", 200f, 52f, kit.Fonts.Body, alignment: TextAnchor.MiddleLeft);
        StepButton(volume.transform, "Down", "options-volume-down", "−", o.VolumeDown);
        GameObject bar = kit.Node("Bar", volume.transform, 132f, 16f);
        o.sliderVolume = kit.Bar(bar, kit.Colors.ButtonOn);
        StepButton(volume.transform, "Up", "options-volume-up", "+", o.VolumeUp);

        GameObject scale = kit.Node("Scale", panel.transform, 460f, 52f);
        kit.Row(scale, 0f, 10f).alignMain = 0f;
        o.textScale = kit.Label(scale.transform, "Text", 200f, 52f, kit.Fonts.Body, alignment: TextAnchor.MiddleLeft);
        StepButton(scale.transform, "Down", "options-scale-down", "−", o.ScaleDown);
        StepButton(scale.transform, "Up", "options-scale-up", "+", o.ScaleUp);
        kit.Button(scale.transform, "Automatic", "options-scale-auto", "Options/Auto", 88f, 44f, kit.Colors.ButtonOff, o.AutomaticScale, kit.Fonts.Small);

        o.panel = panel.transform.parent!.gameObject;
        // The panel is read when the button is pressed, not when the callback is made.
        kit.CloseButton(panel.transform, "options-close", () => u.CloseBackToSettings(o.panel));
        u.morePanels.Add(o.panel);
        // The steps name buttons by id, and settings-options is the id given in BuildOptions, so
        // renaming it there means changing it here too.
        kit.Panels.Add("options", "press menu-settings; press settings-options", o.panel);
    }

    private void BuildStatisticsPanel(Transform canvas, UIController u)
    {
        StatisticsPanelController s = statisticsPanelController;
        GameObject panel = kit.Modal(canvas, "Statistics Panel", 820f, 520f);
        kit.Label(panel.transform, "Title", 700f, 44f, kit.Fonts.Title, "Stats/Title", bold: true);
        GameObject columns = kit.Node("Columns", panel.transform, 760f, 400f);
        // The columns and the gap, 380 + 24 + 356, fill the 760 exactly, so widening one means
        // narrowing the other.
        kit.Row(columns, 0f, 24f).alignCross = 0f;
        s.textGeneral = kit.Label(columns.transform, "General", 380f, 400f, kit.Fonts.Body, alignment: TextAnchor.UpperLeft);
        s.textBuildings = kit.Label(columns.transform, "Buildings", 356f, 400f, kit.Fonts.Body, alignment: TextAnchor.UpperLeft);
        s.panel = panel.transform.parent!.gameObject;
        kit.CloseButton(panel.transform, "statistics-close", () => u.CloseBackToSettings(s.panel));
        u.morePanels.Add(s.panel);
        kit.Panels.Add("statistics", "press menu-settings; press settings-statistics", s.panel);
    }

    // the keys list in its order; the keys handled elsewhere are registered with their owners' key names
    private void RegisterKeys()
    {
        KeyRegistry keys = kit.Keys;
        keys.Add("Keys/Escape", new[] { PanelKeys.EscapeKey });
        keys.Add("Keys/Build", KeyboardShortcuts.BuildKeys);
        keys.Add("Keys/Research", KeyboardShortcuts.ResearchKeys);
        keys.Add("Keys/Home", new[] { PanelKeys.HomeKey });
        // The four directions are joined into one binding, so the list shows a single line for
        // panning; zoom is joined the same way.
        keys.Add("Keys/Pan", [.. KeyboardShortcuts.PanLeft, .. KeyboardShortcuts.PanRight, .. KeyboardShortcuts.PanUp, .. KeyboardShortcuts.PanDown]);
        keys.Add("Keys/Zoom", [.. KeyboardShortcuts.ZoomIn, .. KeyboardShortcuts.ZoomOut]);
        keys.Add("Keys/Space", KeyboardShortcuts.CloseAwayKeys);
        keys.Add("Keys/Statistics", KeyboardShortcuts.StatisticsKeys);
        keys.Add("Keys/Seasons", new[] { Controller.WinterKey, Controller.SpringKey });
        keys.Add("Keys/Fullscreen", FullscreenKeys);
        keys.Add("Keys/Screenshot", ScreenshotKeys);
    }

    /// <summary>
    /// Kept as a field because FillKeysList runs again whenever the panel is opened.
    /// </summary>
    private GameObject keysList = null!;

    private void BuildKeysPanel(Transform canvas, UIController u)
    {
        // 120 is the height without any key lines; FillKeysList adds the room for them.
        GameObject panel = kit.Modal(canvas, "Keys Panel", 600f, 120f);
        kit.Label(panel.transform, "Title", 500f, 44f, kit.Fonts.Title, "Keys/Title", bold: true);
        keysList = kit.Node("List", panel.transform, 520f, 0f);
        kit.Column(keysList, 0f, 4f);
        keysPanel = panel.transform.parent!.gameObject;
        GameObject keys = keysPanel;
        kit.CloseButton(panel.transform, "keys-close", () => u.CloseBackToSettings(keys));
        u.morePanels.Add(keysPanel);
        // The list must already hang under the panel here, because filling it also resizes its
        // parent.
        FillKeysList();
        kit.Panels.Add("keys", "press menu-settings; press settings-keys", keysPanel);
    }

    /// <summary>One line per registered key, in its order; again when a binding came after the panel was built.</summary>
    private void FillKeysList()
    {
        IReadOnlyList<KeyRegistry.Binding> bindings = kit.Keys.Bindings;
        Transform list = keysList.transform;
        // Only the counts are compared, so an unchanged number of bindings leaves the lines as
        // they are, and an empty registry builds nothing.
        if (list.childCount == bindings.Count)
            return;
        // Goes backwards so that the indexes still to visit stay valid even if a destroyed child
        // leaves the list at once.
        for (int i = list.childCount - 1; i >= 0; i--)
            scene.Destroy(list.GetChild(i).gameObject);
        foreach (KeyRegistry.Binding b in bindings)
            kit.Label(list, b.term, 520f, 30f, kit.Fonts.Body, b.term, TextAnchor.MiddleLeft);
        // A line takes 34: the label's 30 and the column's gap of 4. The eleven bindings of
        // RegisterKeys give a list of 374 and a panel of 494. The 120 and 600 below must match the
        // size passed to kit.Modal.
        UiKit.Rect(keysList).sizeDelta = new Vector2(520f, bindings.Count * 34f);
        UiKit.Rect(keysList.transform.parent!.gameObject).sizeDelta = new Vector2(600f, 120f + bindings.Count * 34f);
    }

    /// <summary>
    /// Refills before showing, so a key registered after the build still gets its line.
    /// </summary>
    private void ShowKeys()
    {
        FillKeysList();
        uIController.ShowOverSettings(keysPanel);
    }

    /// <summary>A label that fills a button and is written by code.</summary>
    private Text ButtonLabel(Button b)
    {
        // Reads the size from the button's rectangle, so the button must already have its final
        // size: one 460 wide gets a label 448 wide, which leaves 6 on either side.
        RectTransform rt = UiKit.Rect(b.gameObject);
        Text t = kit.Label(b.transform, "Label", rt.sizeDelta.X - 12f, rt.sizeDelta.Y, kit.Fonts.Body, bold: true);
        UiKit.Rect(t.gameObject).Stretch(6f);
        return t;
    }

    /// <summary>
    /// A round button for one step down or up. The glyph is passed as literal text, not as a
    /// caption key, since a sign needs no translation.
    /// </summary>
    private void StepButton(Transform parent, string name, string id, string glyph, Action onClick)
    {
        Button b = kit.Button(parent, name, id, null, 44f, 44f, kit.Colors.ButtonBlue, onClick);
        // Half of the 44 side, which turns the square into a circle; change both together.
        b.GetComponent<Image>()!.cornerRadius = 22f;
        Text t = kit.Label(b.transform, "Label", 44f, 44f, kit.Fonts.Large, bold: true, text: glyph);
        UiKit.Rect(t.gameObject).Stretch();
    }

    /// <summary>
    /// Runs after BuildOptions, which creates the components filled here, and after the controllers
    /// it hands out exist.
    /// </summary>
    private void WireOptions()
    {
        UIController u = uIController;
        optionsController.settingsController = settingsController;
        optionsController.uIController = u;
        statisticsPanelController.uIController = u;
        statisticsPanelController.playerData = playerData;
        statisticsPanelController.statistics = playStatistics;
        statisticsPanelController.resourcesController = resourcesController;
        playStatistics.playerData = playerData;
        playStatistics.resourcesController = resourcesController;
        KeyboardShortcuts k = keyboardShortcuts;
        k.uIController = u;
        k.levelController = levelController;
        // The camera set on the UI controller comes first, and the scene is searched only when
        // there is none. Both searches find only what is in the scene by now, so the cameras must
        // be created earlier.
        k.dragCamera = u.dragCamera ?? scene.FindFirst<DragCameraController>();
        k.pinchCamera = scene.FindFirst<PinchCameraController>();
        k.awayPanel = awayPanelController;
        k.statisticsPanel = statisticsPanelController;
    }

    /// <summary>
    /// The notation is static and outlives a scene, so without this reset a choice made in one
    /// scene would carry over into the next.
    /// </summary>
    private static void ResetOptionsStatics() => GameHelper.notation = NumberNotation.Suffixes;
}
