/*
 * Makes the market, bank, bakery and cosmodrome, along with the market stall and the awning
 * colours. Still shapes are added to the sketch's Main builder, while the cosmodrome's beacon is a
 * blinking part of its own. Market, bank and bakery derive a wall height from the era, and the
 * pieces above it are placed from that same value so that they rise with the walls. Changes of
 * Surface and Push are undone on Main before a method ends, because later shapes in the same
 * builder would inherit them.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

public static partial class BuildingModels
{
    /// <summary>
    /// Users take the index modulo 4, the length of this array. Removing a colour would make some
    /// eras read past its end, and an added one would stay unused until those expressions change.
    /// </summary>
    private static readonly Color[] awnings = { BuildingPalette.ModelRed, BuildingPalette.ModelBlue, BuildingPalette.ModelYellow, BuildingPalette.ModelDeepGreen };

    /// <summary>
    /// The stall is built around the origin and placed by at and yaw, so a turned stall needs no
    /// other coordinates.
    /// </summary>
    private static void Stall(MeshBuilder b, Vector3 at, float yaw, Color awning, EraPalette p)
    {
        b.Push(at, yaw);
        b.Box(new Vector3(0, 0, 0), new Vector3(0.6f, 0.3f, 0.4f), p.Era >= 4 ? p.Plinth : BuildingPalette.DeepBrown2);
        foreach (float x in new[] { -0.28f, 0.28f })
            b.Box(new Vector3(x, 0, 0.17f), new Vector3(0.04f, 0.62f, 0.04f), Palette.Trunk);
        // Saved for the end, so the stall leaves the builder with the surface it was given; only
        // the goods on the counter use NoSnow.
        Surface was = b.Surface;
        for (int i = 0; i < 4; i++)
        {
            Color c = i % 2 == 0 ? awning : BuildingPalette.PaleSand;
            // Four strips of 0.17 cover x from -0.34 to 0.34, alternating between the awning
            // colour and pale sand. They slope from 0.68 at the back down to 0.6 at the front.
            float x0 = -0.34f + i * 0.17f;
            b.Quad(new Vector3(x0, 0.6f, -0.22f), new Vector3(x0, 0.68f, 0.22f), new Vector3(x0 + 0.17f, 0.68f, 0.22f), new Vector3(x0 + 0.17f, 0.6f, -0.22f), c);
        }
        b.Surface = Surface.NoSnow;
        b.Ball(new Vector3(-0.12f, 0.34f, -0.05f), new Vector3(0.09f, 0.07f, 0.09f), BuildingPalette.StallOrange, 5, 3);
        b.Ball(new Vector3(0.12f, 0.34f, 0.0f), new Vector3(0.09f, 0.07f, 0.09f), BuildingPalette.StallGreen, 5, 3);
        b.Surface = was;
        b.Pop();
    }

    /// <summary>
    /// The ground slab is 0.05 thick, which is why the stalls and crates start at y = 0.05.
    /// </summary>
    private static void Market(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.4f;
        b.Frustum(new Vector3(0, 0, 0), 1.55f, 1.5f, 0.05f, 6, p.Plinth, BuildingPalette.MarketLightSand, 30f);
        if (era >= 2)
        {
            // a market hall behind the stalls
            BuildingKit.Cottage(b, p, new Vector3(0, 0, 0.75f), 1.6f, 0.7f, 0.9f + era * 0.12f, 0.5f);
            if (era >= 4)
                b.Box(new Vector3(0, 0.9f + era * 0.12f + 0.5f, 0.75f), new Vector3(0.12f, 0.4f, 0.12f), p.Accent);
        }
        // Adding 0 to 3 to the era before the modulo gives each stall a different colour; era 1
        // uses entries 1, 2, 3 and 0.
        Stall(b, new Vector3(-0.75f, 0.05f, -0.35f), 20f, awnings[era % 4], p);
        Stall(b, new Vector3(0.1f, 0.05f, -0.75f), 0f, awnings[(era + 1) % 4], p);
        Stall(b, new Vector3(0.85f, 0.05f, -0.2f), -25f, awnings[(era + 2) % 4], p);
        // The fourth stall stands where the hall would be, so it appears only in the eras without
        // one.
        if (era < 2)
            Stall(b, new Vector3(0.0f, 0.05f, 0.6f), 180f, awnings[(era + 3) % 4], p);
        b.Box(new Vector3(-0.3f, 0.05f, 0.1f), new Vector3(0.22f, 0.2f, 0.22f), BuildingPalette.Brown);
        b.Box(new Vector3(-0.1f, 0.05f, 0.2f), new Vector3(0.18f, 0.16f, 0.18f), BuildingPalette.MarketDeepBrown);
    }

    private static void Bank(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.5f;
        // Era 5 and above use the palette's wall colour and era 3 plain stone; eras 0 to 2 and era
        // 4 get pale sand.
        Color stone = era >= 5 ? p.Wall : era == 3 ? BuildingPalette.Stone : BuildingPalette.BankPaleSand;
        // From 1.1 in era 0 to 1.7 in era 5. Walls and columns share it, both starting on the
        // steps at 0.2, so the beam rests on them at 0.2 + h and the gable at 0.34 + h.
        float h = 1.1f + era * 0.12f;
        b.Box(new Vector3(0, 0, 0.05f), new Vector3(1.9f, 0.1f, 1.5f), p.Plinth);
        b.Box(new Vector3(0, 0.1f, 0.1f), new Vector3(1.8f, 0.1f, 1.35f), stone);
        b.Box(new Vector3(0, 0.2f, 0.3f), new Vector3(1.6f, h, 0.95f), era >= 3 ? p.Wall : stone);
        BuildingKit.Columns(b, new Vector3(0, 0.2f, -0.42f), 1.45f, era >= 2 ? 6 : 4, h, 0.07f, stone);
        b.Box(new Vector3(0, 0.2f + h, -0.05f), new Vector3(1.75f, 0.14f, 1.1f), stone);
        b.Gable(new Vector3(0, 0.34f + h, -0.05f), 1.8f, 1.15f, 0.38f, era >= 3 ? p.Roof : stone, stone);
        if (era >= 3)
        {
            b.Ball(new Vector3(0, 0.34f + h, 0.45f), new Vector3(0.38f, 0.5f, 0.38f), p.Roof, 8, 4, true);
        }
        if (era >= 4)
            BuildingKit.Block(b, p, new Vector3(0.35f, 0.2f + h, 0.55f), 0.7f, 0.5f, 1.4f + (era - 4) * 1.2f, 4 + (era - 4) * 3, 0f, era == 5);
        b.Surface = Surface.NoSnow;
        b.Box(new Vector3(0, 0.2f, -0.2f), new Vector3(0.36f, h * 0.6f, 0.04f), BuildingPalette.DarkBrown);
        b.Ball(new Vector3(0, 0.34f + h + 0.18f, -0.62f), new Vector3(0.12f, 0.12f, 0.03f), Palette.Gold, 6, 4);
        b.Surface = Surface.Plain;
    }

    private static void Bakery(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.3f;
        // Also sets the height of the chimney and the sign, so both follow the growing house.
        float wall = 0.8f + era * 0.12f;
        BuildingKit.Cottage(b, p, new Vector3(-0.2f, 0, 0.2f), 1.3f, 1.0f, wall, 0.6f);
        // the oven: a round brick dome with a tall chimney
        Color brick = BuildingPalette.BakeryBrick;
        b.Ball(new Vector3(0.85f, 0, -0.2f), new Vector3(0.45f, 0.5f, 0.45f), era >= 4 ? p.WallDark : brick, 7, 4, true);
        b.Surface = Surface.NoSnow;
        // The glowing mouth sits at z = -0.64, close to the oven's front edge at -0.2 - 0.45 =
        // -0.65, so it shows on the curved wall.
        b.Box(new Vector3(0.85f, 0.02f, -0.64f), new Vector3(0.22f, 0.2f, 0.05f), BuildingPalette.BakeryOrange);
        b.Surface = Surface.Plain;
        // The roof rises 0.6 above the walls, so the chimney clears it by 0.5. In era 0 it is 0.8
        // + 1.1 = 1.9 high and smoke leaves at 2.0, just over the cap.
        float ch = wall + 1.1f;
        b.Box(new Vector3(0.55f, 0, 0.45f), new Vector3(0.24f, ch, 0.24f), era >= 4 ? p.WallDark : brick);
        b.Box(new Vector3(0.55f, ch, 0.45f), new Vector3(0.3f, 0.08f, 0.3f), p.Plinth);
        s.smoke = new Vector3(0.55f, ch + 0.1f, 0.45f);
        // the pretzel sign
        b.Box(new Vector3(-0.95f, wall * 0.6f, -0.32f), new Vector3(0.04f, 0.04f, 0.3f), Palette.Trunk);
        b.Surface = Surface.NoSnow;
        b.Ball(new Vector3(-0.95f, wall * 0.6f - 0.12f, -0.48f), new Vector3(0.03f, 0.13f, 0.13f), BuildingPalette.BakeryBrown, 6, 4);
        b.Surface = Surface.Plain;
    }

    /// <summary>
    /// Everything stands on a pad 0.15 thick, so the gantry, rocket and small block all start at
    /// that height.
    /// </summary>
    private static void Cosmodrome(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.6f;
        b.Frustum(Vector3.Zero, 1.6f, 1.45f, 0.15f, 8, BuildingPalette.CosmodromeGrey, BuildingPalette.CosmodromeLightGrey, 22.5f);
        BuildingKit.Lattice(b, new Vector3(-0.6f, 0.15f, 0.3f), 0.25f, 0.2f, 3.6f, 6, 0.07f, BuildingPalette.CosmodromeDeepRed);
        // Both arms reach from the gantry to x = 0.05, where the hull's side is at 0.3 - 0.24 =
        // 0.06, so they touch the rocket.
        b.Beam(new Vector3(-0.4f, 2.8f, 0.3f), new Vector3(0.05f, 2.8f, 0.3f), 0.08f, BuildingPalette.CosmodromeDeepRed);
        b.Beam(new Vector3(-0.4f, 1.6f, 0.3f), new Vector3(0.05f, 1.6f, 0.3f), 0.08f, BuildingPalette.CosmodromeDeepRed);
        // the rocket
        var r = new Vector3(0.3f, 0.15f, 0.3f);
        b.Surface = Surface.NoSnow;
        b.Prism(r, 0.24f, 2.6f, 10, BuildingPalette.CosmodromeWhite);
        // The band's radius is 0.005 larger than the hull's, which keeps the two surfaces from
        // coinciding.
        b.Prism(r + new Vector3(0, 1.1f, 0), 0.245f, 0.25f, 10, BuildingPalette.CosmodromeDarkSlate);
        b.Frustum(r + new Vector3(0, 2.6f, 0), 0.24f, 0f, 0.65f, 10, BuildingPalette.CosmodromeRed);
        for (int i = 0; i < 4; i++)
        {
            // Fins are drawn once along z and turned to 45, 135, 225 and 315 degrees about the
            // rocket's axis. They begin at 0.22, inside the hull, and the second quad reverses the
            // corners to face the other way.
            b.Push(r, 45f + 90f * i);
            b.Quad(new Vector3(0, 0, 0.22f), new Vector3(0, 0.55f, 0.22f), new Vector3(0, 0.3f, 0.5f), new Vector3(0, 0, 0.5f), BuildingPalette.CosmodromeRed);
            b.Quad(new Vector3(0, 0, 0.5f), new Vector3(0, 0.3f, 0.5f), new Vector3(0, 0.55f, 0.22f), new Vector3(0, 0, 0.22f), BuildingPalette.CosmodromeDeepRed);
            b.Pop();
        }
        b.Surface = Surface.Plain;
        BuildingKit.Block(b, p, new Vector3(0.9f, 0.15f, -0.8f), 0.7f, 0.45f, 0.5f, 1, -30f, true);
        // The gantry ends at 0.15 + 3.6 = 3.75, so the beacon sits just above it.
        MeshBuilder beacon = s.Part(new Vector3(-0.6f, 3.8f, 0.3f), PartMotion.Blink);
        beacon.Surface = Surface.NoSnow;
        beacon.Ball(Vector3.Zero, new Vector3(0.11f, 0.11f, 0.11f), BuildingPalette.Red, 6, 4);
    }
}
