using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>The pointer brings its tile into view, sits on it, and answers a tap on a blocked tile.</summary>
public class TutorialPointerTests
{
    private static GameSession AtStage(int stage, MemoryLog log)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveDouble(SaveKeys.Money, 1e9);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.Commit();
        return TutorialFixture.Fresh(store, log);
    }

    private static void AssertInFreeMiddle(GameSession s, Transform target)
    {
        Vector3 p = s.scene.mainCamera!.WorldToScreenPoint(target.position);
        float w = s.scene.screen.width, h = s.scene.screen.height;
        // clear of the top bar and of the bottom bar: the middle fifth of the height, near the centre line
        Assert.InRange(p.X, w * 0.45f, w * 0.55f);
        Assert.InRange(p.Y, h * 0.4f, h * 0.6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(10)] // its tile used to sit under the top bar
    public void A_stage_glides_the_camera_until_its_tile_sits_in_the_free_middle(int stage)
    {
        using GameSession s = AtStage(stage, new MemoryLog());
        TutorialController t = s.game.tutorialController;
        Assert.NotNull(t.pointerTutorialInst);
        s.Step(LevelController.CentreGlideSeconds + 0.1f);
        AssertInFreeMiddle(s, t.pointerTutorialInst!.transform);
        // the pointer stands on its tile, and its arrow comes down to touch it
        Assert.Equal(t.pointerTutorialInst.transform.position, stage switch
        {
            0 => t.transformForPointerTutorial0!.position,
            9 => t.transformForPointerTutorial9!.position,
            _ => t.transformForPointerTutorial10!.position,
        });
        // half a second in, the bob is at its low point: the tip on the tile
        Transform arrow = t.pointerTutorialInst.transform.Find(TutorialController.PointerArrowName)!;
        Assert.Equal(t.pointerBobHeight, arrow.localPosition.Y, 2);
    }

    [Fact]
    public void Stage_six_points_at_the_free_tile_its_text_names_and_a_house_there_ends_the_stage()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 6);
        store.SaveDouble(SaveKeys.Money, 1e9);
        store.SaveDouble(SaveKeys.Food, 1e6);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.SaveIntList(SaveKeys.OpenTiles, new[] { 0, 1, 2, 4 });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string>
        {
            [0] = "00Capital", [1] = "00House", [2] = "00Sawmill", [4] = "00Hunters house",
        });
        store.Commit();
        using GameSession s = TutorialFixture.Fresh(store, new MemoryLog());
        TutorialController t = s.game.tutorialController;
        TutorialFixture.Play(s, "wait 1\npress tutorial-ok-6");
        s.Step(LevelController.CentreGlideSeconds + 0.1f);

        Transform pointer = t.pointerTutorialInst!.transform;
        TileController target = s.game.playerData.tileControllers.Single(tile =>
            tile.transform.position.X == pointer.position.X && tile.transform.position.Z == pointer.position.Z);
        AssertInFreeMiddle(s, pointer);
        // the tile the text names: free, buyable, next to the capital, and not the miracle's place
        Assert.True(target.canBuyTile);
        Assert.NotEqual(GameTags.TutorialBlockObject, target.gameObject.tag);
        Assert.Contains(target, s.game.playerData.tileControllers[0].tileInRadius);
        Assert.NotEqual(t.tileControllerForPlaceForMiracle, target);
        Assert.Null(t.pointerTutorialForMiracleInst);

        // following the pointer ends the stage; the miracle's place is pointed at in the next one
        TutorialFixture.Play(s, TutorialFixture.House(target.idTile) + "wait 12\nexpect stageTutorial 7");
        Assert.Null(t.pointerTutorialInst);
        Assert.Equal(t.tileControllerForPlaceForMiracle!.transform.position, t.pointerTutorialForMiracleInst!.transform.position);
    }

    [Fact]
    public void A_tap_on_a_blocked_tile_shakes_the_pointer_and_sounds_but_a_free_tile_does_not()
    {
        using GameSession s = AtStage(0, new MemoryLog());
        TutorialController t = s.game.tutorialController;
        var audio = (SilentAudio)s.scene.audio;
        s.Step(LevelController.CentreGlideSeconds + 0.1f);
        Vector3 rest = t.pointerTutorialInst!.transform.position;

        TutorialFixture.Play(s, "tap 4\nexpect interface.selectedTile -1");
        Assert.Equal(1, audio.played);
        Assert.Equal(TutorialController.BlockedTapEffect, audio.lastEffect);
        Assert.True(s.scene.tweens.IsTweening(t.pointerTutorialInst.transform));
        s.Step(TutorialController.BlockedShakeSeconds + 0.1f);
        Assert.False(s.scene.tweens.IsTweening(t.pointerTutorialInst.transform));
        Assert.Equal(rest, t.pointerTutorialInst.transform.position); // back where it stood

        TutorialFixture.Play(s, "tap 2\nexpect interface.openTileShow true");
        Assert.Equal(1, audio.played);
    }
}
