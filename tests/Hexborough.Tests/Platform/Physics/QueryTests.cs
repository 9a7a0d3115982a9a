/*
 * Checks sphere and ray queries against layer masks, the trip from world to screen and back
 * through a camera, the naming of layers, and the sign of angles. Tile places a cylinder on a
 * chosen layer, and the queries then select by a mask built from layer names. Those names must be
 * defined before a mask is asked for, because an unknown name adds nothing to it.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Xunit;

namespace Hexborough.Tests.Platform.Physics;

public class QueryTests
{
    // two layers of a made-up game, named the way a game names its own
    private const int Shown = 20, Hidden = 21;

    static QueryTests()
    {
        // Layer names are static and not tied to a scene, so defining them once here, before the
        // first test runs, serves the whole class.
        Layers.Define(Shown, "Query shown");
        Layers.Define(Hidden, "Query hidden");
    }

    private static CylinderCollider Tile(Scene scene, float x, float z, int layer)
    {
        GameObject go = scene.CreateObject($"tile {x},{z}");
        go.transform.position = new Vector3(x, 0, z);
        go.layer = layer;
        var c = go.AddComponent<CylinderCollider>();
        // With radius 2, tiles whose centres are 4 apart just touch.
        c.radius = 2f;
        c.center = new Vector3(0, -0.5f, 0);
        return c;
    }

    [Fact]
    public void Sphere_overlap_reaches_adjacent_tiles_only_and_honours_the_mask()
    {
        using var scene = new Scene();
        Tile(scene, 0, 0, Shown);
        Tile(scene, 0, 4, Hidden);          // adjacent
        Tile(scene, 3.4641f, 6f, Shown);      // second ring, 6.93 away
        int both = Layers.GetMask("Query hidden", "Query shown");
        // The neighbour's near edge is 4 - 2 = 2 away, inside 2.5; the second ring's is 6.93 - 2 =
        // 4.93 away, which only the 5.5 sphere reaches.
        Assert.Equal(2, scene.physics.OverlapSphere(Vector3.Zero, 2.5f, both).Length);
        Assert.Single(scene.physics.OverlapSphere(Vector3.Zero, 2.5f, Layers.GetMask("Query shown")));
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
        var target = Tile(scene, 4, 4, Shown);
        Tile(scene, 0, 0, Shown);

        Vector3 screen = cam.WorldToScreenPoint(new Vector3(4, 0, 4));
        Assert.True(screen.Z > 0);
        Ray ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.True(scene.physics.Raycast(ray, out RaycastHit hit, 300f, Layers.GetMask("Query shown")));
        Assert.Same(target, hit.collider);
        Assert.False(scene.physics.Raycast(ray, out _, 300f, Layers.GetMask("Query hidden")));
        // The camera stands 14 above the tiles, so a ray cut off at 5 ends in the air.
        Assert.False(scene.physics.Raycast(ray, out _, 5f, Layers.GetMask("Query shown")));
    }

    [Fact]
    public void A_game_layer_is_named_once_and_a_clash_is_refused()
    {
        Assert.Equal(Shown, Layers.NameToLayer("Query shown"));
        Assert.Equal("Query hidden", Layers.LayerToName(Hidden));
        Layers.Define(Shown, "Query shown"); // again, the same: nothing happens
        Assert.Throws<InvalidOperationException>(() => Layers.Define(Shown, "Something else"));
        // Number 22 is not the clash here; the name is, as it already belongs to another layer.
        Assert.Throws<InvalidOperationException>(() => Layers.Define(22, "Query shown"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(Layers.UI, "Mine"));
        Assert.Equal(0, Layers.GetMask("No such layer"));
    }

    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0.8660254f, 0.5f, 60f)]
    public void Signed_angle_from_forward_turns_positive_towards_plus_x(float tx, float tz, float expected)
    {
        // The angle is measured from +Z about +Y: x 0.866 and z 0.5 give atan2(0.866, 0.5) = 60
        // degrees, and straight back gives +180, not -180.
        float a = MathUtil.SignedAngle(Vector3.UnitZ, new Vector3(tx, 0, tz), Vector3.UnitY);
        Assert.Equal(expected, a, 3);
    }
}
