/*
 * Checks where the camera ends up after the building menu closes and after a request to go home.
 * Scripts drive the session as a player would, with half a second for the glide, and
 * AssertCentredOn then compares the camera rig with the expected tile.
 */
using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.World;

/// <summary>The camera keeps the town in view: back over the tile when the building menu closes, home to the capital.</summary>
public class CameraReturnTests
{
    /// <summary>
    /// Compares X and Z to two decimals and leaves height out. The rig belongs PanelGlideOffset
    /// before the tile in Z, not straight above it.
    /// </summary>
    private static void AssertCentredOn(GameSession s, TileController tile)
    {
        Transform rig = s.game.levelController.transformCamera!;
        Vector3 p = tile.transform.position;
        Assert.Equal(p.X, rig.position.X, 2);
        Assert.Equal(p.Z - LevelController.PanelGlideOffset, rig.position.Z, 2);
    }

    [Theory]
    [InlineData("press menu-close")]
    [InlineData("key escape")]
    [InlineData("press build-House")]
    public void When_the_building_menu_closes_the_camera_comes_back_over_its_tile(string close)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 1e6);
        TileController tile = s.game.playerData.tileControllers[1];
        // The first tap and press buy tile 1; the second tap opens the building menu for it.
        TutorialFixture.Play(s, "debug Food\nwait 1\ntap 1\npress buy-tile\ntap 1\nwait 0.5");
        // framed over the menu: the tile shows between the top bar and the menu
        Assert.True(s.game.levelController.MenuBand(out float bottom, out float top));
        float y = s.scene.mainCamera!.WorldToScreenPoint(tile.transform.position).Y;
        Assert.InRange(y, bottom, top);

        TutorialFixture.Play(s, close + "\nwait 0.5");
        Assert.False(s.game.uIController.newBuildingShow);
        AssertCentredOn(s, tile);
    }

    [Theory]
    [InlineData("key home")]
    [InlineData("press hud-capital")]
    public void Home_glides_to_the_capital_from_anywhere(string home)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 1e6);
        Transform rig = s.game.levelController.transformCamera!;
        // Position and zoom are both moved off first, so a command that does nothing cannot pass.
        rig.position += new Vector3(40f, 0f, -25f);
        s.game.levelController.pinchCamera!.zoom = 60f;
        TutorialFixture.Play(s, home + "\nwait 0.5");
        AssertCentredOn(s, s.game.playerData.tileControllers.Single(t => t.nameBuilding == "Capital"));
        Assert.Equal(s.game.levelController._DefaultCountZoom, s.game.levelController.pinchCamera!.zoom, 2);
    }
}
