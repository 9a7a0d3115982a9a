/*
 * Shapes the capital in its six era forms and the marked site of a miracle, and holds the flag
 * helper that the capital and the trading post share. Capital picks a form with a switch on the
 * era, then adds a blinking light in a second step for the tall late towers. Still shapes go to
 * the sketch's Main builder and lights to parts of their own. The forms are stacks with literal
 * heights, so each piece starts where the one below ends, and a changed height has to be carried
 * up to the roof, flag and light.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

public static partial class BuildingModels
{
    /// <summary>
    /// Despite its name, top is the foot of the pole: the point on the roof or crate where the flag
    /// stands. The pole rises 0.55 from there, and the cloth hangs on its +x side between 0.33 and
    /// 0.53.
    /// </summary>
    private static void Flag(MeshBuilder b, Vector3 top, Color cloth)
    {
        b.Box(top, new Vector3(0.04f, 0.55f, 0.04f), BuildingPalette.FlagDarkGrey);
        // The surface in use is saved and restored rather than set to Plain, so the flag can be
        // added in the middle of a run of shapes with another surface.
        Surface was = b.Surface;
        b.Surface = Surface.NoSnow;
        b.Box(top + new Vector3(0.17f, 0.33f, 0), new Vector3(0.32f, 0.2f, 0.02f), cloth);
        b.Surface = was;
    }

    /// <summary>
    /// Eras 0 to 4 have their own case, and other values fall to the default tower. Eras 0 and 4
    /// also set the point where smoke rises.
    /// </summary>
    private static void Capital(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.7f;
        Color flag = BuildingPalette.Flag;
        switch (era)
        {
            case 0:
                for (int i = 0; i < 22; i++)
                {
                    float a = MathHelper.TwoPi * i / 22;
                    // Post 11 of 22 sits at half a turn, which is (0, 0, 1.6), and leaving it out
                    // opens a gap in the ring. The other 21 posts alternate between 0.8 and 0.92
                    // high.
                    if (i == 11) continue;
                    b.Frustum(new Vector3(MathF.Sin(a) * 1.6f, 0, -MathF.Cos(a) * 1.6f), 0.09f, 0.0f, 0.8f + (i % 2) * 0.12f, 5, BuildingPalette.DeepBrown, null, i * 13f);
                }
                BuildingKit.Cottage(b, p, new Vector3(0, 0, 0.25f), 1.7f, 1.0f, 0.8f, 0.95f, 0f);
                b.Box(new Vector3(-0.9f, 0, -0.55f), new Vector3(0.5f, 1.5f, 0.5f), p.WallDark);
                b.Frustum(new Vector3(-0.9f, 1.5f, -0.55f), 0.45f, 0f, 0.6f, 4, p.Roof, null, 45f);
                Flag(b, new Vector3(-0.9f, 2.1f, -0.55f), flag);
                s.smoke = new Vector3(0.4f, 1.6f, 0.45f);
                break;
            case 1:
                b.Box(Vector3.Zero, new Vector3(2.6f, 0.5f, 2.4f), p.Plinth);
                b.Box(new Vector3(0, 0.5f, 0.1f), new Vector3(1.3f, 1.9f, 1.3f), p.Wall);
                // The 45 degree turn lines the four-sided roof up with the square keep. Keep and
                // roof stack as 0.5 + 1.9 = 2.4 and 2.4 + 0.9 = 3.3, where the flag is planted.
                b.Frustum(new Vector3(0, 2.4f, 0.1f), 1.05f, 0f, 0.9f, 4, p.Roof, null, 45f);
                foreach (float x in new[] { -1.05f, 1.05f })
                {
                    b.Box(new Vector3(x, 0.5f, -0.85f), new Vector3(0.5f, 1.2f, 0.5f), p.Wall);
                    b.Frustum(new Vector3(x, 1.7f, -0.85f), 0.4f, 0f, 0.5f, 4, p.Roof, null, 45f);
                }
                for (int i = 0; i < 5; i++)
                    BuildingKit.WindowAt(b, p, new Vector3(-0.4f + i * 0.2f, 1.9f, -0.55f), 0.1f, 0.25f);
                Flag(b, new Vector3(0, 3.3f, 0.1f), flag);
                break;
            case 2:
                b.Box(Vector3.Zero, new Vector3(2.3f, 1.0f, 2.1f), p.Plinth);
                for (int i = 0; i < 4; i++)
                {
                    // i % 2 chooses the side and i < 2 the front or back, so 0 to 3 visit the four
                    // corners once each.
                    var c = new Vector3(i % 2 == 0 ? -1.1f : 1.1f, 0, i < 2 ? -1.0f : 1.0f);
                    b.Prism(c, 0.35f, 1.6f, 8, p.Wall);
                    b.Frustum(c + new Vector3(0, 1.6f, 0), 0.42f, 0f, 0.9f, 8, p.Roof);
                }
                b.Box(new Vector3(0, 1.0f, 0.2f), new Vector3(1.2f, 1.8f, 1.2f), p.Wall);
                // Takes the same base point and size as the box above, so the timbering fits its
                // front; change the two together.
                BuildingKit.HalfTimberFront(b, p, new Vector3(0, 1.0f, 0.2f), 1.2f, 1.2f, 1.8f);
                b.Frustum(new Vector3(0, 2.8f, 0.2f), 0.95f, 0f, 1.4f, 4, p.Roof, null, 45f);
                b.Box(new Vector3(0, 0, -1.06f), new Vector3(0.45f, 0.7f, 0.04f), BuildingPalette.CapitalDarkBrown);
                Flag(b, new Vector3(0, 4.2f, 0.2f), flag);
                break;
            case 3:
                BuildingKit.Block(b, p, new Vector3(0, 0, 0.3f), 2.4f, 1.3f, 1.5f, 3);
                b.Prism(new Vector3(0, 1.5f, 0.3f), 0.55f, 0.4f, 10, p.Trim);
                b.Ball(new Vector3(0, 1.9f, 0.3f), new Vector3(0.56f, 0.7f, 0.56f), p.Roof, 10, 6, true);
                b.Box(new Vector3(0, 0, -0.75f), new Vector3(0.6f, 3.2f, 0.6f), p.Wall);
                // The tower's front face is at -0.75 - 0.3 = -1.05, and the panel covers -1.07 to
                // -1.05, so it lies on the wall without sharing its outer face.
                b.Box(new Vector3(0, 2.5f, -1.06f), new Vector3(0.4f, 0.4f, 0.02f), BuildingPalette.PaleSand);
                b.Frustum(new Vector3(0, 3.2f, -0.75f), 0.45f, 0f, 0.8f, 4, p.Roof, null, 45f);
                Flag(b, new Vector3(0, 4.0f, -0.75f), flag);
                BuildingKit.Columns(b, new Vector3(0, 0, -0.45f), 1.6f, 5, 1.2f, 0.06f, p.Trim);
                break;
            case 4:
                BuildingKit.Block(b, p, new Vector3(0, 0, 0.1f), 2.4f, 1.6f, 1.3f, 2);
                BuildingKit.Block(b, p, new Vector3(0, 1.3f, 0.2f), 1.1f, 1.0f, 3.6f, 9);
                b.Box(new Vector3(0, 4.98f, 0.2f), new Vector3(0.6f, 0.5f, 0.6f), p.WallDark);
                b.Frustum(new Vector3(0, 5.48f, 0.2f), 0.08f, 0.02f, 1.0f, 4, p.Trim);
                // Matches the top of the small chimney added next, 1.3 + 0.15 = 1.45.
                s.smoke = new Vector3(-0.9f, 1.45f, 0.6f);
                b.Prism(new Vector3(-0.9f, 1.3f, 0.6f), 0.1f, 0.15f, 6, p.WallDark);
                break;
            default:
                b.Frustum(Vector3.Zero, 1.7f, 1.6f, 0.2f, 8, p.Plinth, p.Trim, 22.5f);
                // The main shaft ends at 0.2 + 6.2 = 6.4, the upper block at 7.2 and the mast at
                // 8.4.
                BuildingKit.Block(b, p, new Vector3(0, 0.2f, 0.1f), 1.3f, 1.3f, 6.2f, 16, 0f, true);
                BuildingKit.Block(b, p, new Vector3(0, 6.4f, 0.1f), 0.8f, 0.8f, 0.8f, 2, 0f, true);
                b.Frustum(new Vector3(0, 7.2f, 0.1f), 0.06f, 0.01f, 1.2f, 4, p.Trim);
                BuildingKit.Block(b, p, new Vector3(1.0f, 0.2f, -0.6f), 0.6f, 0.6f, 1.2f, 3, 0f, true);
                break;
        }
        if (era >= 4)
        {
            // The light sits just above the mast tip of its form: 6.5 over 6.48 in era 4, and 8.45
            // over 8.4 in the default. The z value follows the mast too, so moving a mast means
            // changing this line.
            MeshBuilder light = s.Part(new Vector3(0, era == 4 ? 6.5f : 8.45f, era == 4 ? 0.2f : 0.1f), PartMotion.Blink);
            light.Surface = Surface.NoSnow;
            light.Ball(Vector3.Zero, new Vector3(0.09f, 0.09f, 0.09f), BuildingPalette.Red, 6, 4);
        }
    }

    /// <summary>
    /// The two slabs are 0.06 and 0.04 thick, so the foundation stone starts at y = 0.1.
    /// </summary>
    private static void PlaceForMiracle(ModelSketch s, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 0f;
        b.Surface = Surface.NoSnow;
        // AoHeight is builder state like Surface: it is 0 for the flat slabs only and is set to
        // 1.2 before the fence and all that follows.
        b.AoHeight = 0f;
        b.Frustum(Vector3.Zero, 1.55f, 1.45f, 0.06f, 6, BuildingPalette.PlaceForMiracleYellow, BuildingPalette.PlaceForMiracleLightYellow, 30f);
        b.Frustum(new Vector3(0, 0.06f, 0), 0.9f, 0.85f, 0.04f, 6, BuildingPalette.PlaceForMiracleLightYellow2, BuildingPalette.PlaceForMiraclePaleYellow, 30f);
        b.AoHeight = 1.2f;
        b.Surface = Surface.Plain;
        b.Push(Vector3.Zero, 0f);
        BuildingKit.Fence(b, BuildingPalette.PaleSand, 2.5f, 2.5f, 0.35f, true);
        b.Pop();
        for (int i = 0; i < 4; i++)
        {
            // The corners at 1.25 are half of the fence's 2.5 by 2.5 size, so a post stands at
            // each corner of it.
            var c = new Vector3(i % 2 == 0 ? -1.25f : 1.25f, 0, i < 2 ? -1.25f : 1.25f);
            b.Box(c, new Vector3(0.12f, 0.7f, 0.12f), BuildingPalette.PlaceForMiracleLightSand);
            MeshBuilder lamp = s.Part(c + new Vector3(0, 0.82f, 0), PartMotion.Blink);
            lamp.Surface = Surface.NoSnow;
            lamp.Ball(Vector3.Zero, new Vector3(0.11f, 0.2f, 0.11f), BuildingPalette.PlaceForMiracleLightTeal, 4, 2);
        }
        // a foundation stone marked with the era
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.55f, 0.3f + era * 0.04f, 0.55f), BuildingPalette.PlaceForMiracleSand);
        b.Surface = Surface.NoSnow;
        // The plate covers heights 0.2 to 0.34, below the stone's top even in era 0 (0.1 + 0.3 =
        // 0.4), so a taller stone needs no change here.
        b.Box(new Vector3(0, 0.2f, -0.285f), new Vector3(0.3f, 0.14f, 0.02f), Palette.Gold);
        b.Surface = Surface.Plain;
    }
}
