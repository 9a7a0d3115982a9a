/*
 * Checks what lies over what on screen, from a flat list of the widgets with their layer and
 * rectangle. Each test fills a memory store, starts a session through Started at a given window
 * size and language, brings it to a state by opening a panel or playing a script, and calls
 * AssertLayers. FoodShort prepares the towns that run out of food. The store has to be complete
 * before the start, since the session takes its stage, era and buildings from it.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

/// <summary>
/// Every panel state and tutorial stage, in both languages, at the default and the smallest window:
/// modals are opaque and dim what they cover, guidance covers no button, the banner covers nothing to press, no text
/// is clipped, and world panels stay under the HUD.
/// </summary>
[Trait("Category", "Long")]
public class ScreenLayerTests
{
    /// <summary>
    /// The case lists multiply with this one, and IsDim relies on the smaller width being above
    /// 1000.
    /// </summary>
    private static readonly (int w, int h)[] Sizes = { (1280, 720), (1024, 600) };
    private static readonly IReadOnlyList<string> Languages = ShippedLanguages.Codes;

    public static TheoryData<string, string, int, int> PanelCases()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (string panel in PanelFixture.Names)
            foreach (string language in Languages)
                foreach (var (w, h) in Sizes)
                    data.Add(panel, language, w, h);
        return data;
    }

    public static TheoryData<int, string, int, int> StageCases()
    {
        // Eleven stages at two window sizes give 22 cases for each language.
        var data = new TheoryData<int, string, int, int>();
        foreach (int stage in new[] { 0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 15 })
            foreach (string language in Languages)
                foreach (var (w, h) in Sizes)
                    data.Add(stage, language, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelCases))]
    public void A_panel_keeps_to_its_layer(string panel, string language, int width, int height)
    {
        // No stage is saved here, so Started puts in 16 and no early tutorial stage stands in the
        // way of the panel.
        var store = new MemorySaveStore();
        if (panel.StartsWith("reward-", StringComparison.Ordinal) || panel == "boosts-running")
            store.SaveFloat(SaveKeys.NumberEra, 1f); // the boost entries come with the first miracle
        using GameSession s = Started(store, language, width, height);
        PanelStates.Open(s, panel);
        s.Step(1f / 60f);
        AssertLayers(s);
    }

    [Theory]
    [MemberData(nameof(StageCases))]
    public void Tutorial_guidance_keeps_to_its_layer(int stage, string language, int width, int height)
    {
        // The stage is always written, 0 included. Started looks for the key and not for the
        // value, so stage 0 is kept and not replaced by 16.
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveDouble(SaveKeys.Money, 1e6);
        if (stage >= 8)
            store.SaveFloat(SaveKeys.NumberEra, 1f);
        store.Commit();
        using GameSession s = Started(store, language, width, height);
        // Stage 8 is checked with the research menu open, the other stages as they stand after one
        // second.
        TutorialFixture.Play(s, stage == 8 ? "wait 1\npress menu-research\nwait 0.5" : "wait 1");
        AssertLayers(s);
    }

    // a dialog the guidance does not point at stays above it: the stage popup waits until it closes
    [Theory]
    [InlineData(10, "reward-money")]
    [InlineData(7, "reward-money")]
    [InlineData(7, "chest")]
    [InlineData(10, "chest")]
    [InlineData(7, "settings")]
    public void A_dialog_opened_during_the_tutorial_is_not_covered_by_its_guidance(int stage, string panel)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveDouble(SaveKeys.Money, 1e6);
        using GameSession s = Started(store, "en", 1280, 720);
        TutorialFixture.Play(s, "wait 1");
        // Without a popup on screen before the dialog opens, the checks below would pass without
        // testing anything.
        Assert.True(s.game.tutorialController.tutorialPopup!.activeInHierarchy);
        PanelStates.Open(s, panel);
        s.Step(1f / 60f);
        AssertLayers(s);
        // nor any corner of the dialog's sheet
        List<LayoutWidget> all = LayoutDump.Collect(s.scene.ui);
        // This is stricter than AssertLayers, which only minds covered buttons: here any tutorial
        // widget over the sheet fails, even over an empty part of it.
        foreach (LayoutWidget sheet in all)
            if (sheet.layer == UiLayer.Modal && sheet.id == "Panel")
                foreach (LayoutWidget guide in all)
                    Assert.False(guide.layer == UiLayer.Tutorial && Overlap(guide.rect, sheet.rect), $"tutorial '{guide.id}' {guide.rect} lies on the {panel} dialog {sheet.rect}");
    }

    public static TheoryData<string, int, int> LanguageSizeCases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string language in Languages)
            foreach (var (w, h) in Sizes)
                data.Add(language, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguageSizeCases))]
    public void The_food_short_hint_keeps_clear_of_the_stage_popup(string language, int width, int height)
    {
        using GameSession s = FoodShort(language, width, height, stage: 10, era: 1f);
        Assert.True(s.game.tutorialController.tutorialPopup!.activeInHierarchy);
        Assert.True(s.game.uIController.speedUpPanel!.activeInHierarchy); // era 1: the boost entries are there too
        AssertLayers(s);
    }

    public static TheoryData<string, int, int, int, float> FoodShortCases()
    {
        // Each language and size gets four rows: eras 1, 3 and 6 at stage 16, and era 1 at stage
        // 10.
        var data = new TheoryData<string, int, int, int, float>();
        foreach (string language in Languages)
            foreach (var (w, h) in Sizes)
            {
                foreach (float era in new[] { 1f, 3f, 6f }) // from three food buildings to five
                    data.Add(language, w, h, 16, era);
                data.Add(language, w, h, 10, 1f); // squeezed beside the stage popup
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(FoodShortCases))]
    public void The_food_short_hint_grows_to_its_text_at_the_texts_own_size(string language, int width, int height, int stage, float era)
    {
        using GameSession s = FoodShort(language, width, height, stage, era);
        Text text = s.game.uIController.foodShortHint!.transform.Find(GameScene.FoodShortTextName)!.gameObject.GetComponent<Text>()!;
        RectTransform box = s.game.uIController.foodShortHint!.GetComponent<RectTransform>()!;
        // Widget rectangles are in screen pixels while font sizes and measured text are unscaled,
        // so the box is divided by the scale. At a scale of 1.5, a box 300 pixels wide counts as
        // 200.
        float scale = s.scene.ui.scale;
        float w = box.rect.width / scale, h = box.rect.height / scale;
        // wrapped into the box's width at its own size, every line shows
        var m = s.scene.ui.textMeasurer.Measure(text.text, text.fontSize, text.bold);
        // A line takes 1.25 times the font size and only whole lines count: at size 16 a line is
        // 20 high, so a box 50 high holds 2.
        int lines = Math.Max(1, (int)(h / (text.fontSize * 1.25f)));
        string where = $"'{text.text}' ({m.X:0} wide) in {w:0}x{h:0}";
        // The text is measured as one long line and compared with the room on all lines together,
        // with 5 percent spare for the breaks. A box 208 wide with 2 lines gives 400, enough for a
        // text of about 380.
        Assert.True(m.X * 1.05f <= (w - 8f) * lines, where + " shrinks to fit");
        Assert.True(box.rect.x >= 0f && box.rect.xMax <= width && box.rect.y >= 0f, where + $" leaves the {width}x{height} screen");
        AssertLayers(s);
    }

    // houses on eight plain tiles: they eat more than the capital makes
    private static GameSession FoodShort(string language, int width, int height, int stage, float era)
    {
        // The tile ids come from a probe session, disposed before the real one starts. The
        // returned session belongs to the caller, who must dispose it.
        var store = new MemorySaveStore();
        var plain = new List<int>();
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
            foreach (var t in probe.game.playerData.tileControllers)
                if (t.tileResource == Hexborough.Game.State.TileResource.Default && t.nameBuilding.Length == 0 && plain.Count < 8)
                    plain.Add(t.idTile);
        var houses = new Dictionary<int, string> { [0] = "00Capital" };
        foreach (int t in plain)
            houses[t] = "00House";
        store.SaveDictionary(SaveKeys.BuildingsDictionary, houses);
        // The keys are the capital's tile 0 and the house tiles, so exactly the built tiles are
        // open.
        store.SaveIntList(SaveKeys.OpenTiles, new List<int>(houses.Keys));
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveFloat(SaveKeys.NumberEra, era);
        GameSession s = Started(store, language, width, height);
        TutorialFixture.Play(s, "wait 3");
        // Callers measure the hint, so a town that fails to run short of food is caught here
        // first.
        Assert.True(s.game.uIController.foodShortHint!.activeInHierarchy);
        return s;
    }

    public static TheoryData<string, int, int, int> ZoomCases()
    {
        var data = new TheoryData<string, int, int, int>();
        // The sign of presses gives the direction and its size the number of key presses.
        foreach (string language in Languages)
            foreach (var (w, h) in Sizes)
                foreach (int presses in new[] { 24, -24 }) // all the way in, all the way out
                    data.Add(language, w, h, presses);
        return data;
    }

    [Theory]
    [MemberData(nameof(ZoomCases))]
    public void At_either_end_of_the_zoom_world_panels_stay_clear_of_the_bars(string language, int width, int height, int presses)
    {
        var store = new MemorySaveStore();
        store.SaveDouble(SaveKeys.Money, 1e6);
        // Tiles 2 and 4 are open but empty, tile 1 has a finished house and tile 3 one under
        // construction, so several kinds of tile are on the map together.
        store.SaveIntList(SaveKeys.OpenTiles, new[] { 0, 1, 2, 3, 4 });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "00Capital", [1] = "00House", [3] = "00House" });
        store.SaveIntList(SaveKeys.ConstructionTiles, new[] { 3 }); // a bar with its time over the map
        using GameSession s = Started(store, language, width, height);
        // Each press becomes a script line of its own: 24 gives "wait 1", 24 lines of "key plus"
        // and a last "wait 1".
        string key = presses > 0 ? "\nkey plus" : "\nkey minus";
        TutorialFixture.Play(s, "wait 1" + string.Concat(Enumerable.Repeat(key, Math.Abs(presses))) + "\nwait 1");
        // panned so the town's panels run up under the stocks, then down to the menu bar
        foreach (string pan in new[] { "key down\nkey down\nkey down", "key up\nkey up\nkey up\nkey up\nkey up\nkey up" })
        {
            // The second pan starts where the first left the view, so it takes more presses to
            // reach the other side. The layers are checked after each.
            TutorialFixture.Play(s, pan + "\nwait 0.5");
            AssertLayers(s);
        }
    }

    /// <summary>
    /// Adds the default stage to the caller's store if none is saved, and commits before the start.
    /// The size is set on the running session, and a step of no time lets it take effect without
    /// moving the game on.
    /// </summary>
    private static GameSession Started(MemorySaveStore store, string language, int width, int height)
    {
        if (!store.HasKey(SaveKeys.StageTutorial))
            store.SaveInt(SaveKeys.StageTutorial, 16);
        store.Commit();
        GameSession s = GameFixture.Start(store, language: language);
        s.scene.screen.width = width;
        s.scene.screen.height = height;
        s.Step(0f);
        return s;
    }

    /// <summary>
    /// Rectangles must share more than one pixel both across and down. Widgets that only touch, or
    /// overlap by a rounding pixel, do not count.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.xMax, b.xMax) - Math.Max(a.x, b.x) > 1f && Math.Min(a.yMax, b.yMax) - Math.Max(a.y, b.y) > 1f;

    /// <summary>
    /// Each edge of the inner rectangle may stick out by up to one pixel and still count as
    /// covered.
    /// </summary>
    private static bool Covers(Rect outer, Rect inner) =>
        outer.x <= inner.x + 1f && outer.y <= inner.y + 1f && outer.xMax >= inner.xMax - 1f && outer.yMax >= inner.yMax - 1f;

    /// <summary>
    /// Collects all problems before failing, so one run shows the whole state of the screen. The
    /// list is taken to be in draw order: a widget with a higher index lies over those before it.
    /// </summary>
    internal static void AssertLayers(GameSession s)
    {
        List<LayoutWidget> all = LayoutDump.Collect(s.scene.ui);
        var problems = new List<string>();
        for (int i = 0; i < all.Count; i++)
        {
            LayoutWidget w = all[i];
            if (w.clipped)
                problems.Add($"text '{w.text}' ({w.id}) is clipped in {w.rect}");
            // a modal's own sheet hides what lies under it; only its dim layer lets the game show through
            if (w.layer == UiLayer.Modal && w.kind == "image" && w.id == "Panel" && !w.opaque)
                problems.Add($"modal panel {w.rect} is see-through");
            // the stage popup and the HUD's notes are read side by side, never one over the other
            if ((w.layer == UiLayer.Tutorial && w.id == "Tutorial Popup") || (w.layer == UiLayer.Hud && w.id == "Food Short"))
                foreach (LayoutWidget hud in all)
                    if (hud.layer == UiLayer.Hud && hud.kind == "text" && !string.IsNullOrEmpty(hud.text) && !Covers(w.rect, hud.rect) && Overlap(w.rect, hud.rect))
                        problems.Add($"'{w.id}' {w.rect} lies on the HUD's '{hud.text}' {hud.rect}");
            // World widgets are held only to the two bars; the check for covered buttons below
            // does not apply to them.
            if (w.layer == UiLayer.World)
            {
                // panels over the map may go under the HUD's side panels, never over its bars
                foreach (LayoutWidget bar in all)
                    if (bar.layer == UiLayer.Hud && bar.id is "Stock Bar" or "Menu Bar" && Overlap(w.rect, bar.rect))
                        problems.Add($"world '{w.id}' {w.rect} reaches over the {bar.id} {bar.rect}");
                continue;
            }
            for (int j = 0; j < i; j++)
            {
                LayoutWidget under = all[j];
                // Only a button in a lower layer can be wrongly covered. Widgets of one layer may
                // overlap freely, as a label does on its own button.
                if (!under.interactive || !Overlap(w.rect, under.rect) || under.layer >= w.layer)
                    continue;
                // a modal dims what it covers, and its dim layer takes the touches
                if (w.layer == UiLayer.Modal && DimmedBelow(all, j, i))
                    continue;
                // Guidance gets the same pardon as a modal, but only from a dim layer of its own,
                // since DimmedBelow looks in the layer of the covering widget.
                if (w.layer == UiLayer.Tutorial && DimmedBelow(all, j, i))
                    continue;
                if (w.layer is UiLayer.Modal or UiLayer.Tutorial or UiLayer.Banner)
                    problems.Add($"{w.layer} '{w.id}' {w.rect} covers {under.layer} button '{under.id}' {under.rect}");
            }
        }
        // Widgets that give the same message are reported once.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    // a full-size dim layer drawn between the covered widget and the one over it
    private static bool DimmedBelow(List<LayoutWidget> all, int under, int over)
    {
        // The search includes the covering widget itself, because the dim layer is also in the
        // list and would otherwise be reported for each button it dims. It starts just after the
        // covered widget, as a dim layer drawn before that would lie beneath it.
        for (int k = under + 1; k <= over; k++)
            if (all[k].layer == all[over].layer && all[k].kind == "image" && Covers(all[k].rect, all[under].rect) && all[k].rect.width >= all[under].rect.width)
                if (IsDim(all[k]))
                    return true;
        return false;
    }

    /// <summary>
    /// A dim layer is known by its name or by being at least 1000 wide. The smallest window tested
    /// is 1024 wide, so a layer of full width passes at both sizes; a narrower window would need a
    /// lower limit.
    /// </summary>
    private static bool IsDim(LayoutWidget w) => w.id is "Fade" || w.rect.width >= 1000f;
}
