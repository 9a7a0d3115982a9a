/*
 * Checks how pointer input becomes tile selection and camera movement, along with the camera's
 * area and the cheat that opens all tiles. Press, Move and Release set the simulated mouse and
 * then step the scene by one short frame, in which the level controller reads it; Tap is a press
 * and a release at one point. Screen positions are worked out from the current camera, so tests
 * that tap again after a glide first let it finish. A selection shows as the level's selectedInst
 * marker and the tile's isTouching flag.
 */
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;

namespace Hexborough.Tests.Game.World;

public class TouchInputTests
{
    private static readonly BuildingData[] Defs = { Def("Capital"), Def("Farm", time: 30f) };

    // the flower plus one tile two rings out, beyond the capital's visibility: it stays hidden
    private static readonly Vector3[] Layout = Flower.Append(Hex(0, 2)).ToArray();

    /// <summary>
    /// Ten pixels still count as a tap, eleven don't. The corner cases tell the distance between
    /// two points apart from a mere difference in their distances from the screen's corner.
    /// </summary>
    public static TheoryData<string, bool> Moves => new()
    {
        { "still", true },
        { "10 px away", true },
        { "11 px away", false },
        { "11 px nearer the corner", false },
        // about 100 px along a circle round the screen's corner: as far from the corner as it began, but a drag
        { "round the corner", false },
        { "away and back", true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_tap_is_a_release_within_10_px_of_where_the_press_began(string move, bool tap)
    {
        using WorldFixture f = Create(Layout, Defs);
        // (536, 402) lies over a tile of the first ring, 670 px from the screen's corner
        var start = new Vector2(536f, 402f);
        // Found before the press, while the camera is still where the press will see it.
        TileController touched = TileAt(f, start);
        Press(f, start);
        Assert.True(f.Level.isTouching);
        // (8, 6) is exactly 10 long. Scaling by 659 / 670 pulls the point 11 px towards the
        // corner, and turning by 0.15 radians at radius 670 gives an arc of about 100 px.
        Vector2 end = move switch
        {
            "10 px away" => start + new Vector2(8f, 6f),
            "11 px away" => start + new Vector2(11f, 0f),
            "11 px nearer the corner" => start * (659f / 670f),
            "round the corner" => Vector2.Transform(start, Matrix3x2.CreateRotation(0.15f)),
            _ => start,
        };
        if (move == "away and back")
        {
            // 1.2 times the start is 134 px away, far enough to suspend the tap.
            Move(f, start * 1.2f);
            Assert.False(f.Level.touchActive);
            // 674 - 670 = 4 px from the start, so the tap is valid again: where the pointer ends
            // decides, not how far it strayed.
            end = start * (674f / 670f);
        }
        Release(f, end);
        Assert.Equal(tap, f.Level.selectedInst != null);
        Assert.Equal(tap, touched.isTouching);
    }

    [Fact]
    public void Hidden_tiles_tutorial_blocks_and_the_interface_start_no_touch()
    {
        using WorldFixture f = Create(Layout, Defs);
        // The flower fills indices 0 to 6, so 7 is the extra tile.
        TileController hidden = f.Tiles[7];
        Assert.Equal(GameLayers.NotSee, hidden.gameObject.layer);
        Tap(f, ScreenOf(f, hidden));
        Assert.Null(f.Level.selectedInst);

        // The tag alone blocks this tile, which is otherwise visible and could be tapped.
        f.Tiles[1].gameObject.tag = GameTags.TutorialBlockObject;
        Tap(f, ScreenOf(f, f.Tiles[1]));
        Assert.Null(f.Level.selectedInst);
        Assert.False(f.Level.isTouching);

        // An image stretched over the whole screen catches the pointer before the tiles do. It
        // comes last because it would also have blocked the two cases above.
        GameObject cover = f.Scene.CreateObject("Cover");
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent<Canvas>();
        cover.AddComponent<Image>();
        Tap(f, ScreenOf(f, f.Tiles[2]));
        Assert.Null(f.Level.selectedInst);
    }

    [Fact]
    public void A_new_tap_moves_the_selection_and_its_flag_while_a_tap_on_a_construction_leaves_it()
    {
        using WorldFixture f = Create(Layout, Defs);
        Tap(f, ScreenOf(f, f.Tiles[1]));
        GameObject marker = f.Level.selectedInst!;
        Assert.True(f.Tiles[1].isTouching);
        // The camera glides to the tapped tile; the next screen position is worked out after it
        // has arrived.
        f.Run(0.5f);

        Tap(f, ScreenOf(f, f.Tiles[2]));
        Assert.False(f.Tiles[1].isTouching);
        Assert.True(f.Tiles[2].isTouching);
        // The old marker is destroyed and a new one made, so a reference held across a tap goes
        // stale.
        Assert.True(marker.destroyed);
        f.Run(0.5f);

        f.Open(3);
        // The farm takes 30 seconds, so it is still under construction when it is tapped.
        f.Start(3, "Farm");
        GameObject second = f.Level.selectedInst!;
        Tap(f, ScreenOf(f, f.Tiles[3]));
        // The same marker object must remain, not a new one in the same place.
        Assert.Same(second, f.Level.selectedInst);
        Assert.True(f.Tiles[2].isTouching);
        Assert.False(f.Tiles[3].isTouching);

        // closing the panels later ends the selection on the tile that had it
        f.Level.CloseTouchingTile();
        Assert.False(f.Tiles[2].isTouching);
        Assert.Null(f.Level.selectedInst);
    }

    [Fact]
    public void The_camera_glides_over_the_tile_nearer_for_a_panel_and_farther_for_the_building_menu()
    {
        using WorldFixture f = Create(Layout, Defs);
        Transform rig = f.Level.transformCamera!;
        Tap(f, ScreenOf(f, f.Tiles[1]));   // buyable: the purchase panel
        f.Run(0.5f);
        Vector3 p1 = f.Tiles[1].transform.position;
        // The rig stops 30 behind the tile on Z for a panel, against 55 for the building menu
        // further down.
        Assert.Equal(new Vector3(p1.X, 0f, p1.Z - 30f), rig.position);
        Assert.Equal(f.Level._DefaultCountZoom, f.Level.pinchCamera!.zoom);

        f.Open(2);                          // open and empty: the new-building menu
        Tap(f, ScreenOf(f, f.Tiles[2]));
        f.Run(0.5f);
        Vector3 p2 = f.Tiles[2].transform.position;
        Assert.Equal(p2.Z - 55f, rig.position.Z, 3);
        Assert.Equal(p2.X, rig.position.X, 3);
    }

    [Fact]
    public void The_camera_area_spans_the_revealed_tiles_and_the_origin()
    {
        var layout = new[] { new Vector3(0f, 0f, 0f), new Vector3(-10f, 0f, 5f), new Vector3(15f, 0f, 30f), new Vector3(3f, 0f, 12f), new Vector3(40f, 0f, 60f) };
        using WorldFixture f = Create(layout, Defs);
        // Overrides what the world set up, so that tiles 1 to 3 alone count as revealed. Tile 4
        // lies farthest out and would stretch the box if it were included.
        foreach (TileController t in f.Tiles)
            t.inVisibility = t.idTile is >= 1 and <= 3;
        f.Level.ChangeColliderForCamera();
        BoxCollider box = f.Level.colliderForCamera!.GetComponent<BoxCollider>()!;
        // On x the tiles run from -10 to 15, a width of 25. On z they run from 5 to 30, but the
        // origin extends that to 0 to 30. The height of 200 doesn't come from the tiles, which are
        // all at height 0.
        Assert.Equal(new Vector3(25f, 200f, 30f), box.size);
        // The middle of the x range is 2.5. The middle on z is 15, and the box sits 25 behind it,
        // at -10.
        Assert.Equal(new Vector3(2.5f, 0f, -10f), f.Level.colliderForCamera.transform.position);
        Assert.Equal(3, f.Level.visabilityTiles.Count);
    }

    [Fact]
    public void Opening_all_tiles_opens_those_that_become_buyable_later_in_the_same_pass()
    {
        // In a straight line each tile becomes buyable once the one before it is open, so reaching
        // the last needs a pass that notices tiles unlocked along the way.
        var line = new[] { Hex(0, 0), Hex(0, 1), Hex(0, 2), Hex(0, 3) };
        using WorldFixture f = Create(line, Defs);
        // Too little for all the purchases, which shows that the cheat opens tiles regardless of
        // the price.
        f.PlayerData.money = 5;
        var cheat = f.Level.gameObject.AddComponent<OpenAllTilesController>();
        cheat.PlayerData = f.PlayerData;
        cheat.OpenAllTiles();
        Assert.All(f.Tiles, t => Assert.True(t.isOpenTile));
        Assert.Equal(new[] { 0, 1, 2, 3 }, f.PlayerData.openTiles);
        Assert.Contains("Opening tile 1 with cheat", f.Log.Lines);
        Assert.Contains("Opening tile 3 with cheat", f.Log.Lines);
        Assert.True(f.PlayerData.money < 0);
        // The balance stays negative until the scene steps, and is then brought back to 0.
        f.Scene.Step(1f);
        Assert.Equal(0, f.PlayerData.money);
    }

    /// <summary>
    /// Uses a ray limited to the tile layers and 300 units long, and fails the test if it meets
    /// nothing.
    /// </summary>
    private static TileController TileAt(WorldFixture f, Vector2 screen)
    {
        Ray ray = f.Scene.mainCamera!.ScreenPointToRay(screen);
        Assert.True(f.Scene.physics.Raycast(ray, out RaycastHit hit, 300f, GameLayers.TileMask));
        return hit.gameObject.GetComponent<TileController>()!;
    }

    [Fact]
    public void A_touch_whose_release_was_missed_keeps_following_the_pointer_with_no_button_held()
    {
        using WorldFixture f = Create(Layout, Defs);
        var start = new Vector2(536f, 402f);
        Press(f, start);
        // While disabled, the controller doesn't see the frame in which the button goes up, so the
        // touch stays open.
        f.Level.enabled = false;
        Release(f, start);
        f.Level.enabled = true;
        // 40 px is beyond the tap distance, so the touch goes on but no longer counts as a tap.
        // Going back to the start makes it count again.
        Move(f, start + new Vector2(40f, 0f));
        Assert.True(f.Level.isTouching);
        Assert.False(f.Level.touchActive);
        Move(f, start);
        Assert.True(f.Level.touchActive);
    }

    /// <summary>
    /// Depends on where the camera is now, so a position kept from before a glide is out of date.
    /// The depth in Z is dropped.
    /// </summary>
    private static Vector2 ScreenOf(WorldFixture f, TileController t)
    {
        Vector3 p = f.Scene.mainCamera!.WorldToScreenPoint(t.transform.position);
        return new Vector2(p.X, p.Y);
    }

    private static void Tap(WorldFixture f, Vector2 at)
    {
        Press(f, at);
        Release(f, at);
    }

    /// <summary>
    /// The input is set before the step, because the frame that follows is the one that reads it.
    /// </summary>
    private static void Press(WorldFixture f, Vector2 at)
    {
        f.Scene.input.mousePosition = at;
        f.Scene.input.SetButton(0, true);
        f.Scene.Step(0.02f);
    }

    /// <summary>
    /// Leaves the button as it is, so it serves both for dragging and for moving with nothing held.
    /// </summary>
    private static void Move(WorldFixture f, Vector2 to)
    {
        f.Scene.input.mousePosition = to;
        f.Scene.Step(0.02f);
    }

    /// <summary>
    /// Position and button change in the same frame, so the release is judged at the new point with
    /// no separate move before it.
    /// </summary>
    private static void Release(WorldFixture f, Vector2 at)
    {
        f.Scene.input.mousePosition = at;
        f.Scene.input.SetButton(0, false);
        f.Scene.Step(0.02f);
    }
}
