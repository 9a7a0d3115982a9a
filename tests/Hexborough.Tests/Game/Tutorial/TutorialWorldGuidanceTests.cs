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

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>
/// The tutorial's guidance placed in the world (the popups beside a tile and the pointers on it), as the
/// screen shows it once a stage's camera glide has ended: a popup covers neither the tile it is about
/// nor any button and is not hidden under the HUD, and no guidance lies over a shown price or progress bar.
/// </summary>
public class TutorialWorldGuidanceTests
{
    private static readonly (int w, int h)[] Sizes = { (1280, 720), (1024, 600) };

    public static TheoryData<int, string, int, int> Cases()
    {
        var data = new TheoryData<int, string, int, int>();
        foreach (int stage in new[] { 0, 1, 2, 3, 4, 7, 9, 10 })
            foreach (string language in ShippedLanguages.Codes)
                foreach (var (w, h) in Sizes)
                    data.Add(stage, language, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void World_guidance_covers_neither_its_tile_nor_a_button(int stage, string language, int width, int height)
    {
        using GameSession s = AtStage(stage, language, width, height);
        // the overlay panels of stages 2 and 4 say their part first; the world guidance is what is left
        if (stage == 2)
            TutorialFixture.Play(s, "press tutorial-ok-2\nwait 2");
        if (stage == 4)
            TutorialFixture.Play(s, "press tutorial-ok-4\nwait 2");

        ArrowsAtLowPoint(s);
        List<Guide> guides = Guides(s);
        Assert.NotEmpty(guides);
        List<LayoutWidget> widgets = LayoutDump.Collect(s.scene.ui);
        var tiles = new List<LayoutWidget>();
        TileLayout.Collect(s.game, tiles);
        var screen = new Rect(0f, 0f, width, height);

        var problems = new List<string>();
        foreach (Guide g in guides)
        {
            if (g.Popup && !Inside(screen, g.Area))
                problems.Add($"{g.Name} {g.Area} leaves the screen");
            foreach (int target in g.Targets)
            {
                LayoutWidget? tile = tiles.Find(t => t.id == "tile-" + target);
                if (g.Popup && tile is { } t && Overlap(g.Area, Inner(t.rect)))
                    problems.Add($"{g.Name} {g.Area} covers its tile {target} {t.rect}");
            }
            foreach (LayoutWidget w in widgets)
            {
                if (g.Owns(w))
                    continue;
                if (w.interactive && Overlap(g.Area, w.rect))
                    problems.Add($"{g.Name} {g.Area} covers the button '{w.id}' {w.rect}");
                // the HUD draws over the world: a popup under it cannot be read
                else if (g.Popup && w.layer != UiLayer.World && w.kind == "image" && Overlap(g.Area, w.rect) && w.rect.width < width)
                    problems.Add($"{g.Name} {g.Area} lies under the {w.layer} '{w.id}' {w.rect}");
                // a label half hidden under guidance cannot be read: it gives way, or the guidance does
                else if (Plate(w) && Overlap(g.Area, w.rect))
                    problems.Add($"{g.Name} {g.Area} covers the '{w.id}' {w.rect}");
            }
        }
        Assert.True(problems.Count == 0, $"stage {stage}, {language}, {width}x{height}:\n" + string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void A_bonus_icon_on_the_arrows_tile_makes_way_and_the_arrow_stays_by_its_ring()
    {
        // stage 10 points at the hunters' house of the era before, which offers its bonus
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 10);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.SaveFloat(SaveKeys.NumberEra, 1f);
        store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 4 });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "01Capital", [4] = "00Hunters house" });
        store.Commit();
        using GameSession s = GameFixture.Start(store);
        s.Step(0f);
        TutorialFixture.Play(s, "wait 2");
        Transform arrow = Arrows(s).Single();
        float before = arrow.gameObject.GetComponent<RectTransform>()!.rect.y;
        var bonus = s.game.playerData.tileControllers[4].buildingInst!.GetComponent<Hexborough.Game.Economy.BonusResourceController>()!;
        bonus.currentTimeToBonus = bonus.randomTimeToBonus;
        TutorialFixture.Play(s, "wait 0.5");
        Assert.NotNull(bonus.bonusTypeResourceInst);

        ArrowsAtLowPoint(s);
        List<LayoutWidget> widgets = LayoutDump.Collect(s.scene.ui);
        Rect low = arrow.gameObject.GetComponent<RectTransform>()!.rect;
        // the icon is not shown (nor pressable) under the arrow, and the arrow did not climb over it
        Assert.DoesNotContain(widgets, w => w.id.StartsWith("bonus-", StringComparison.Ordinal) && Overlap(low, w.rect));
        Assert.True(low.y <= before + 1f, $"the arrow rose from {before} to {low.y}");
    }

    [Fact]
    public void Over_a_construction_the_arrows_tip_stands_just_above_its_time_at_every_zoom()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 1);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 2 });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "00Capital", [2] = "00Sawmill" });
        store.SaveIntList(SaveKeys.ConstructionTiles, new List<int> { 2 });
        store.Commit();
        using GameSession s = GameFixture.Start(store);
        s.Step(0f);
        TutorialFixture.Play(s, "wait 2");
        Transform arrow = Arrows(s).Single();
        GameObject time = s.game.playerData.tileControllers[2].uIBuildingProgressInst!.transform.Find("Time Left")!.gameObject;
        Hexborough.Platform.Rendering.PinchCameraController pinch = s.game.levelController.pinchCamera!;
        float near = pinch.zoom;
        foreach (float zoom in new[] { pinch.minZoom, near, (near + pinch.maxZoom) / 2f })
        {
            pinch.zoom = zoom;
            pinch.Apply();
            s.Step(1f / 60f);
            // the arrow at the low point of its bob
            arrow.localPosition = new Vector3(0f, s.game.tutorialController.pointerBobHeight, 0f);
            arrow.gameObject.GetComponent<Hexborough.Game.UI.WorldPanelAnchor>()!.Place();
            s.scene.ui.Layout();
            float tip = arrow.gameObject.GetComponent<RectTransform>()!.rect.y;
            float above = time.GetComponent<RectTransform>()!.rect.yMax + PointerClearance.Gap;
            // the time shows whole under it, and the arrow does not overshoot into the tiles behind
            Assert.InRange(tip, above - 0.5f, above + 1.5f);
        }
    }

    private static GameSession AtStage(int stage, string language, int width, int height)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveDouble(SaveKeys.Money, 1e6);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        if (stage >= 8)
            store.SaveFloat(SaveKeys.NumberEra, 1f);
        store.Commit();
        GameSession s = GameFixture.Start(store, language: language);
        s.scene.screen.width = width;
        s.scene.screen.height = height;
        s.Step(0f);
        // the stage's glide to its tile has ended
        TutorialFixture.Play(s, "wait 2");
        return s;
    }

    /// <summary>One shown piece of world guidance: its screen rect and the tiles it is about.</summary>
    private sealed record Guide(string Name, Rect Area, bool Popup, List<int> Targets, GameObject Root)
    {
        public bool Owns(LayoutWidget w) => w.rect == Area
            || (Popup && w.layer == UiLayer.World && Inside(Area, w.rect) && !Plate(w));
    }

    // a popup is about every marked tile too: it must leave them in view
    private static List<Guide> Guides(GameSession s)
    {
        List<Piece> pieces = Pieces(s, stagePopup: false);
        var pointed = new List<int>();
        foreach (GameObject p in Pointers(s))
            pointed.Add(TileAt(s, p.transform.position));
        var guides = new List<Guide>();
        foreach (Piece p in pieces)
            guides.Add(new Guide(p.Name, p.Area, p.Popup, p.Popup ? Targets(p.Tile, pointed) : new List<int> { p.Tile }, p.Root));
        return guides;
    }

    private static List<int> Targets(int own, List<int> pointed)
    {
        var targets = new List<int>(pointed);
        if (own >= 0 && !targets.Contains(own))
            targets.Add(own);
        return targets;
    }

    private static bool Plate(LayoutWidget w) => w.layer == UiLayer.World && w.id is "Price" or "Building Progress" or "Time Left";

    // the hex inside its screen box: the box's corners are the neighbours' ground
    private static Rect Inner(Rect r) => new(r.x + r.width * 0.2f, r.y + r.height * 0.15f, r.width * 0.6f, r.height * 0.7f);
}
