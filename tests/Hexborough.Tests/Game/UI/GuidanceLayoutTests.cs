using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.GuidanceWalk;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

/// <summary>
/// Every panel state and tutorial stage, in both languages, at the default and the smallest window:
/// the tutorial's widgets lie whole on the screen; nothing over the map draws over them or over the HUD;
/// the pointer's arrow and the popups cover neither a label of the tile they point at nor any button;
/// and while the building menu is open its tile lies whole, and large enough to see, in the band
/// between the HUD's top bar and the menu.
/// </summary>
[Trait("Category", "Long")]
public class GuidanceLayoutTests
{

    /// <summary>The smallest width of the selected tile on screen over the menu, in pixels.</summary>
    private const float VisibleTile = 40f;

    // the same panel states and stages, languages and sizes as the layer rules
    [Theory]
    [MemberData(nameof(ScreenLayerTests.PanelCases), MemberType = typeof(ScreenLayerTests))]
    public void A_panel_state_keeps_the_world_under_the_hud_and_the_menus_tile_in_view(string panel, string language, int width, int height)
    {
        var store = new MemorySaveStore();
        if (panel.StartsWith("reward-", StringComparison.Ordinal) || panel == "boosts-running")
            store.SaveFloat(SaveKeys.NumberEra, 1f);
        using GameSession s = Started(store, language, width, height);
        PanelStates.Open(s, panel);
        // frames as the window draws them: the labels give way to what the last frame laid out
        Drawn(s, 3);
        var problems = new List<string>();
        WorldUnderScreen(s, problems);
        MenuTileInBand(s, problems);
        LabelsGiveWay(s, LayoutDump.Collect(s.scene.ui), problems);
        Assert.True(problems.Count == 0, $"{panel}, {language}, {width}x{height}:\n" + string.Join("\n", problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(ScreenLayerTests.StageCases), MemberType = typeof(ScreenLayerTests))]
    public void Tutorial_guidance_is_whole_on_screen_uncovered_and_covers_no_label_of_its_target(int stage, string language, int width, int height)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveDouble(SaveKeys.Money, 1e6);
        if (stage >= 8)
            store.SaveFloat(SaveKeys.NumberEra, 1f);
        if (stage is 6 or 7)
        {
            // the place the player laid out in stage 4, with its widget of what the miracle still needs
            int place = new Hexborough.Game.Tutorial.TutorialValues().placeForMiracleTile;
            store.SaveIntList(SaveKeys.OpenTiles, new[] { 0, place });
            store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "00Capital", [place] = "00Place for Miracle" });
        }
        using GameSession s = Started(store, language, width, height);
        // the stage's glide has ended; the overlay panels of stages 2 and 4 said their part
        TutorialFixture.Play(s, stage switch
        {
            2 => "wait 2\npress tutorial-ok-2\nwait 2",
            4 => "wait 2\npress tutorial-ok-4\nwait 2",
            8 => "wait 1\npress menu-research\nwait 0.5",
            _ => "wait 2",
        });
        var problems = new List<string>();
        Drawn(s, 3);
        Check(s, "after the glide", problems);
        // and where a player may have dragged the map: the target by the right edge, under the stage popup
        int target = Pointers(s).Count > 0 ? TileAt(s, Pointers(s)[0].transform.position) : -1;
        if (target >= 0)
            foreach (Vector2 at in new[] { new Vector2(0.85f, 0.5f), new Vector2(0.8f, 0.72f), new Vector2(0.15f, 0.5f) })
            {
                Pan(s, target, new Vector2(at.X * width, at.Y * height));
                Check(s, $"with tile {target} at {at}", problems);
            }
        // the miracle's place dragged up to the top bar: its widget comes down whole under the bar, or hides
        foreach (Canvas place in PlaceWidgets(s))
            foreach (Vector2 at in new[] { new Vector2(0.5f, 0.78f), new Vector2(0.5f, 0.86f), new Vector2(0.5f, 0.93f) })
            {
                Pan(s, place.transform.position, new Vector2(at.X * width, at.Y * height));
                Check(s, $"with the miracle's place at {at}", problems);
            }
        Assert.True(problems.Count == 0, $"stage {stage}, {language}, {width}x{height}:\n" + string.Join("\n", problems.Distinct()));
    }

    private static List<Canvas> PlaceWidgets(GameSession s)
    {
        var found = new List<Canvas>();
        foreach (Canvas c in s.scene.ui.allCanvases)
            if (c.gameObject.name == "Place For Miracle Widget" && c.isActiveAndEnabled)
                found.Add(c);
        return found;
    }

    // a shown widget of the miracle's place lies whole in the free area: no bar or panel of the HUD cuts
    // its texts, and nothing of the map but the guidance draws over them
    private static void PlaceWidgetsClear(GameSession s, List<LayoutWidget> all, List<string> problems)
    {
        IReadOnlyList<Canvas> order = s.scene.ui.CanvasesInDrawOrder();
        foreach (Canvas c in PlaceWidgets(s))
        {
            if (!c.onScreen || c.GetComponent<CanvasGroup>() is { alpha: <= 0.01f })
                continue;
            List<Rect> texts = ShownRects(c, textsOnly: true).ToList();
            foreach (RectTransform bar in s.scene.ui.worldClearOf)
            {
                if (!bar.gameObject.activeInHierarchy || bar.laidOutFrame < 0)
                    continue;
                foreach (Rect r in texts)
                    if (Overlap(r, bar.rect))
                        problems.Add($"the bar '{bar.gameObject.name}' {bar.rect} cuts the miracle place's label {r}");
            }
            foreach (LayoutWidget w in all)
                if (w.layer == UiLayer.Hud && w.kind == "image" && w.id != "Tooltip" && w.rect.width < 0.9f * s.scene.screen.width)
                    foreach (Rect r in texts)
                        if (Overlap(r, w.rect))
                            problems.Add($"the HUD's '{w.id}' {w.rect} lies on the miracle place's label {r}");
            for (int i = order.ToList().IndexOf(c) + 1; i < order.Count; i++)
            {
                Canvas over = order[i];
                if (over.renderMode != RenderMode.WorldSpace || !over.onScreen || IsTutorial(s, over.transform)
                    || Pointers(s).Exists(p => IsUnder(over.transform, p.transform)))
                    continue;
                foreach (Rect o in ShownRects(over))
                    foreach (Rect r in texts)
                        if (Overlap(o, r))
                            problems.Add($"'{over.gameObject.name}' {o} draws over the miracle place's label {r}");
            }
        }
    }

    private static void Pan(GameSession s, int tile, Vector2 at) => Pan(s, s.game.playerData.tileControllers[tile].transform.position, at);

    // moves the camera rig until the world point shows at the screen point (pixels from the bottom-left)
    private static void Pan(GameSession s, Vector3 world, Vector2 at)
    {
        Transform rig = s.game.cameraRig.transform;
        var pinch = s.game.cameraRig.GetComponent<Hexborough.Platform.Rendering.PinchCameraController>()!;
        for (int i = 0; i < 6; i++)
        {
            Vector3 sp = s.scene.mainCamera!.WorldToScreenPoint(world);
            float k = pinch.WorldPerPixel();
            rig.position -= new Vector3((at.X - sp.X) * k, 0f, (at.Y - sp.Y) * k * 1.4f);
            pinch.Apply();
        }
        Drawn(s, 3);
    }

    // frames as the window plays them: each one laid out for its drawing, which the guidance reads back
    private static void Drawn(GameSession s, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            s.Step(1f / 60f);
            s.scene.ui.Layout();
        }
    }

    private static void Check(GameSession s, string when, List<string> problems)
    {
        int width = s.scene.screen.width, height = s.scene.screen.height;
        ArrowsAtLowPoint(s);
        s.scene.ui.Invalidate();
        int before = problems.Count;
        var screen = new Rect(0f, 0f, width, height);
        List<LayoutWidget> all = LayoutDump.Collect(s.scene.ui);
        foreach (LayoutWidget w in all)
            if (w.layer == UiLayer.Tutorial && !Inside(screen, w.rect))
                problems.Add($"tutorial '{w.id}' {w.rect} leaves the {width}x{height} screen");
        List<Piece> guides = Pieces(s, stagePopup: true);
        foreach (Piece g in guides)
            if (!Inside(screen, g.Area))
                problems.Add($"{g.Name} {g.Area} leaves the {width}x{height} screen");
        WorldUnderScreen(s, problems);
        NothingOverGuidance(s, guides, problems);
        GuidanceCoversNoLabel(s, guides, all, problems);
        PlaceWidgetsClear(s, all, problems);
        MenuTileInBand(s, problems);
        LabelsGiveWay(s, all, problems);
        for (int i = before; i < problems.Count; i++)
            problems[i] = when + ": " + problems[i];
    }

    public static TheoryData<int, int, int, int> ZoomCases()
    {
        var data = new TheoryData<int, int, int, int>();
        foreach (int presses in new[] { 24, -24 }) // all the way in, all the way out
            foreach (var (w, h, percent) in new[] { (1280, 720, 100), (1024, 600, 100), (1920, 1080, 150), (1920, 1080, 75) })
                data.Add(presses, w, h, percent);
        return data;
    }

    [Theory]
    [MemberData(nameof(ZoomCases))]
    public void The_menu_frames_its_tile_from_either_end_of_the_zoom_at_every_scale(int presses, int width, int height, int percent)
    {
        using GameSession s = Started(new MemorySaveStore(), "en", width, height);
        s.game.optionsController.SetScale(percent);
        string key = presses > 0 ? "key plus" : "key minus";
        TutorialFixture.Play(s, "debug Money\nwait 1\n" + string.Join("\n", Enumerable.Repeat(key, Math.Abs(presses))) + "\nwait 1\ntap 1\npress buy-tile\ntap 1\nwait 0.6");
        Assert.True(s.game.uIController.newBuildingShow, "the menu did not open");
        var problems = new List<string>();
        MenuTileInBand(s, problems);
        Assert.True(problems.Count == 0, $"{width}x{height} at {percent}%, zoom {presses}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void In_stage_4_the_purchase_panel_never_lies_over_a_shown_label_of_the_miracle_place(int width, int height)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 4);
        store.SaveDouble(SaveKeys.Money, 1e6);
        using GameSession s = Started(store, "en", width, height);
        TutorialFixture.Play(s, "wait 2\npress tutorial-ok-4\nwait 3\ntap 1\nwait 0.6");
        Assert.True(s.game.worldUIController.openTileShow, "the purchase panel did not open");
        var problems = new List<string>();
        Rect panel = s.game.worldUIController.openTile!.GetComponent<RectTransform>()!.rect;
        foreach (Canvas c in s.scene.ui.allCanvases)
            if (c.gameObject.name == "Place For Miracle Widget" && c.isActiveAndEnabled)
                foreach (Rect r in ShownRects(c, textsOnly: true))
                    if (Overlap(r, panel))
                        problems.Add($"the purchase panel {panel} lies on the place's label {r}");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static GameSession Started(MemorySaveStore store, string language, int width, int height)
    {
        if (!store.HasKey(SaveKeys.StageTutorial))
            store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.Commit();
        GameSession s = GameFixture.Start(store, language: language);
        s.scene.screen.width = width;
        s.scene.screen.height = height;
        s.Step(0f);
        return s;
    }

    // the renderer draws the canvases in this order: every one over the map before every one on the screen
    private static void WorldUnderScreen(GameSession s, List<string> problems)
    {
        bool screenSeen = false;
        foreach (Canvas c in s.scene.ui.CanvasesInDrawOrder())
        {
            if (c.renderMode != RenderMode.WorldSpace)
                screenSeen = true;
            else if (screenSeen)
                problems.Add($"the world canvas '{c.gameObject.name}' draws over the screen's canvases");
        }
    }

    // no canvas over the map drawn after a piece of world guidance lies on it
    private static void NothingOverGuidance(GameSession s, List<Piece> guides, List<string> problems)
    {
        IReadOnlyList<Canvas> order = s.scene.ui.CanvasesInDrawOrder();
        foreach (Piece g in guides)
        {
            int own = -1;
            for (int i = 0; i < order.Count; i++)
                if (order[i].renderMode == RenderMode.WorldSpace && IsUnder(order[i].transform, g.Root.transform))
                    own = Math.Max(own, i);
            if (own < 0)
                continue;
            for (int i = own + 1; i < order.Count; i++)
            {
                Canvas c = order[i];
                // a popup draws over every other canvas of the map, a pointer's ring too; an arrow only
                // over the map itself
                if (c.renderMode != RenderMode.WorldSpace || !c.onScreen || (g.Popup ? IsUnder(c.transform, g.Root.transform) : IsTutorial(s, c.transform)))
                    continue;
                foreach (Rect r in ShownRects(c))
                    if (Overlap(r, g.Area))
                        problems.Add($"'{c.gameObject.name}' {r} draws over {g.Name} {g.Area}");
            }
        }
    }

    // the texts over the pointed tile (its price, the miracle place's widget) and every button stay uncovered
    private static void GuidanceCoversNoLabel(GameSession s, List<Piece> guides, List<LayoutWidget> all, List<string> problems)
    {
        var pointed = new List<int>();
        foreach (Piece g in guides)
            if (!g.Popup && g.Tile >= 0)
                pointed.Add(g.Tile);
        foreach (Piece g in guides)
        {
            foreach (int tile in pointed)
                foreach (Canvas c in s.scene.ui.allCanvases)
                {
                    if (c.renderMode != RenderMode.WorldSpace || !c.isActiveAndEnabled || !c.onScreen || TileAt(s, c.transform.position) != tile || IsTutorial(s, c.transform))
                        continue;
                    foreach (Rect r in ShownRects(c, textsOnly: true))
                        if (Overlap(r, g.Area))
                            problems.Add($"{g.Name} {g.Area} covers the label {r} of '{c.gameObject.name}' on tile {tile}");
                }
            foreach (LayoutWidget w in all)
                if (w.interactive && Overlap(w.rect, g.Area) && !Inside(g.Area, w.rect))
                    problems.Add($"{g.Name} {g.Area} covers the button '{w.id}' {w.rect}");
        }
    }

    // while the building menu is open its tile lies whole between the top bar and the menu
    private static void MenuTileInBand(GameSession s, List<string> problems)
    {
        if (!s.game.uIController.newBuildingShow || s.game.levelController.selectedTileController is not { } tile)
            return;
        if (!s.game.levelController.MenuBand(out float bottom, out float top))
        {
            problems.Add("the menu leaves no band over it");
            return;
        }
        var tiles = new List<LayoutWidget>();
        TileLayout.Collect(s.game, tiles);
        LayoutWidget? hex = tiles.Find(t => t.id == "tile-" + tile.idTile);
        if (hex is not { } h)
        {
            problems.Add($"the menu's tile {tile.idTile} is off the screen");
            return;
        }
        if (h.rect.y < bottom - 1f || h.rect.yMax > top + 1f || h.rect.x < 0f || h.rect.xMax > s.scene.screen.width)
            problems.Add($"the menu's tile {h.rect} is not whole in the free band {bottom:0}..{top:0}");
        if (h.rect.width < VisibleTile * s.scene.ui.scale)
            problems.Add($"the menu's tile {h.rect} is too small to see");
        // the hex within its box: the box's corners are the neighbours' ground
        var inner = new Rect(h.rect.x + h.rect.width * 0.2f, h.rect.y + h.rect.height * 0.2f, h.rect.width * 0.6f, h.rect.height * 0.6f);
        foreach (var (label, r) in ShownLabels(s))
            if (Overlap(r, inner))
                problems.Add($"the price label {r} of tile {label} lies on the menu's tile {h.rect}");
    }

    // a shown price label peeks out from under no panel of the screen (a tooltip, read over what it
    // explains, aside) and lies on no other shown label
    private static void LabelsGiveWay(GameSession s, List<LayoutWidget> all, List<string> problems)
    {
        List<(int tile, Rect rect)> labels = ShownLabels(s);
        for (int i = 0; i < labels.Count; i++)
        {
            var (tile, r) = labels[i];
            foreach (LayoutWidget w in all)
                if (w.layer is UiLayer.Hud or UiLayer.Tutorial or UiLayer.Modal && w.kind == "image" && w.id != "Tooltip" && w.rect.width < 0.9f * s.scene.screen.width
                    && Overlap(w.rect, r) && !Inside(w.rect, r))
                    problems.Add($"the price label {r} of tile {tile} peeks out from under the {w.layer} '{w.id}' {w.rect}");
            for (int k = i + 1; k < labels.Count; k++)
                if (Overlap(r, labels[k].rect))
                    problems.Add($"the price labels of tiles {tile} and {labels[k].tile} lie on each other");
        }
    }

    private static List<(int tile, Rect rect)> ShownLabels(GameSession s)
    {
        var labels = new List<(int, Rect)>();
        foreach (TileController t in s.game.playerData.tileControllers)
            if (t.textPriceOpenTileGO is { activeInHierarchy: true } && t.priceFade is { alpha: > 0.01f }
                && t.canvasTile!.GetComponent<Canvas>() is { onScreen: true } && t.canvasTile.GetComponent<RectTransform>() is { laidOutFrame: >= 0 } rt)
                labels.Add((t.idTile, rt.rect));
        return labels;
    }

    private static bool IsTutorial(GameSession s, Transform t)
    {
        foreach (Piece g in Pieces(s, stagePopup: true))
            if (IsUnder(t, g.Root.transform))
                return true;
        return false;
    }

    private static IEnumerable<Rect> ShownRects(Canvas c, bool textsOnly = false)
    {
        var found = new List<Rect>();
        Walk(c.transform, 1f, found, textsOnly, root: true);
        return found;
    }

    private static void Walk(Transform t, float alpha, List<Rect> found, bool textsOnly, bool root)
    {
        GameObject go = t.gameObject;
        if (!go.activeSelf || (!root && go.GetComponent<Canvas>() is { enabled: true }))
            return;
        if (go.GetComponent<CanvasGroup>() is { } group)
            alpha *= group.alpha;
        if (alpha <= 0.01f)
            return;
        if (go.GetComponent<RectTransform>() is { laidOutFrame: >= 0 } rt && go.GetComponent<Graphic>() is { enabled: true } g
            && rt.rect.width > 0f && (!textsOnly || g is Text { text.Length: > 0 }))
            found.Add(rt.rect);
        for (int i = 0; i < t.childCount; i++)
            Walk(t.GetChild(i), alpha, found, textsOnly, root: false);
    }
}
