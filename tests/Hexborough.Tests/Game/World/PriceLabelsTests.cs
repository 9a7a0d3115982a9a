/*
 * Checks that the price labels over tiles get the right fade after a change in the camera, the
 * label, its tile, its offset, its visibility or a construction bar in front of it. Started opens
 * a session past the first frames and Shown picks the labels on view. Most tests then change one
 * thing and call Apply directly, with no frame between, so nothing else can cause the update. They
 * also undo the change, since a fade kept from before would be wrong in one of the two directions.
 */
using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.World;

// The fades are worked out again only when something they depend on changed; these are the changes
// that must still reach them.
public class PriceLabelsTests
{
    /// <summary>
    /// The stage is saved and committed before the session starts, because it is read from the
    /// store. The three frames let the labels settle and get their first fades.
    /// </summary>
    private static GameSession Started()
    {
        var store = new MemorySaveStore();
        store.SaveInt(Hexborough.Game.State.SaveKeys.StageTutorial, 16);
        store.Commit();
        GameSession s = GameFixture.Started(store);
        for (int i = 0; i < 3; i++)
            s.Step(1f / 60f);
        return s;
    }

    private static List<TileController> Shown(GameSession s)
    {
        var shown = new List<TileController>();
        // A label counts only if its own object is switched on and its canvas is active along with
        // its parents.
        foreach (TileController t in PlayerData.playerData!.tileControllers)
            if (t.textPriceOpenTileGO is { activeSelf: true } && t.canvasTile is { activeInHierarchy: true })
                shown.Add(t);
        return shown;
    }

    [Fact]
    public void The_fades_follow_the_camera_when_it_moves_after_standing_still_and_when_it_comes_back()
    {
        using GameSession s = Started();
        var labels = s.scene.FindFirst<PriceLabels>()!;
        List<TileController> shown = Shown(s);
        Assert.NotEmpty(shown);
        // At least one label must be fully visible, or the later check for zero could pass with
        // nothing having changed.
        Assert.Contains(shown, t => t.priceFade!.alpha == 1f);
        float[] before = shown.ConvertAll(t => t.priceFade!.alpha).ToArray();

        var camera = s.scene.mainCamera!.transform;
        Vector3 home = camera.position;
        // Three times the fade's end distance, straight up, takes the camera beyond the range of
        // the labels.
        camera.position = home + new Vector3(0f, PriceLabelRule.FadeEnd * 3f, 0f);
        labels.Apply();
        Assert.All(shown, t => Assert.Equal(0f, t.priceFade!.alpha));

        camera.position = home;
        labels.Apply();
        // Back at the very same position the fades must match exactly, with no tolerance.
        Assert.Equal(before, shown.ConvertAll(t => t.priceFade!.alpha).ToArray());
    }

    [Fact]
    public void A_label_shown_again_gets_its_fade_while_nothing_else_moved()
    {
        using GameSession s = Started();
        var labels = s.scene.FindFirst<PriceLabels>()!;
        TileController tile = Shown(s).Find(t => t.priceFade!.alpha == 1f)!;

        tile.textPriceOpenTileGO!.SetActive(false);
        // This call lets the rule see the label hidden. Without it, hiding and showing would
        // cancel out before the next Apply and there would be no change to notice.
        labels.Apply();
        tile.priceFade!.alpha = 0.5f; // a value the rule never gives it here
        tile.textPriceOpenTileGO.SetActive(true);
        labels.Apply();

        Assert.Equal(1f, tile.priceFade.alpha);
    }

    /// <summary>
    /// A label's place comes from its canvas position, its tile and the canvas offset, so each is
    /// moved alone.
    /// </summary>
    [Theory]
    [InlineData("the label")]
    [InlineData("its tile")]
    [InlineData("its offset")]
    public void A_label_that_moves_while_the_camera_stands_still_gets_its_fade(string moved)
    {
        using GameSession s = Started();
        var labels = s.scene.FindFirst<PriceLabels>()!;
        TileController tile = Shown(s).Find(t => t.priceFade!.alpha == 1f)!;
        var canvas = tile.canvasTile!.GetComponent<Hexborough.Platform.UI.Canvas>()!;
        var far = new Vector3(0f, -PriceLabelRule.FadeEnd * 3f, 0f);
        void Move(Vector3 by)
        {
            switch (moved)
            {
                case "the label": tile.canvasTile!.transform.position += by; break;
                case "its tile": tile.transform.position += by; break;
                default: canvas.worldOffset += by; break;
            }
        }

        // Brings the fades up to date first, so the move that follows is the only change the next
        // Apply can react to.
        labels.Apply();
        Move(far);
        labels.Apply();
        Assert.Equal(0f, tile.priceFade!.alpha);

        Move(-far);
        labels.Apply();
        Assert.Equal(1f, tile.priceFade.alpha);
    }

    [Fact]
    public void A_price_label_under_a_construction_bar_or_its_time_gives_way_to_it()
    {
        using GameSession s = Started();
        var labels = s.scene.FindFirst<PriceLabels>()!;
        TileController label = Shown(s).First(t => t.priceFade!.alpha == 1f);
        // The site goes on another tile than the label's, one neither open nor for sale. Its 60 s
        // keep the bar up during the frames below.
        TileController building = s.StartConstruction(ResearchFixture.Kind("House", TypeResource.Money, 1f, timeConstruction: 60f),
            s.game.playerData.tileControllers.First(t => t.idTile != 0 && t != label && !t.isOpenTile && !t.canBuyTile).idTile);
        GameObject bar = building.uIBuildingProgressInst!;
        var way = bar.GetComponent<ConstructionBarArea>()!;
        // the bar stands where the neighbour's label is
        bar.transform.position = label.canvasTile!.transform.position + label.canvasTile.GetComponent<Hexborough.Platform.UI.Canvas>()!.worldOffset
            - bar.GetComponent<Hexborough.Platform.UI.Canvas>()!.worldOffset;
        for (int i = 0; i < 3; i++)
            s.Step(1f / 60f);
        s.scene.ui.Layout(); // for the plate's place, which the assertion reads
        // The area that labels give way to must reach as far as the time plate, not just the bar;
        // half a unit is allowed for rounding.
        Assert.True(way.TryGetArea(out Hexborough.Platform.UI.Rect area));
        Hexborough.Platform.UI.Rect plate = bar.transform.children.First(c => c.gameObject.name == "Time Left")
            .gameObject.GetComponent<Hexborough.Platform.UI.RectTransform>()!.rect;
        Assert.True(area.yMax >= plate.yMax - 0.5f, $"the area {area} leaves out the time plate {plate}");
        Assert.Equal(0f, label.priceFade!.alpha);

        building.ConstructionComplite(); // the bar goes: the label is back
        for (int i = 0; i < 3; i++)
            s.Step(1f / 60f);
        Assert.Equal(1f, label.priceFade!.alpha);
    }
}
