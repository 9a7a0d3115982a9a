/*
 * Checks mesh packing, light baking, view culling, thinned models and tile patching on plain
 * vertex data and numbers. Box supplies a small known mesh for the packing test, and Bounds
 * reduces a mesh to its extents so that two versions of a decoration can be compared. Expected
 * lighting is worked out from SceneLight's own constants, so retuning a light passes while a
 * change to the formula fails. The tests share no state and can run in any order.
 */
using Hexborough.Desktop.Window.World;
using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Desktop.Window.World.Models;
using Microsoft.Xna.Framework;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.World;

public class WorldMeshTests
{
    /// <summary>
    /// The box has no bottom: five faces of two triangles give 10 triangles and 30 unshared
    /// corners, the counts the packing test relies on.
    /// </summary>
    private static MeshData Box()
    {
        var b = new MeshBuilder { AoHeight = 0f };
        b.Box(Vector3.Zero, new Vector3(1f, 1f, 1f), new Color(200, 100, 50));
        return b.ToData();
    }

    [Fact]
    public void Packing_keeps_every_triangle_lit_and_stores_shared_corners_once()
    {
        MeshData box = Box();
        var packer = new MeshPacker();
        packer.Clear();
        packer.Add(box, Matrix.CreateTranslation(2f, 0f, 0f), ColorFilter.None);

        Assert.Equal(box.TriangleCount, packer.TriangleCount);
        // five faces of four corners each instead of thirty corners
        Assert.Equal(20, packer.VertexCount);
        // The source mesh lists three corners per triangle without an index, so index i of the
        // packer must lead back to source corner i. This checks triangle order and winding as well
        // as positions.
        for (int i = 0; i < box.Vertices.Length; i++)
        {
            var v = packer.Vertex(packer.Index(i));
            Assert.Equal(box.Vertices[i].Position + new Vector3(2f, 0f, 0f), v.Position);
            // The move is a pure translation, so the source normal still holds and can be used for
            // the expected light. A rotation would need the normal turned first.
            Assert.Equal(SceneLight.Bake(box.Vertices[i].Color, box.Vertices[i].Normal), v.Color);
        }
        // A box is placed by the centre of its base: at zero it spans -0.5 to 0.5 in X and Z and 0
        // to 1 in Y, and the move by 2 makes X 1.5 to 2.5.
        Assert.Equal(new BoundingBox(new Vector3(1.5f, 0f, -0.5f), new Vector3(2.5f, 1f, 0.5f)), packer.Bounds);

        // the packer is reused: a second bake holds only the new mesh
        packer.Clear();
        // This copy lies elsewhere than the first, so no corner could be shared with leftovers: a
        // Clear that kept them would give 40 vertices.
        packer.Add(box);
        Assert.Equal(20, packer.VertexCount);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]     // a roof: ambient and the sun
    [InlineData(0f, -1f, 0f)]    // a bottom: ambient and a little bounce
    [InlineData(0f, 0f, 1f)]     // a wall facing away from the viewer
    [InlineData(-1f, 0f, 0f)]
    public void Baked_light_is_the_sum_the_lit_effect_makes(float x, float y, float z)
    {
        var n = new Vector3(x, y, z);
        var c = new Color(180, 120, 60);
        // The light directions point the way the light travels, hence the minus signs. Max cuts
        // off light from behind a face, which would otherwise darken it below the ambient level.
        Vector3 light = SceneLight.Ambient
            + SceneLight.SunColor * MathF.Max(0f, Vector3.Dot(-SceneLight.SunDirection, n))
            + SceneLight.BounceColor * MathF.Max(0f, Vector3.Dot(-SceneLight.BounceDirection, n));
        Color baked = SceneLight.Bake(c, n);
        // The cast cuts off the fraction while Bake may round, so one step either way is allowed.
        Assert.InRange(baked.R, (int)(180 * light.X) - 1, (int)(180 * light.X) + 1);
        Assert.InRange(baked.G, (int)(120 * light.Y) - 1, (int)(120 * light.Y) + 1);
        Assert.InRange(baked.B, (int)(60 * light.Z) - 1, (int)(60 * light.Z) + 1);
        // a bright colour under a strong light clamps as the screen does
        Assert.Equal(255, SceneLight.Bake(Color.White, Vector3.Up).R);
    }

    [Fact]
    public void The_view_volume_skips_only_what_lies_wholly_outside()
    {
        // The camera stands 10 up and 10 back and looks 45 degrees down towards +Z. With 30
        // degrees of view above its axis, the top edge still points 15 degrees below the horizon.
        Matrix view = Matrix.CreateLookAt(new Vector3(0f, 10f, -10f), Vector3.Zero, Vector3.Up);
        Matrix projection = Matrix.CreatePerspectiveFieldOfView(MathHelper.ToRadians(60f), 16f / 9f, 0.3f, 500f);
        // Row vectors are used here, so view comes before projection; swapped, the planes of the
        // volume would be meaningless.
        var volume = new ViewVolume(view * projection);

        Assert.True(volume.Sees(new BoundingBox(new Vector3(-1f), new Vector3(1f))));
        Assert.True(volume.Sees(Vector3.Zero, 0.1f));
        // behind the camera, far to the side, high above the top edge
        Assert.False(volume.Sees(new BoundingBox(new Vector3(-1f, 9f, -30f), new Vector3(1f, 11f, -25f))));
        Assert.False(volume.Sees(new Vector3(200f, 0f, 0f), 1f));
        // The box is in front of the camera but 70 units above it, and so over the top edge.
        Assert.False(volume.Sees(new BoundingBox(new Vector3(-1f, 80f, 0f), new Vector3(1f, 82f, 2f))));
        // a big box reaching into view from outside is kept
        Assert.True(volume.Sees(new BoundingBox(new Vector3(-100f, -1f, -1f), new Vector3(0f, 1f, 1f))));
        // At the origin, about 14.1 units from the camera, the view reaches some 14.5 units to the
        // side. The centre at 60 is outside, but a radius of 50 brings the sphere in to 10.
        Assert.True(volume.Sees(new Vector3(60f, 0f, 0f), 50f));
    }

    [Theory]
    [InlineData("trees")]
    [InlineData("herd")]
    [InlineData("rocks")]
    [InlineData("pond")]
    [InlineData("grass")]
    public void Sparse_decorations_have_fewer_faces_in_the_same_places(string name)
    {
        using var library = new ModelLibrary();
        for (int seed = 0; seed < DecorationModels.Variants; seed++)
        {
            // Both calls get the same seed, so the two versions of one variant are compared and
            // not two different arrangements.
            MeshData near = library.Decoration("Decoration/" + name, seed).Body.Data;
            MeshData sparse = library.Decoration("Decoration/" + name, seed, sparse: true).Body.Far.Data;
            // At least one triangle must remain, or the decoration would vanish, and at least a
            // quarter must go. The limit is whole-number division: 10 near triangles allow 7.
            Assert.InRange(sparse.TriangleCount, 1, near.TriangleCount * 3 / 4);
            BoundingBox a = Bounds(near), b = Bounds(sparse);
            Assert.True(Vector3.Distance(a.Min, b.Min) < 0.35f && Vector3.Distance(a.Max, b.Max) < 0.35f, $"{name} #{seed}: {a} vs {b}");
        }
    }

    [Fact]
    public void The_far_version_drops_only_small_triangles()
    {
        var b = new MeshBuilder { AoHeight = 0f };
        b.Box(Vector3.Zero, new Vector3(2f, 1f, 1f), Color.Gray);
        b.Box(new Vector3(0f, 1f, 0f), new Vector3(0.04f, 0.04f, 0.04f), Color.Red);
        MeshData mesh = b.ToData();
        // The smallest triangle of the big box has an area of 0.5 and those of the red one 0.0008.
        // The test holds while FarMinArea lies between the two, leaving 10 of 20 triangles.
        MeshData far = mesh.WithoutSmall(GpuMesh.FarMinArea);
        Assert.Equal(10, far.TriangleCount);
        Assert.All(far.Vertices, v => Assert.NotEqual(Color.Red, v.Color));
    }

    [Fact]
    public void Neighbouring_tiles_share_a_patch_and_patches_stay_compact()
    {
        var patches = new Dictionary<(int, int), List<System.Numerics.Vector3>>();
        for (int q = -8; q <= 8; q++)
        {
            for (int r = -8; r <= 8; r++)
            {
                // Cuts the square of axial coordinates down to a hexagon of radius 8, which has
                // 217 tiles.
                if (Math.Abs(q + r) > 8)
                    continue;
                // Axial to world position: a step in q moves one spacing along X, a step in r half
                // a spacing along X and 0.866 along Z, so all six neighbours are one spacing away.
                var p = new System.Numerics.Vector3(TileModels.Spacing * (q + r * 0.5f), 0f, TileModels.Spacing * r * MathF.Sqrt(3f) / 2f);
                (int, int) key = TileBatcher.PatchOf(p);
                if (!patches.TryGetValue(key, out var list))
                    patches[key] = list = new();
                list.Add(p);
            }
        }
        foreach (List<System.Numerics.Vector3> tiles in patches.Values)
            foreach (System.Numerics.Vector3 a in tiles)
                foreach (System.Numerics.Vector3 b in tiles)
                    Assert.True(System.Numerics.Vector3.Distance(a, b) <= TileBatcher.PatchSize * 1.5f);
        // Guards both extremes: a key per tile would give 217 patches, a key that ignores position
        // just one.
        Assert.InRange(patches.Count, 12, 40);
    }

    private static BoundingBox Bounds(MeshData m)
    {
        // The limits start inverted so that the first vertex replaces both. A mesh without
        // vertices would return them as they are, with min above max.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in m.Vertices)
        {
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }
        return new BoundingBox(min, max);
    }
}
