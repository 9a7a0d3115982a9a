/*
 * Checks how a tile picks which of its six border pieces faces a neighbour, and how opening tiles
 * changes borders, visibility and layers. SideOfAngle maps an angle to a piece number and SideOf
 * does the same for a direction measured against forward; both give -1 when no side fits. The
 * later tests check the effect on tiles in a small world and in the real game scene, where the
 * piece models must be turned to match the numbering.
 */
using System.Numerics;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;

namespace Hexborough.Tests.Game.World;

public class TileBorderTests
{
    /// <summary>
    /// The angle is rounded to a whole degree and must then be an exact multiple of 60: piece k
    /// answers to -60 × k, so 60 is the same side as -300 and gives 5. 61.5 rounds to 62 and finds
    /// nothing, while 180 and -180 are the same side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-60f, 1)]
    [InlineData(-120f, 2)]
    [InlineData(180f, 3)]
    [InlineData(-180f, 3)]
    [InlineData(120f, 4)]
    [InlineData(60f, 5)]
    [InlineData(59.5f, 5)]    // a half goes to the even neighbour, 60
    [InlineData(60.5f, 5)]    // and so does this one
    [InlineData(0.5f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(30f, -1)]
    [InlineData(61.5f, -1)]
    public void A_side_angle_rounds_half_to_even_onto_one_of_six_pieces(float angle, int piece) =>
        Assert.Equal(piece, TileController.SideOfAngle(angle));

    [Fact]
    public void A_direction_slightly_off_the_side_still_finds_its_piece()
    {
        // a neighbour a little off the front-left side: the angle from it to forward is about +59.6
        Vector3 dir = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(new Vector3(0f, -59.6f, 0f)));
        // 59.6 rounds to 60, hence piece 5. Halfway between two sides, as with 30 below, there is
        // no piece.
        Assert.Equal(5, TileController.SideOf(dir, Vector3.UnitZ));
        dir = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(new Vector3(0f, -30f, 0f)));
        Assert.Equal(-1, TileController.SideOf(dir, Vector3.UnitZ));
        // Ties the numbering to the grid: a step along the first hex coordinate is the side at -60
        // degrees.
        Assert.Equal(1, TileController.SideOf(Hex(1, 0) - Hex(0, 0), Vector3.UnitZ));
    }

    [Fact]
    public void Open_neighbours_ahead_and_behind_hide_pieces_0_and_3()
    {
        using WorldFixture f = Create(Flower, new[] { Def("Capital") }, prepare: p => { });
        f.Open(1); // straight ahead
        f.Open(4); // directly behind
        GameObject[] parts = f.Tiles[0].partsBorder;
        // A false entry is a hidden piece: no border is drawn between two open tiles, while the
        // four sides towards closed tiles keep theirs.
        Assert.Equal(new[] { false, true, true, false, true, true }, parts.Select(p => p.activeSelf).ToArray());
        Assert.All(f.Tiles[0].renderersPartsBorder, r => Assert.Equal(f.Tiles[0].colorOpenTile, r.color));
        // the closed neighbours are buyable and revealed; the opened ones no longer are
        Assert.All(new[] { 2, 3, 5, 6 }, i => Assert.True(f.Tiles[i].canBuyTile && f.Tiles[i].inVisibility));
        Assert.All(new[] { 2, 3, 5, 6 }, i => Assert.Equal(GameLayers.Tile, f.Tiles[i].gameObject.layer));
    }

    [Fact]
    public void The_first_start_makes_the_first_ring_buyable_and_moves_revealed_tiles_to_the_tile_layer()
    {
        using var s = GameFixture.Started();
        TileController[] t = s.game.playerData.tileControllers;
        Assert.True(t[0].isOpenTile && t[0].inVisibility);
        Assert.Equal(GameLayers.Tile, t[0].gameObject.layer);
        // The capital's direct neighbours, six of them as it has a full ring around it.
        TileController[] ring = t[0].tileInRadius.ToArray();
        Assert.Equal(6, ring.Length);
        Assert.All(ring, n => Assert.True(n.canBuyTile && n.inVisibility && n.gameObject.layer == GameLayers.Tile));
        // revealed by the capital's visibility radius: later tiles move to the "Tile" layer in their own set-up
        TileController[] revealed = t.Where(x => x.inVisibility && !x.canBuyTile && !x.isOpenTile).ToArray();
        // Assert.All passes on an empty list, so this makes sure that there are tiles to check.
        Assert.NotEmpty(revealed);
        Assert.All(revealed, x => Assert.Equal(GameLayers.Tile, x.gameObject.layer));
        // Unrevealed tiles sit on a layer of their own, which keeps them out of the raycasts for
        // touches.
        Assert.All(t.Where(x => !x.inVisibility), x => Assert.Equal(GameLayers.NotSee, x.gameObject.layer));
    }

    /// <summary>
    /// Hiding piece k is right only if the model with that number really stands on that side. This
    /// ties the scene's objects to the numbering from SideOf.
    /// </summary>
    [Fact]
    public void In_the_game_scene_border_piece_k_is_turned_towards_the_neighbour_it_hides_for()
    {
        using var s = GameFixture.Started();
        TileController capital = s.game.playerData.tileControllers[0];
        foreach (TileController n in capital.tileInRadius)
        {
            Vector3 dir = Vector3.Normalize(n.transform.position - capital.transform.position);
            int k = TileController.SideOf(dir, capital.transform.forward);
            Transform piece = capital.partsBorder[k].transform;
            Assert.Equal("Border " + k, piece.gameObject.name);
            // Both vectors have unit length, so a dot product above 0.999 means that they differ
            // by less than about 2.6 degrees.
            Assert.True(Vector3.Dot(piece.forward, dir) > 0.999f, $"piece {k} faces {piece.forward}, neighbour at {dir}");
        }
    }
}
