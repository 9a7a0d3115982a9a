/*
 * Plays sessions past the tutorial and checks when the widget over the miracle's place is drawn
 * and what it gives way to: construction bars, the menu of another tile, the food warning, a far
 * camera, side panels, modals and the window edge. Each test brings about one such situation by a
 * script of taps and waits or by moving the camera or a panel. It then looks for the widget by id
 * in the collected layout, where a hidden widget does not appear. Several tests first assert that
 * the situation really arose, so that a change of map or view cannot let them pass for nothing.
 */
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using System.Numerics;
using Hexborough.Platform.Core;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Miracles;

/// <summary>The widget over the miracle's place never lies over a construction's bar and time left.</summary>
public class PlaceWidgetMakeWayTests
{
    /// <summary>A session past the tutorial on a save with <paramref name="keys"/> written, its first frame run.</summary>
    private static GameSession PastTheTutorial(Action<MemorySaveStore>? keys = null, string language = "en")
    {
        // The caller's keys are written after the defaults and so can replace them. All of it is
        // committed before the session starts, and the zero-length step runs the first frame
        // without passing time.
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        keys?.Invoke(store);
        store.Commit();
        GameSession s = GameFixture.Start(store, language: language);
        s.Step(0f);
        return s;
    }
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_place_widget_steps_aside_while_a_construction_bar_would_lie_under_it(string language)
    {
        using GameSession s = PastTheTutorial(store =>
        {
            // Plenty of money, so that the tile and the house bought by the script below are never
            // refused.
            store.SaveDouble(SaveKeys.Money, 1e6);
            store.SaveDouble(SaveKeys.Food, 5000);
        }, language);
        // the place is set up in its first seconds, its own bar over the widget: the widget waits
        TutorialFixture.Play(s, "wait 1");
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
        TutorialFixture.Play(s, "wait 3");
        // Fetched only after the waits, because the place controller it hangs on exists once the
        // place has been set up.
        PlaceWidgetMakeWay way = s.game.miracleBuyUIController.placeForMiracleController!.GetComponent<PlaceWidgetMakeWay>()!;
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        // the hunters' house beside the place: its bar and time rise into the widget at the default view
        TutorialFixture.Play(s, "tap 4\npress buy-tile\ntap 4\npress build-Hunters-house\nwait 5");
        // Guards the case: if another default view kept the bar clear of the widget, the absence
        // checked below would prove nothing.
        Assert.True(way.CoversConstruction(), "the case needs a bar under the widget");
        List<LayoutWidget> shown = LayoutDump.Collect(s.scene.ui);
        // The time left must be drawn while the widget is not, so the widget is the one that
        // yields and the two do not both vanish.
        Assert.Contains(shown, w => w.id == "Time Left");
        Assert.DoesNotContain(shown, w => w.id == "Place For Miracle Widget");

        TutorialFixture.Play(s, "wait 15");
        Assert.False(way.CoversConstruction());
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget" && w.layer == UiLayer.World);
    }

    [Fact]
    public void A_price_tag_under_the_place_widget_gives_way_to_it()
    {
        using GameSession s = PastTheTutorial();
        // the place is set up in its first seconds, its own bar over the widget: the widget waits
        TutorialFixture.Play(s, "wait 1");
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
        TutorialFixture.Play(s, "wait 3");
        List<LayoutWidget> shown = LayoutDump.Collect(s.scene.ui);
        LayoutWidget place = Assert.Single(shown, w => w.id == "Place For Miracle Widget");
        // Two rectangles overlap when on both axes the smaller far edge lies beyond the larger
        // near edge. Spans 0–10 and 10–20 only touch, as 10 > 10 is false, and do not count.
        var under = shown.Where(w => w.id == "Price" && Math.Min(w.rect.xMax, place.rect.xMax) > Math.Max(w.rect.x, place.rect.x)
            && Math.Min(w.rect.yMax, place.rect.yMax) > Math.Max(w.rect.y, place.rect.y)).ToList();
        Assert.True(under.Count == 0, $"price tags under the widget {place.rect}: " + string.Join(", ", under.Select(w => w.rect)));
    }

    [Fact]
    public void The_place_widget_steps_aside_while_the_building_menu_frames_another_tile()
    {
        using GameSession s = PastTheTutorial(store =>
        {
            store.SaveDouble(SaveKeys.Money, 1e6);
        });
        TutorialFixture.Play(s, "wait 4");
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        // The first tap selects the tile for buying, and the second one, on the tile now owned,
        // opens the building menu.
        TutorialFixture.Play(s, "tap 1\npress buy-tile\ntap 1\nwait 1");
        Assert.True(s.game.uIController.menuNewBuilding!.activeSelf);
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        // the menu of the place itself keeps the widget that speaks of it
        PlaceWidgetMakeWay way = s.game.miracleBuyUIController.placeForMiracleController!.GetComponent<PlaceWidgetMakeWay>()!;
        TutorialFixture.Play(s, "press menu-close\npress miracle-panel\nwait 1");
        Assert.True(s.game.uIController.menuNewBuilding!.activeSelf);
        // The menu is open here too, so the rule has to look at which tile it belongs to and not
        // just at whether it shows.
        Assert.False(way.MenuForAnotherTile());
    }

    [Fact]
    public void The_place_widget_draws_over_nearer_price_plates_and_comes_down_under_the_food_warning()
    {
        // six houses eat more than the capital makes: the food warning shows under the stock bar
        var plain = new List<int>();
        // A throwaway session on an empty save finds six plain tiles without a building. Ids up to
        // 4 are passed over because the list below opens those tiles anyway, and a repeated id
        // would put it there twice.
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
            foreach (Hexborough.Game.World.TileController t in probe.game.playerData.tileControllers)
                if (t.idTile > 4 && t.tileResource == Hexborough.Game.State.TileResource.Default && t.nameBuilding.Length == 0 && plain.Count < 6)
                    plain.Add(t.idTile);
        var open = new List<int> { 0, 1, 2, 3, 4 };
        var buildings = new Dictionary<int, string> { [0] = "00Capital" };
        foreach (int id in plain)
        {
            open.Add(id);
            buildings[id] = "00House";
        }
        using GameSession s = PastTheTutorial(store =>
        {
            store.SaveIntList(SaveKeys.OpenTiles, open);
            store.SaveDictionary(SaveKeys.BuildingsDictionary, buildings);
        });
        TutorialFixture.Play(s, "wait 4");
        // Without a falling food stock there would be no warning for the widget to avoid.
        Assert.True(s.game.resourcesController.minedFoodFinal < 0);

        // pull the view back until the place sits high on the screen, where the warning is
        Transform rig = s.game.levelController.transformCamera!;
        Vector3 place = s.game.miracleBuyUIController.tileControllerPlaceForMiracle!.transform.position;
        // Pulls the camera back one unit a frame, for at most 40 frames, and checks each position
        // on the way. The layout is collected before the move, so the first round sees the default
        // view.
        for (int i = 0; i < 40; i++)
        {
            List<LayoutWidget> now = LayoutDump.Collect(s.scene.ui);
            int at = now.FindIndex(w => w.id == "Place For Miracle Widget");
            // The warning has to be there exactly once in every round, as its rectangle is what
            // the widget is measured against.
            LayoutWidget hint = Assert.Single(now, w => w.id == "Food Short");
            if (at < 0)
                break; // under the bar: hidden
            // The widget may lie below the warning, with half a unit of slack for rounding, or
            // wholly to its left or right; any one of the three is enough.
            Rect widget = now[at].rect;
            // rects count up from the bottom of the screen
            Assert.True(widget.yMax <= hint.rect.y + 0.5f || widget.x >= hint.rect.xMax || widget.xMax <= hint.rect.x,
                $"the widget {widget} lies under the warning {hint.rect}");
            // Whatever follows the widget in the list is drawn over it, so no price or upgrade
            // plate of the map may come after it.
            Assert.DoesNotContain(now.Skip(at + 1), w => w.layer == UiLayer.World && w.id is "Price" or "Upgrade");
            // Keeps the camera in line with the place along X, so that it climbs the screen
            // towards the warning and does not slide off sideways.
            rig.position = new Vector3(place.X, rig.position.Y, rig.position.Z - 1f);
            s.Step(1f / 60f);
        }
    }

    [Fact]
    public void The_place_widget_fades_when_the_camera_pulls_far_out_and_comes_back_when_it_comes_in()
    {
        using GameSession s = PastTheTutorial();
        TutorialFixture.Play(s, "wait 4");
        Hexborough.Platform.Rendering.PinchCameraController pinch = s.game.levelController.pinchCamera!;
        // Kept so that the last part can return to the very zoom at which the widget was fully
        // opaque.
        float near = pinch.zoom;
        CanvasGroup fade = s.game.miracleBuyUIController.placeForMiracleController!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, fade.alpha);
        // out to the farthest zoom: gone; the HUD's miracle panel still says where it is
        pinch.zoom = pinch.maxZoom;
        // Carries the zoom set by hand over to the camera. The widget reacts in the step that
        // follows, so both calls are needed before the alpha is read.
        pinch.Apply();
        s.Step(1f / 60f);
        Assert.Equal(0f, fade.alpha);
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
        pinch.zoom = near;
        pinch.Apply();
        s.Step(1f / 60f);
        Assert.Equal(1f, fade.alpha);
    }

    [Fact]
    public void The_place_widget_hides_while_a_side_panel_of_the_hud_would_lie_on_it()
    {
        using GameSession s = PastTheTutorial();
        TutorialFixture.Play(s, "wait 4");
        GameObject widget = s.game.miracleBuyUIController.placeForMiracleController!.gameObject;
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        // the HUD's miracle panel laid over the widget where it stands
        RectTransform panel = s.game.miracleBuyUIController.wrapMiracle1!.GetComponent<RectTransform>()!;
        Rect own = widget.GetComponent<RectTransform>()!.rect;
        float k = s.scene.ui.scale;
        // The rectangle is measured with the interface scale in it and the anchored position
        // without, hence the division: at a scale of 1.5 an x of 300 becomes 200.
        panel.anchoredPosition = new System.Numerics.Vector2(own.x / k, own.y / k);
        TutorialFixture.Play(s, "wait 0.2");
        // Lays the interface out again, so that the rectangles compared below belong to the
        // panel's new position.
        s.scene.ui.Layout();
        Assert.True(Overlaps(panel.rect, widget.GetComponent<RectTransform>()!.rect), "the case needs the panel on the widget");
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
    }

    [Fact]
    public void The_place_widget_waits_while_a_modal_dims_the_map()
    {
        using GameSession s = PastTheTutorial();
        TutorialFixture.Play(s, "wait 4");
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        // Opening and closing the settings in one session shows that the widget is only held back
        // by the modal and returns once it is gone.
        TutorialFixture.Play(s, "press menu-settings\nwait 0.2");
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
        TutorialFixture.Play(s, "key escape\nwait 0.2");
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
    }

    [Fact]
    public void The_place_widget_hides_while_the_window_edge_would_cut_it()
    {
        using GameSession s = PastTheTutorial();
        TutorialFixture.Play(s, "wait 4");
        PlaceWidgetMakeWay way = s.game.miracleBuyUIController.placeForMiracleController!.GetComponent<PlaceWidgetMakeWay>()!;
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        // the map dragged until the place stands at the left edge
        Transform rig = s.game.levelController.transformCamera!;
        // Moves the camera a quarter unit a frame until the place reaches the side, giving up
        // after 200 frames or 50 units. The assertion after the loop tells an arrival from a loop
        // that ran out.
        for (int i = 0; i < 200 && !way.OffTheSide(); i++)
        {
            rig.position += new Vector3(0.25f, 0f, 0f);
            s.Step(1f / 60f);
        }
        Assert.True(way.OffTheSide(), "the case needs the place at the edge");
        // The edge may have been reached only in the last frame of the loop, so one more lets the
        // widget act on it.
        s.Step(1f / 60f);
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
    }

    /// <summary>
    /// True only for a shared area: rectangles that merely touch along an edge or at a corner do
    /// not overlap, since both comparisons are strict.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) =>
        Math.Min(a.xMax, b.xMax) > Math.Max(a.x, b.x) && Math.Min(a.yMax, b.yMax) > Math.Max(a.y, b.y);
}
