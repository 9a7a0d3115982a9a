using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Xunit;

namespace Hexborough.Tests.Platform.Rendering;

public class CameraRigTests
{
    [Theory]
    [InlineData(0f, -30f, 0f, -30f)]      // the capital centred stays centred
    [InlineData(0f, 100f, 0f, -20f)]      // dragged far north: the focus stops 2 past the last tile row (z 8)
    [InlineData(-50f, -100f, -12f, -40f)] // far south-west: focus at the first row minus the margin
    public void Drag_clamp_keeps_the_focus_over_the_revealed_tiles(float x, float z, float expectX, float expectZ)
    {
        using var scene = new Scene();
        // the area box as the game fits it for tiles with x in -10..10 and z in -8..8
        GameObject areaGo = scene.CreateObject("area");
        var area = areaGo.AddComponent<BoxCollider>();
        area.size = new Vector3(20, 200, 16);
        areaGo.transform.position = new Vector3(0, 0, -8 + 8 - 40);
        GameObject rig = scene.CreateObject("rig");
        var pinch = rig.AddComponent<PinchCameraController>();
        var drag = rig.AddComponent<DragCameraController>();
        drag.area = area;
        drag.pinch = pinch;
        rig.transform.position = new Vector3(x, 0, z);
        drag.Clamp();
        Assert.Equal(expectX, rig.transform.position.X, 3);
        Assert.Equal(expectZ, rig.transform.position.Z, 3);
    }

    [Fact]
    public void A_drag_ends_with_its_release_even_when_the_controller_was_off_then_and_a_later_hold_without_a_press_pans_nothing()
    {
        using var scene = new Scene();
        GameObject rig = scene.CreateObject("rig");
        var drag = rig.AddComponent<DragCameraController>();
        var input = scene.input;
        input.mousePosition = new Vector2(100, 100);
        input.SetButton(0, true);
        scene.Step(0.02f);
        input.mousePosition = new Vector2(120, 100);
        scene.Step(0.02f);
        Vector3 dragged = rig.transform.position;
        Assert.NotEqual(Vector3.Zero, dragged);

        // a panel opens mid-drag (the drag is switched off), the button is let go and pressed again on it
        drag.enabled = false;
        input.SetButton(0, false);
        scene.Step(0.02f);
        drag.enabled = true;
        for (int i = 0; i < 3; i++)
            scene.Step(0.02f);
        drag.enabled = false;
        input.SetButton(0, true);
        scene.Step(0.02f);
        // the panel closes while the button is still held: moving it pans nothing
        drag.enabled = true;
        input.mousePosition = new Vector2(160, 130);
        scene.Step(0.02f);
        Assert.Equal(dragged, rig.transform.position);
    }

    [Theory]
    [InlineData("moved by hand")]
    [InlineData("bobbed by a tween")]
    [InlineData("turned by hand")]
    public void The_rig_puts_its_camera_back_in_place_every_frame_whatever_moved_it(string how)
    {
        using var scene = new Scene();
        GameObject rig = scene.CreateObject("rig");
        var pinch = rig.AddComponent<PinchCameraController>();
        GameObject cam = scene.CreateObject("camera", rig.transform);
        pinch.camera = cam.AddComponent<Camera>();
        scene.Step(0.02f);
        scene.Step(0.02f);
        Vector3 placed = cam.transform.localPosition;
        Quaternion turned = cam.transform.localRotation;

        switch (how)
        {
            case "moved by hand": cam.transform.localPosition += new Vector3(1f, 2f, 3f); break;
            case "turned by hand": cam.transform.localRotation = Quaternion.Identity; break;
            default: scene.tweens.LocalMove(cam.transform, new Vector3(0f, 50f, 0f), 0.5f).SetLoops(-1, Hexborough.Platform.Tweening.LoopType.Yoyo); break;
        }
        for (int i = 0; i < 3; i++)
        {
            scene.Step(0.02f);
            Assert.Equal(placed, cam.transform.localPosition);
            Assert.Equal(turned, cam.transform.localRotation);
        }
    }
}
