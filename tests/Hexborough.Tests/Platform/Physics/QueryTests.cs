using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Xunit;

namespace Hexborough.Tests.Platform.Physics;

public class QueryTests
{
    private static CylinderCollider Tile(Scene scene, float x, float z, int layer)
    {
        GameObject go = scene.CreateObject($"tile {x},{z}");
        go.transform.position = new Vector3(x, 0, z);
        go.layer = layer;
        var c = go.AddComponent<CylinderCollider>();
        c.radius = 2f;
        c.center = new Vector3(0, -0.5f, 0);
        return c;
    }

    [Fact]
    public void Sphere_overlap_reaches_adjacent_tiles_only_and_honours_the_mask()
    {
        using var scene = new Scene();
        Tile(scene, 0, 0, Layers.Tile);
        Tile(scene, 0, 4, Layers.NotSee);          // adjacent
        Tile(scene, 3.4641f, 6f, Layers.Tile);      // second ring, 6.93 away
        int both = Layers.GetMask("Not see", "Tile");
        Assert.Equal(2, scene.physics.OverlapSphere(Vector3.Zero, 2.5f, both).Length);
        Assert.Single(scene.physics.OverlapSphere(Vector3.Zero, 2.5f, Layers.GetMask("Tile")));
        Assert.Equal(3, scene.physics.OverlapSphere(Vector3.Zero, 5.5f, both).Length);
    }

    [Fact]
    public void Camera_ray_through_a_projected_point_hits_that_tile()
    {
        using var scene = new Scene();
        GameObject camGo = scene.CreateObject("cam");
        camGo.transform.position = new Vector3(0, 14, -16);
        camGo.transform.rotation = MathUtil.FromEuler(new Vector3(42, 0, 0));
        Camera cam = camGo.AddComponent<Camera>();
        var target = Tile(scene, 4, 4, Layers.Tile);
        Tile(scene, 0, 0, Layers.Tile);

        Vector3 screen = cam.WorldToScreenPoint(new Vector3(4, 0, 4));
        Assert.True(screen.Z > 0);
        Ray ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.True(scene.physics.Raycast(ray, out RaycastHit hit, 300f, Layers.GetMask("Tile")));
        Assert.Same(target, hit.collider);
        Assert.False(scene.physics.Raycast(ray, out _, 300f, Layers.GetMask("Not see")));
        Assert.False(scene.physics.Raycast(ray, out _, 5f, Layers.GetMask("Tile")));
    }

    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0.8660254f, 0.5f, 60f)]
    public void Signed_angle_from_forward_turns_positive_towards_plus_x(float tx, float tz, float expected)
    {
        float a = MathUtil.SignedAngle(Vector3.UnitZ, new Vector3(tx, 0, tz), Vector3.UnitY);
        Assert.Equal(expected, a, 3);
    }
}
