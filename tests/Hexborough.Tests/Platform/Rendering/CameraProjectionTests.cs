/*
 * Checks that changing a camera's field of view takes effect in the very next projection, with no
 * scene step between, by projecting one fixed point at several fields of view from the same pose.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Xunit;

namespace Hexborough.Tests.Platform.Rendering;

public class CameraProjectionTests
{
    private static Camera At(Scene scene, float fov)
    {
        Camera camera = scene.CreateObject("camera").AddComponent<Camera>();
        camera.fieldOfView = fov;
        camera.transform.position = new Vector3(1f, 12f, -9f);
        camera.transform.rotation = MathUtil.FromEuler(new Vector3(50f, 10f, 0f));
        return camera;
    }

    [Fact]
    public void A_zoom_by_field_of_view_is_seen_by_the_next_projection()
    {
        using var scene = new Scene();
        var point = new Vector3(2f, 0f, 3f);
        Camera camera = At(scene, 50f);
        Vector3 wide = camera.WorldToScreenPoint(point);
        camera.fieldOfView = 30f;
        Vector3 narrow = camera.WorldToScreenPoint(point);

        Assert.NotEqual(wide, narrow);
        // A fresh camera that never had another field of view gives the reference, so a leftover
        // from 50 would show.
        Assert.Equal(At(scene, 30f).WorldToScreenPoint(point), narrow);
        camera.fieldOfView = 50f;
        Assert.Equal(wide, camera.WorldToScreenPoint(point));
    }
}
