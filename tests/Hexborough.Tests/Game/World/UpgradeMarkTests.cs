/*
 * Sets the camera's zoom to near, half way and farthest, and reads the size and opacity of a
 * house's upgrade mark at each. The town comes from a prepared save, and the local function At
 * does the work: set the zoom, apply it, run a frame, read the mark. Returning to the near zoom at
 * the end shows that the changes are not lasting.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.World;

/// <summary>The upgrade marks shrink and fade as the camera pulls out, so a town seen half way out shows its buildings.</summary>
public class UpgradeMarkTests
{
    [Fact]
    public void An_upgrade_mark_shrinks_and_fades_as_the_camera_pulls_out_and_comes_back_whole()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        // The town is in era 1 while the house below is saved as era 0, which leaves it an upgrade
        // to offer and so a mark to show.
        store.SaveFloat(SaveKeys.NumberEra, 1f);
        store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 1 });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "01Capital", [1] = "00House" });
        store.Commit();
        using GameSession s = GameFixture.Started(store);
        for (int i = 0; i < 3; i++)
            s.Step(1f / 60f);
        TileController house = s.game.playerData.tileControllers[1];
        Assert.True(house.imageBuildingUpgrade!.activeInHierarchy);
        RectTransform rt = house.imageBuildingUpgrade.GetComponent<RectTransform>()!;
        PinchCameraController pinch = s.game.levelController.pinchCamera!;
        float near = pinch.zoom;

        (float size, float alpha) At(float zoom)
        {
            // The order counts: Apply passes the zoom on to the camera, and the frame after it
            // updates the mark.
            pinch.zoom = zoom;
            pinch.Apply();
            s.Step(1f / 60f);
            return (rt.sizeDelta.X, house.upgradeFade!.alpha);
        }

        Assert.Equal((PriceLabels.MarkSize, 1f), At(near));
        (float size, float alpha) half = At((near + pinch.maxZoom) / 2f);
        // The size must have dropped by at least one unit, yet not below its smallest share of the
        // full size.
        Assert.InRange(half.size, PriceLabels.MarkSize * PriceLabels.MarkFarSize, PriceLabels.MarkSize - 1f);
        Assert.InRange(half.alpha, 0.05f, 0.9f);
        Assert.Equal(0f, At(pinch.maxZoom).alpha);
        Assert.Equal((PriceLabels.MarkSize, 1f), At(near));
    }
}
