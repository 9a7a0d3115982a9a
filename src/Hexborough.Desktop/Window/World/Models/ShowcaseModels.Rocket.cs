/*
 * Builds the rocket, its exhaust and the launch pad as three separate sketches, so they can be
 * placed and moved independently. Rocket and Flame share a convention: the origin is the middle of
 * the engine's foot, with the hull rising from it and the exhaust hanging below. Surface on a
 * MeshBuilder stays in force for the shapes added after it, so the order of those assignments and
 * the shapes matters.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

// The launch pad of the last slot, its rocket and the flame under it in flight.
public static partial class ShowcaseModels
{
    private static ModelSketch Rocket()
    {
        var s = new ModelSketch { footprint = 0.7f };
        MeshBuilder b = s.Main;
        b.Surface = Surface.NoSnow;
        b.AoHeight = 0f;
        Color white = ShowcasePalette.RocketWhite, red = ShowcasePalette.RocketRed, dark = ShowcasePalette.RocketDark, engine = ShowcasePalette.RocketEngine;
        b.Frustum(Vector3.Zero, 0.3f, 0.38f, 0.3f, 12, engine);
        // The sections are stacked by hand: engine to 0.3, hull to 3.4, shoulder to 3.9, nose to
        // 4.7. Changing one height means moving everything above it.
        b.Prism(new Vector3(0, 0.3f, 0), 0.42f, 3.1f, 12, white);
        // The bands are 0.005 wider in radius than the hull, so they cover it without sharing its
        // surface.
        b.Prism(new Vector3(0, 1.6f, 0), 0.425f, 0.22f, 12, dark);
        b.Prism(new Vector3(0, 2.9f, 0), 0.425f, 0.12f, 12, red);
        b.Frustum(new Vector3(0, 3.4f, 0), 0.42f, 0.3f, 0.5f, 12, white);
        b.Frustum(new Vector3(0, 3.9f, 0), 0.3f, 0f, 0.8f, 12, red);
        b.Ball(new Vector3(0, 2.55f, 0.4f), new Vector3(0.13f, 0.13f, 0.06f), ShowcasePalette.RocketLightBlue, 8, 4);
        for (int i = 0; i < 4; i++)
        {
            b.Push(Vector3.Zero, 45f + 90f * i);
            // The fin's root is at 0.4, inside the hull: a twelve-sided prism of radius 0.42 has
            // its flats at about 0.406, so no gap shows.
            var a = new Vector3(0, 0.25f, 0.4f);
            b.Quad(a, a + new Vector3(0, 1.0f, 0), new Vector3(0, 0.55f, 0.95f), new Vector3(0, 0.05f, 0.95f), red);
            // The same four corners in reverse order, giving the flat fin a second face that can
            // be seen from the other side, in a darker red.
            b.Quad(new Vector3(0, 0.05f, 0.95f), new Vector3(0, 0.55f, 0.95f), a + new Vector3(0, 1.0f, 0), a, ShowcasePalette.Steel);
            b.Pop();
        }
        return s;
    }

    /// <summary>The exhaust: a bright cone pointing down from the rocket's foot.</summary>
    private static ModelSketch Flame()
    {
        var s = new ModelSketch { footprint = 0f, emissive = 0.85f };
        MeshBuilder b = s.Main;
        b.AoHeight = 0f;
        b.Surface = Surface.NoSnow;
        // A half turn about x sends y to -y, so a cone built upwards ends with its tip at y -1.5.
        // Being a rotation and not a mirroring, it keeps the faces turned outwards.
        b.Push(Matrix.CreateRotationX(MathHelper.Pi));
        b.Frustum(Vector3.Zero, 0.32f, 0f, 1.5f, 10, ShowcasePalette.FlameOrange);
        b.Frustum(new Vector3(0, 0.02f, 0), 0.2f, 0f, 0.9f, 8, ShowcasePalette.FlameLightYellow);
        b.Pop();
        return s;
    }

    /// <summary>A round concrete pad with a service tower and two tanks.</summary>
    private static ModelSketch Pad()
    {
        var s = new ModelSketch { footprint = 1.7f };
        MeshBuilder b = s.Main;
        Color concrete = ShowcasePalette.PadConcrete, mark = ShowcasePalette.Mark, steel = ShowcasePalette.Steel;
        b.Frustum(Vector3.Zero, 1.7f, 1.55f, 0.2f, 12, ShowcasePalette.PadGrey, concrete);
        b.Frustum(new Vector3(0, 0.2f, 0), 0.7f, 0.62f, 0.15f, 12, ShowcasePalette.PadGrey2, ShowcasePalette.PadDeepGrey);
        b.Surface = Surface.NoSnow;
        for (int i = 0; i < 4; i++)
        {
            b.Push(Vector3.Zero, 90f * i);
            b.Box(new Vector3(0, 0.2f, 1.15f), new Vector3(0.5f, 0.02f, 0.12f), mark);
            b.Pop();
        }
        b.Surface = Surface.Plain;
        BuildingKit.Lattice(b, new Vector3(-1.05f, 0.2f, 0.2f), 0.28f, 0.2f, 4.4f, 7, 0.07f, steel);
        b.Beam(new Vector3(-0.8f, 3.6f, 0.2f), new Vector3(-0.42f, 3.6f, 0.1f), 0.08f, steel);
        b.Beam(new Vector3(-0.8f, 2.2f, 0.2f), new Vector3(-0.42f, 2.2f, 0.1f), 0.08f, steel);
        // The tanks reach 1.46 and 1.48 from the middle, while the flats of the pad's top lie at
        // about 1.50, so there is hardly any room to move them outwards.
        b.Prism(new Vector3(0.95f, 0.2f, -0.7f), 0.28f, 0.9f, 10, ShowcasePalette.PadWhite);
        b.Prism(new Vector3(1.25f, 0.2f, -0.15f), 0.22f, 0.7f, 10, ShowcasePalette.PadWhite);
        // The light needs a part of its own to blink apart from the pad. The part's origin is
        // already at the mast top, so the ball sits at zero, and its builder needs its own
        // Surface.
        MeshBuilder beacon = s.Part(new Vector3(-1.05f, 4.7f, 0.2f), PartMotion.Blink);
        beacon.Surface = Surface.NoSnow;
        beacon.Ball(Vector3.Zero, new Vector3(0.12f), ShowcasePalette.PadRed, 6, 4);
        return s;
    }
}
