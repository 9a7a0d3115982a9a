/*
 * Models one great monument per era, with Miracle as the way in: it sets the footprint, then hands
 * the work to a single builder method chosen by era. Most of these methods need only the Main mesh
 * builder, some also the palette, and the two that have moving or blinking parts receive the
 * sketch as well. Each monument is a vertical stack with literal heights, in which a piece begins
 * at or slightly below the end of the previous one. Surface is switched to NoSnow for chosen
 * details and returned to Plain on Main, since it would otherwise carry over to later shapes.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

public static partial class BuildingModels
{
    /// <summary>Each era's miracle: standing stones, a colossus, a cathedral, a dome, a tower of iron, a space needle.</summary>
    private static void Miracle(ModelSketch s, EraPalette p, int era)
    {
        // The caller's sketch is filled in place. Era 5 and any value outside 0 to 4 reach the
        // default branch.
        MeshBuilder b = s.Main;
        s.footprint = 1.8f;
        switch (era)
        {
            case 0: StandingStones(b); break;
            case 1: Colossus(b); break;
            case 2: Cathedral(b, p); break;
            case 3: Dome(b, p); break;
            case 4: IronTower(s, b); break;
            default: SpaceNeedle(s, b, p); break;
        }
    }

    /// <summary>
    /// Eight pairs of uprights stand on a circle of radius 1.35, around a low slab and a taller
    /// stone in the middle.
    /// </summary>
    private static void StandingStones(MeshBuilder b)
    {
        Color stone = BuildingPalette.StandingStonesStone, light = BuildingPalette.StandingStonesLight;
        b.Disc(new Vector3(0, 0.01f, 0), 1.75f, 12, BuildingPalette.StandingStonesGreen);
        for (int i = 0; i < 8; i++)
        {
            // Pairs start every 45 degrees, and the second stone follows 0.42 radians, about 24
            // degrees, after the first. That leaves about 21 degrees to the next pair, so the
            // pairs read as separate.
            float a0 = MathHelper.TwoPi * i / 8f, a1 = a0 + 0.42f;
            var p0 = new Vector3(MathF.Sin(a0) * 1.35f, 0, MathF.Cos(a0) * 1.35f);
            var p1 = new Vector3(MathF.Sin(a1) * 1.35f, 0, MathF.Cos(a1) * 1.35f);
            // Push takes its turn in degrees while Sin and Cos use radians, hence the conversion.
            // Each stone is built at the origin and turned by its own angle on the circle.
            b.Push(p0, MathHelper.ToDegrees(a0));
            b.Box(Vector3.Zero, new Vector3(0.3f, 1.5f, 0.22f), stone, light);
            b.Pop();
            b.Push(p1, MathHelper.ToDegrees(a1));
            b.Box(Vector3.Zero, new Vector3(0.3f, 1.5f, 0.22f), stone, light);
            b.Pop();
            if (i % 2 == 0)
            {
                // Even values of i get a lintel, four in all. It is centred between the two
                // stones, 0.21 being half of 0.42, and starts at 1.5, the height of the uprights.
                Vector3 mid = (p0 + p1) / 2;
                b.Push(mid, MathHelper.ToDegrees(a0 + 0.21f) + 90f);
                b.Box(new Vector3(0, 1.5f, 0), new Vector3(0.8f, 0.24f, 0.26f), light);
                b.Pop();
            }
        }
        b.Box(new Vector3(0, 0, 0), new Vector3(0.8f, 0.25f, 0.45f), light);
        b.Box(new Vector3(0, 0, 0.35f), new Vector3(0.35f, 2.0f, 0.3f), stone, light);
    }

    /// <summary>
    /// The body is written relative to o, so the figure can be moved as a whole by changing that
    /// one point.
    /// </summary>
    private static void Colossus(MeshBuilder b)
    {
        Color bronze = BuildingPalette.ColossusBronze, dark = BuildingPalette.ColossusDark, plinth = BuildingPalette.ColossusPlinth;
        b.Frustum(Vector3.Zero, 1.5f, 1.3f, 0.5f, 8, plinth, null, 22.5f);
        b.Frustum(new Vector3(0, 0.5f, 0), 0.9f, 0.8f, 0.6f, 8, BuildingPalette.ColossusLightSand, null, 22.5f);
        // 1.1 is the top of the two-step base, 0.5 + 0.6.
        var o = new Vector3(0, 1.1f, 0);
        b.Box(o + new Vector3(-0.2f, 0, 0), new Vector3(0.22f, 1.4f, 0.26f), bronze);
        b.Box(o + new Vector3(0.2f, 0, 0), new Vector3(0.22f, 1.4f, 0.26f), bronze);
        // The torso starts at 1.3 while the legs reach 1.4; the overlap hides the joint. The head
        // likewise dips a little into the torso's top at 2.7.
        b.Frustum(o + new Vector3(0, 1.3f, 0), 0.42f, 0.5f, 1.4f, 6, bronze, dark);
        b.Ball(o + new Vector3(0, 3.0f, 0), new Vector3(0.28f, 0.32f, 0.28f), bronze, 7, 5);
        for (int i = 0; i < 7; i++)
        {
            // The crown's seven spikes fan out evenly around i = 3, which gives angle 0; the ends
            // are at about -77 and 77 degrees. Depth is scaled by 0.05 against 0.22 for width, so
            // the fan is almost flat.
            float a = MathHelper.Pi * (i - 3) / 7f;
            b.Frustum(o + new Vector3(MathF.Sin(a) * 0.22f, 3.2f, MathF.Cos(a) * 0.05f), 0.06f, 0f, 0.35f, 3, bronze);
        }
        b.Beam(o + new Vector3(0.5f, 2.6f, 0), o + new Vector3(0.7f, 3.8f, -0.1f), 0.18f, bronze);
        b.Beam(o + new Vector3(-0.5f, 2.6f, 0), o + new Vector3(-0.6f, 1.7f, -0.1f), 0.17f, bronze);
        // The cup starts at the height where the raised arm ends, 3.8, and the flame where the cup
        // ends, 3.8 + 0.25 = 4.05.
        b.Frustum(o + new Vector3(0.72f, 3.8f, -0.1f), 0.08f, 0.16f, 0.25f, 6, dark);
        b.Surface = Surface.NoSnow;
        b.Frustum(o + new Vector3(0.72f, 4.05f, -0.1f), 0.15f, 0f, 0.45f, 5, BuildingPalette.ColossusOrange);
        b.Surface = Surface.Plain;
    }

    /// <summary>
    /// The front is towards -z, where the two towers and the door stand.
    /// </summary>
    private static void Cathedral(MeshBuilder b, EraPalette p)
    {
        Color stone = BuildingPalette.CathedralStone, slate = p.Roof;
        b.Box(new Vector3(0, 0, 0.35f), new Vector3(1.1f, 1.6f, 2.1f), stone);
        // A gable's ridge runs along x, so a quarter turn is needed to lay it along the nave,
        // which is longest in z. The transept roof below needs no turn.
        b.Push(new Vector3(0, 1.6f, 0.35f), 90f);
        b.Gable(Vector3.Zero, 2.2f, 1.2f, 0.9f, slate, stone);
        b.Pop();
        b.Box(new Vector3(0, 0, 0.6f), new Vector3(2.2f, 1.3f, 0.6f), stone);
        b.Gable(new Vector3(0, 1.3f, 0.6f), 2.3f, 0.7f, 0.6f, slate, stone);
        foreach (float x in new[] { -0.4f, 0.4f })
        {
            b.Box(new Vector3(x, 0, -0.85f), new Vector3(0.5f, 2.6f, 0.5f), stone);
            b.Frustum(new Vector3(x, 2.6f, -0.85f), 0.36f, 0f, 1.5f, 8, slate);
        }
        b.Surface = Surface.NoSnow;
        b.Prism(new Vector3(0, 1.3f, -0.66f), 0.22f, 0.03f, 10, BuildingPalette.CathedralBlue);
        // The towers' inner faces are at x = -0.15 and 0.15, so a door 0.3 wide exactly fills the
        // space between them, just in front of their faces at z = -1.1.
        b.Box(new Vector3(0, 0, -1.11f), new Vector3(0.3f, 0.7f, 0.02f), BuildingPalette.DarkBrown);
        b.Surface = Surface.Plain;
        // The spire's base is at the height of the nave's ridge, 1.6 + 0.9 = 2.5, and at z = 0.6,
        // the middle of the transept.
        b.Frustum(new Vector3(0, 2.5f, 0.6f), 0.15f, 0f, 1.0f, 6, slate);
    }

    /// <summary>
    /// The main stack climbs from the base at 0.25 to a wide drum ending at 1.25, a narrower one
    /// ending at 1.8, and the dome.
    /// </summary>
    private static void Dome(MeshBuilder b, EraPalette p)
    {
        Color stone = BuildingPalette.Stone, copper = p.Roof;
        b.Frustum(Vector3.Zero, 1.7f, 1.6f, 0.25f, 12, p.Plinth, stone);
        b.Prism(new Vector3(0, 0.25f, 0), 1.2f, 1.0f, 12, stone);
        // The columns are 1.0 high on the 0.25 base, which puts their tops at 1.25, where the beam
        // across them begins.
        BuildingKit.Columns(b, new Vector3(0, 0.25f, -1.35f), 1.6f, 6, 1.0f, 0.07f, stone);
        b.Box(new Vector3(0, 1.25f, -1.2f), new Vector3(1.8f, 0.15f, 0.4f), stone);
        b.Prism(new Vector3(0, 1.25f, 0), 0.95f, 0.55f, 12, stone);
        b.Ball(new Vector3(0, 1.8f, 0), new Vector3(0.95f, 1.1f, 0.95f), copper, 12, 8, true);
        // The dome reaches 1.8 + 1.1 = 2.9, and the lantern starts 0.05 lower because the dome
        // curves away from its centre and would leave a gap under the lantern's edge.
        b.Prism(new Vector3(0, 2.85f, 0), 0.2f, 0.35f, 8, stone);
        b.Frustum(new Vector3(0, 3.2f, 0), 0.24f, 0f, 0.45f, 8, copper);
        b.Surface = Surface.NoSnow;
        b.Ball(new Vector3(0, 3.7f, 0), new Vector3(0.08f, 0.08f, 0.08f), Palette.Gold, 6, 4);
        b.Surface = Surface.Plain;
    }

    /// <summary>
    /// Three tapering lattices are separated by two platforms, and each lattice is narrower than
    /// the one below.
    /// </summary>
    private static void IronTower(ModelSketch s, MeshBuilder b)
    {
        Color iron = BuildingPalette.IronTowerIron;
        b.Disc(new Vector3(0, 0.01f, 0), 1.7f, 12, BuildingPalette.IronTowerLightSand);
        BuildingKit.Lattice(b, Vector3.Zero, 1.2f, 0.55f, 1.6f, 2, 0.1f, iron);
        b.Box(new Vector3(0, 1.6f, 0), new Vector3(1.3f, 0.12f, 1.3f), iron);
        BuildingKit.Lattice(b, new Vector3(0, 1.72f, 0), 0.52f, 0.25f, 2.2f, 3, 0.08f, iron);
        b.Box(new Vector3(0, 3.9f, 0), new Vector3(0.65f, 0.1f, 0.65f), iron);
        // Ends at 4.0 + 2.4 = 6.4, where the tip begins; the tip ends at 6.9 and the light is
        // placed just over it at 6.95.
        BuildingKit.Lattice(b, new Vector3(0, 4.0f, 0), 0.24f, 0.05f, 2.4f, 4, 0.06f, iron);
        b.Frustum(new Vector3(0, 6.4f, 0), 0.06f, 0f, 0.5f, 4, iron);
        MeshBuilder light = s.Part(new Vector3(0, 6.95f, 0), PartMotion.Blink);
        light.Surface = Surface.NoSnow;
        light.Ball(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f), BuildingPalette.LightYellow, 6, 4);
    }

    private static void SpaceNeedle(ModelSketch s, MeshBuilder b, EraPalette p)
    {
        Color white = p.Wall;
        b.Frustum(Vector3.Zero, 1.7f, 1.55f, 0.2f, 12, p.Plinth, p.Trim);
        for (int i = 0; i < 3; i++)
        {
            float a = MathHelper.TwoPi * i / 3;
            // The legs stand 120 degrees apart and lean inwards, from radius 1.0 at the base to
            // 0.2 at height 4.6, just under the saucer.
            b.Beam(new Vector3(MathF.Sin(a) * 1.0f, 0.2f, MathF.Cos(a) * 1.0f), new Vector3(MathF.Sin(a) * 0.2f, 4.6f, MathF.Cos(a) * 0.2f), 0.14f, white);
        }
        b.Prism(new Vector3(0, 0.2f, 0), 0.18f, 5.0f, 8, p.Trim);
        // This cone widens upwards to radius 1.1 at 5.05, which the window band continues to 5.3
        // and the upper cone closes again at 5.6.
        b.Frustum(new Vector3(0, 4.7f, 0), 0.35f, 1.1f, 0.35f, 12, white, white);
        b.Surface = Surface.NoSnow;
        b.Prism(new Vector3(0, 5.05f, 0), 1.1f, 0.25f, 12, p.Window);
        b.Surface = Surface.Plain;
        b.Frustum(new Vector3(0, 5.3f, 0), 1.1f, 0.3f, 0.3f, 12, white, white);
        b.Frustum(new Vector3(0, 5.6f, 0), 0.1f, 0.02f, 1.3f, 6, p.Trim);
        MeshBuilder ring = s.Part(new Vector3(0, 5.15f, 0), PartMotion.Spin);
        ring.Surface = Surface.NoSnow;
        for (int i = 0; i < 6; i++)
        {
            float a = MathHelper.TwoPi * i / 6;
            // Boxes at radius 1.12 stand out slightly from the window band of radius 1.1. Starting
            // 0.06 below the pivot centres their 0.12 height on it, from 5.09 to 5.21, inside the
            // band.
            ring.Box(new Vector3(MathF.Sin(a) * 1.12f, -0.06f, MathF.Cos(a) * 1.12f), new Vector3(0.1f, 0.12f, 0.1f), p.Accent);
        }
    }
}
