using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Miracles;

/// <summary>The widget over the miracle's place never lies over a construction's bar and time left.</summary>
public class PlaceWidgetMakeWayTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_place_widget_steps_aside_while_a_construction_bar_would_lie_under_it(string language)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.SaveDouble(SaveKeys.Money, 1e6);
        store.SaveDouble(SaveKeys.Food, 5000);
        store.Commit();
        using GameSession s = GameFixture.Start(store, language: language);
        s.Step(0f);
        // the place is set up in its first seconds, its own bar over the widget: the widget waits
        TutorialFixture.Play(s, "wait 1");
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
        TutorialFixture.Play(s, "wait 3");
        PlaceWidgetMakeWay way = s.game.miracleBuyUIController.placeForMiracleController!.GetComponent<PlaceWidgetMakeWay>()!;
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        // the hunters' house beside the place: its bar and time rise into the widget at the default view
        TutorialFixture.Play(s, "tap 4\npress buy-tile\ntap 4\npress build-Hunters-house\nwait 5");
        Assert.True(way.CoversConstruction(), "the case needs a bar under the widget");
        List<LayoutWidget> shown = LayoutDump.Collect(s.scene.ui);
        Assert.Contains(shown, w => w.id == "Time Left");
        Assert.DoesNotContain(shown, w => w.id == "Place For Miracle Widget");

        TutorialFixture.Play(s, "wait 15");
        Assert.False(way.CoversConstruction());
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget" && w.layer == UiLayer.World);
    }

    [Fact]
    public void A_price_tag_under_the_place_widget_gives_way_to_it()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.Commit();
        using GameSession s = GameFixture.Start(store);
        s.Step(0f);
        // the place is set up in its first seconds, its own bar over the widget: the widget waits
        TutorialFixture.Play(s, "wait 1");
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");
        TutorialFixture.Play(s, "wait 3");
        List<LayoutWidget> shown = LayoutDump.Collect(s.scene.ui);
        LayoutWidget place = Assert.Single(shown, w => w.id == "Place For Miracle Widget");
        var under = shown.Where(w => w.id == "Price" && Math.Min(w.rect.xMax, place.rect.xMax) > Math.Max(w.rect.x, place.rect.x)
            && Math.Min(w.rect.yMax, place.rect.yMax) > Math.Max(w.rect.y, place.rect.y)).ToList();
        Assert.True(under.Count == 0, $"price tags under the widget {place.rect}: " + string.Join(", ", under.Select(w => w.rect)));
    }

    [Fact]
    public void The_place_widget_steps_aside_while_the_building_menu_frames_another_tile()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.SaveDouble(SaveKeys.Money, 1e6);
        store.Commit();
        using GameSession s = GameFixture.Start(store);
        s.Step(0f);
        TutorialFixture.Play(s, "wait 4");
        Assert.Contains(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        TutorialFixture.Play(s, "tap 1\npress buy-tile\ntap 1\nwait 1");
        Assert.True(s.game.uIController.menuNewBuilding!.activeSelf);
        Assert.DoesNotContain(LayoutDump.Collect(s.scene.ui), w => w.id == "Place For Miracle Widget");

        // the menu of the place itself keeps the widget that speaks of it
        PlaceWidgetMakeWay way = s.game.miracleBuyUIController.placeForMiracleController!.GetComponent<PlaceWidgetMakeWay>()!;
        TutorialFixture.Play(s, "press menu-close\npress miracle-panel\nwait 1");
        Assert.True(s.game.uIController.menuNewBuilding!.activeSelf);
        Assert.False(way.MenuForAnotherTile());
    }
}
