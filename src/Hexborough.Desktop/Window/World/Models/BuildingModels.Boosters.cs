/*
 * Builds the well, granary, library, trading post and windmill out of simple solids at hand-placed
 * coordinates. Each method writes its still geometry into the sketch's Main builder and asks
 * s.Part for a separate builder when a piece moves; shapes in that builder are placed relative to
 * the part's pivot. Surface and the Push/Pop transform stay in force on a builder until changed,
 * so the methods put them back on Main after use. Sizes that grow with the era are repeated in the
 * heights of whatever is stacked above, and these must be changed together.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

// The booster kinds: each one a small civic building that reads as "helps its neighbours".
public static partial class BuildingModels
{
    /// <summary>
    /// Colours are picked by p.Era but tree size by the era argument, so a caller has to pass a
    /// matching pair to get a consistent look.
    /// </summary>
    private static void Well(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 0.9f;
        b.Disc(new Vector3(0, 0.01f, 0), 1.1f, 8, p.Era >= 3 ? p.Plinth : BuildingPalette.WellLightSand);
        b.Prism(Vector3.Zero, 0.55f, 0.5f, 10, p.Era >= 4 ? p.Wall : BuildingPalette.WellGrey, BuildingPalette.WellGrey2);
        // Surface affects the shapes added after it, so it is switched for the one disc and set
        // back before the posts are built.
        b.Surface = Surface.Water;
        b.Disc(new Vector3(0, 0.42f, 0), 0.44f, 10, Palette.Lake);
        b.Surface = Surface.Plain;
        foreach (float x in new[] { -0.5f, 0.5f })
            b.Box(new Vector3(x, 0.5f, 0), new Vector3(0.08f, 0.8f, 0.08f), Palette.Trunk);
        b.Gable(new Vector3(0, 1.3f, 0), 1.3f, 0.9f, 0.45f, p.Roof, p.RoofDark);
        BuildingKit.Log(b, new Vector3(0, 1.1f, 0), 1.0f, 0.06f, Palette.Trunk);
        // The pivot is 0.85 above the ground and the shapes start from zero there. The handle
        // begins at 0.18, which is the bucket's own height.
        MeshBuilder bucket = s.Part(new Vector3(0, 0.85f, 0), PartMotion.Bob);
        bucket.Frustum(Vector3.Zero, 0.1f, 0.13f, 0.18f, 6, BuildingPalette.DeepBrown);
        bucket.Box(new Vector3(0, 0.18f, 0), new Vector3(0.02f, 0.1f, 0.02f), BuildingPalette.WellDeepGrey);
        // The trees stand at x = -1.0, -0.1 and 0.8; i % 2 pulls the middle one forward from z =
        // 1.05 to 0.85 to break up the row.
        for (int i = 0; i < 3; i++)
            DecorationModels.Tree(b, new Vector3(-1.0f + i * 0.9f, 0, 1.05f - (i % 2) * 0.2f), 0.55f + era * 0.02f, Palette.TreeLight, BuildingPalette.DeepGreen);
    }

    /// <summary>
    /// The stilts are 0.3 high and the cottage starts at y = 0.3, so those two numbers must stay
    /// equal.
    /// </summary>
    private static void Granary(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.2f;
        // a storehouse on stone stilts and round bins with cone roofs
        for (int i = 0; i < 4; i++)
            b.Frustum(new Vector3(i % 2 == 0 ? -0.6f : 0.3f, 0, i < 2 ? -0.2f : 0.45f), 0.1f, 0.07f, 0.3f, 5, p.Plinth);
        BuildingKit.Cottage(b, p, new Vector3(-0.15f, 0.3f, 0.12f), 1.2f, 0.9f, 0.6f + era * 0.05f, 0.5f);
        for (int i = 0; i < 2; i++)
        {
            // The bins stand at z = -0.45 and 0.35. Each cone starts at 0.8 + era * 0.1, the
            // height of the bin below it, for example 1.0 in era 2.
            var c = new Vector3(0.85f, 0, -0.45f + i * 0.8f);
            b.Prism(c, 0.32f, 0.8f + era * 0.1f, 8, era >= 4 ? BuildingPalette.LightGrey : BuildingPalette.GranarySand);
            b.Frustum(c + new Vector3(0, 0.8f + era * 0.1f, 0), 0.38f, 0f, 0.4f, 8, p.Roof);
        }
        b.Box(new Vector3(-0.8f, 0, -0.75f), new Vector3(0.3f, 0.25f, 0.3f), BuildingPalette.Tan);
        b.Box(new Vector3(-0.45f, 0, -0.85f), new Vector3(0.25f, 0.2f, 0.25f), BuildingPalette.GranaryBrown);
    }

    private static void Library(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.4f;
        // Wall height runs from 1.0 in era 0 to 1.6 in era 5. The layers above add fixed steps to
        // it: the trim starts at 0.12 + h, the drum at 0.22 + h, the dome at 0.47 + h and the lamp
        // at 1.05 + h, clear of the dome's top at 0.97 + h.
        float h = 1.0f + era * 0.12f;
        b.Box(new Vector3(0, 0, 0.1f), new Vector3(1.8f, 0.12f, 1.3f), p.Plinth);
        b.Box(new Vector3(0, 0.12f, 0.2f), new Vector3(1.6f, h, 1.0f), p.Wall);
        for (int i = 0; i < 4; i++)
            BuildingKit.WindowAt(b, p, new Vector3(-0.6f + i * 0.4f, 0.12f + h * 0.75f, -0.3f), 0.18f, h * 0.5f);
        b.Box(new Vector3(0, 0.12f + h, 0.2f), new Vector3(1.7f, 0.1f, 1.1f), p.Trim);
        b.Prism(new Vector3(0, 0.22f + h, 0.2f), 0.42f, 0.25f, 8, p.Trim);
        b.Ball(new Vector3(0, 0.47f + h, 0.2f), new Vector3(0.42f, 0.5f, 0.42f), p.Roof, 8, 4, true);
        // an open book on a plinth by the door
        b.Box(new Vector3(-0.9f, 0, -0.75f), new Vector3(0.16f, 0.4f, 0.16f), p.Plinth);
        b.Surface = Surface.NoSnow;
        // Moves the origin just above the 0.4 high plinth, so the two pages can be written around
        // a shared spine at x = 0, raised by 0.06.
        b.Push(new Vector3(-0.9f, 0.42f, -0.75f), 0f);
        b.Quad(new Vector3(-0.2f, 0.0f, -0.12f), new Vector3(-0.2f, 0.0f, 0.12f), new Vector3(0, 0.06f, 0.12f), new Vector3(0, 0.06f, -0.12f), BuildingPalette.PaleSand);
        b.Quad(new Vector3(0, 0.06f, -0.12f), new Vector3(0, 0.06f, 0.12f), new Vector3(0.2f, 0.0f, 0.12f), new Vector3(0.2f, 0.0f, -0.12f), BuildingPalette.LibraryPaleSand);
        b.Pop();
        b.Surface = Surface.Plain;
        MeshBuilder lamp = s.Part(new Vector3(0, 1.05f + h, 0.2f), PartMotion.Blink);
        lamp.Surface = Surface.NoSnow;
        lamp.Ball(Vector3.Zero, new Vector3(0.1f, 0.12f, 0.1f), BuildingPalette.LightYellow, 6, 4);
    }

    private static void TradingPost(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.3f;
        BuildingKit.Cottage(b, p, new Vector3(0.2f, 0, 0.4f), 1.4f, 0.9f, 0.8f + era * 0.1f, 0.5f, 0f);
        // a covered wagon and crates by the road
        b.Box(new Vector3(-0.55f, 0.12f, -0.6f), new Vector3(0.9f, 0.14f, 0.45f), BuildingPalette.TradingPostDeepBrown);
        // The rotation comes first and turns the frustum's upward axis to +x; the translation then
        // sets its start. The cover therefore runs from x = -1.0 to -0.1, the same span as the
        // wagon bed.
        b.Push(Matrix.CreateRotationZ(-MathHelper.PiOver2) * Matrix.CreateTranslation(-1.0f, 0.3f, -0.6f));
        b.Frustum(Vector3.Zero, 0.24f, 0.24f, 0.9f, 8, BuildingPalette.TradingPostPaleTan, null, 0f);
        b.Pop();
        foreach (float x in new[] { -0.85f, -0.25f })
            foreach (float z in new[] { -0.85f, -0.35f })
            {
                // Turning about x lays the wheel on its side with its thickness along z, and the
                // shift of 0.03, half that thickness, centres it on z. The centre height equals
                // the radius, 0.12, so the wheel touches the ground.
                b.Push(Matrix.CreateRotationX(MathHelper.PiOver2) * Matrix.CreateTranslation(x, 0.12f, z - 0.03f));
                b.Prism(Vector3.Zero, 0.12f, 0.06f, 8, BuildingPalette.TradingPostDarkBrown);
                b.Pop();
            }
        b.Box(new Vector3(0.9f, 0, -0.5f), new Vector3(0.3f, 0.3f, 0.3f), BuildingPalette.Brown);
        b.Box(new Vector3(0.9f, 0.3f, -0.5f), new Vector3(0.22f, 0.22f, 0.22f), BuildingPalette.Tan);
        // The flag stands on the upper crate, whose top is at 0.3 + 0.22 = 0.52.
        Flag(b, new Vector3(0.9f, 0.52f, -0.5f), awnings[(era + 1) % 4]);
    }

    // a windmill for farms of the early eras, a wind turbine later; its rotor turns while working
    private static void Windmill(ModelSketch s, EraPalette p, Vector3 at, int era)
    {
        // The caller chooses the position, and footprint is left untouched here.
        MeshBuilder b = s.Main;
        if (era >= 4)
        {
            b.Frustum(at, 0.09f, 0.05f, 2.4f, 8, BuildingPalette.WindmillWhite);
            MeshBuilder rotor = s.Part(at + new Vector3(0, 2.45f, -0.1f), PartMotion.Wheel);
            rotor.Surface = Surface.NoSnow;
            rotor.Ball(Vector3.Zero, new Vector3(0.08f, 0.08f, 0.14f), BuildingPalette.WindmillWhite, 6, 4);
            for (int i = 0; i < 3; i++)
            {
                // Blades are 120 degrees apart in the plane of y and z, so they are laid out for
                // turning about the x axis.
                float a = MathHelper.TwoPi * i / 3;
                rotor.Beam(Vector3.Zero, new Vector3(0, MathF.Cos(a), MathF.Sin(a)) * 0.95f, 0.06f, BuildingPalette.WindmillWhite);
            }
            return;
        }
        b.Frustum(at, 0.3f, 0.2f, 1.1f, 8, era >= 3 ? p.Wall : BuildingPalette.Stone);
        b.Frustum(at + new Vector3(0, 1.1f, 0), 0.26f, 0f, 0.35f, 8, p.Roof);
        // The pivot is moved 0.3 along -x, out to the tower's base radius, so the sails have room
        // beside the wall.
        MeshBuilder sails = s.Part(at + new Vector3(-0.3f, 1.0f, 0), PartMotion.Wheel);
        sails.Surface = Surface.NoSnow;
        for (int i = 0; i < 4; i++)
        {
            float a = MathHelper.PiOver2 * i;
            var dir = new Vector3(0, MathF.Cos(a), MathF.Sin(a));
            // side is dir turned by 90 degrees in the same plane, which lets the cloth be given as
            // a strip 0.16 wide along one edge of the arm.
            var side = new Vector3(0, -MathF.Sin(a), MathF.Cos(a));
            sails.Beam(Vector3.Zero, dir * 0.75f, 0.04f, Palette.Trunk);
            Vector3 p0 = dir * 0.15f, p1 = dir * 0.72f;
            sails.Quad(p0, p1, p1 + side * 0.16f, p0 + side * 0.16f, BuildingPalette.PaleSand);
            // The same four corners in reverse order give a face pointing the other way, in its
            // own colour.
            sails.Quad(p0 + side * 0.16f, p1 + side * 0.16f, p1, p0, BuildingPalette.WindmillPaleSand);
        }
    }
}
