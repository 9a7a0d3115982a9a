/*
 * Builds the ground pieces of the hexagonal map and holds the measurements they share. Sizes
 * derive from Spacing through Circumradius and Radius, and CornerStart turns the six-sided shapes
 * so that slab, ring and snow cap line up. A slab's top face is at y 0 and its body hangs below,
 * so pieces laid on a tile start at or just above zero. Ring is also used by TileBatcher for its
 * offer rings.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>The tile slab per terrain, its border piece, the selection marker, the chest and the snow cap.</summary>
public static class TileModels
{
    /// <summary>Distance between neighbouring tile centres; the slab leaves a thin groove.</summary>
    public const float Spacing = 4f;
    public const float Thickness = 1.1f;
    /// <summary>
    /// The hexagon that would fill the grid without gaps: 4 / sqrt(3) is about 2.31, which puts its
    /// edges 2 from the centre, half of Spacing. It must stay above Radius, since static fields are
    /// initialised in the order they are written.
    /// </summary>
    public static readonly float Circumradius = Spacing / MathF.Sqrt(3f);
    /// <summary>
    /// About 2.23, with edges 1.93 from the centre, which leaves a groove of about 0.14 between
    /// neighbouring slabs.
    /// </summary>
    public static readonly float Radius = Circumradius * 0.965f;

    /// <summary>Hex corners start at 30 degrees from +z: edges face the six neighbours.</summary>
    public const float CornerStart = 30f;

    /// <summary>
    /// A resource without a case of its own gets the grass slab, so an unknown name still yields a
    /// usable tile.
    /// </summary>
    public static ModelSketch Slab(string resource)
    {
        (Color top, Color side) = resource switch
        {
            "Wood" => (Palette.ForestFloor, TilePalette.SlabDeepGreen),
            "Stone" => (Palette.StoneGround, TilePalette.SlabDeepGrey),
            "Lake" => (Palette.Shore, TilePalette.SlabSand),
            "Animals" => (Palette.Meadow, TilePalette.SlabDeepGreen2),
            "Oil" => (Palette.OilGround, TilePalette.SlabDarkGrey),
            _ => (Palette.Grass, Palette.GrassSide),
        };
        var s = new ModelSketch { footprint = 0f, isGround = true };
        MeshBuilder b = s.Main;
        b.AoHeight = 0f;
        float r = Radius, bevel = 0.16f;
        // side band: darker foot, lighter lip, so the slab reads as a piece on a table
        // the band's top lies under the bevel: never seen, so left open
        b.Frustum(new Vector3(0, -Thickness, 0), r - 0.08f, r, Thickness - bevel, 6, Shade(side, 0.82f), null, CornerStart, cap: false);
        // Starts at -0.16, where the side band ends, and closes the slab at y 0. Both use the same
        // radius and bevel there, so the seam stays shut.
        b.Frustum(new Vector3(0, -bevel, 0), r, r - bevel, bevel, 6, Color.Lerp(side, top, 0.55f), top, CornerStart);
        if (resource == "Lake")
        {
            b.Surface = Surface.Water;
            // The water spans y -0.01 to 0.01 and the light patch lies at 0.015, so the layers
            // never share a plane. The extra 6 and 20 degrees keep their outlines from running
            // parallel to the slab's edges.
            b.Frustum(new Vector3(0, -0.01f, 0), r * 0.74f, r * 0.70f, 0.02f, 6, Palette.LakeDeep, Palette.Lake, CornerStart + 6f);
            b.Disc(new Vector3(0, 0.015f, 0), r * 0.42f, 6, TilePalette.SlabBlue, CornerStart + 20f);
            b.Surface = Surface.Plain;
        }
        return s;
    }

    /// <summary>One border strip along the edge that faces the piece's local +z.</summary>
    public static ModelSketch BorderPiece()
    {
        var s = new ModelSketch { footprint = 0f, isGround = true };
        MeshBuilder b = s.Main;
        b.AoHeight = 0f;
        b.Surface = Surface.NoSnow;
        float apothem = Radius * MathF.Sqrt(3f) / 2f - 0.2f;
        float half = Radius / 2f - 0.02f;
        float w = 0.26f, h = 0.07f;
        var c0 = new Vector3(-half, 0f, apothem);
        var c1 = new Vector3(half, 0f, apothem);
        // 0.58 is close to tan 30 degrees, the slope of a mitre at a hexagon's corner, so strips
        // on adjoining edges meet along matching slants.
        var i0 = new Vector3(-half + w * 0.58f, 0f, apothem - w);
        var i1 = new Vector3(half - w * 0.58f, 0f, apothem - w);
        Vector3 up = new(0, h, 0);
        b.Quad(i0 + up, c0 + up, c1 + up, i1 + up, Color.White);
        b.Quad(c0, c1, c1 + up, c0 + up, Color.White);   // outer lip (+z)
        b.Quad(i1, i0, i0 + up, i1 + up, TilePalette.BorderPieceWhite);
        return s;
    }

    /// <summary>The pulsing selection ring.</summary>
    public static ModelSketch Marker()
    {
        var s = new ModelSketch { footprint = 0f, emissive = 0.55f };
        MeshBuilder b = s.Main;
        b.AoHeight = 0f;
        b.Surface = Surface.NoSnow;
        Ring(b, Radius * 0.98f, Radius * 0.80f, 0.12f, 0.1f, Palette.Marker);
        for (int i = 0; i < 6; i++)
        {
            b.Push(Vector3.Zero, CornerStart + 60f * i);
            // The spike stands at 0.9 of Radius, about the middle of the ring's band at a corner.
            // It starts at 0.1, just under the ring's lower side at 0.12, and rises through it to
            // 0.45.
            b.Frustum(new Vector3(0, 0.1f, Radius * 0.9f), 0.22f, 0f, 0.35f, 4, TilePalette.LightYellow);
            b.Pop();
        }
        return s;
    }

    public static ModelSketch Chest()
    {
        var s = new ModelSketch { footprint = 0.8f };
        MeshBuilder b = s.Main;
        Color wood = TilePalette.ChestWood, band = Palette.Gold;
        b.Box(new Vector3(0, 0, 0), new Vector3(1.1f, 0.6f, 0.75f), wood);
        // Lays the upright prism on its side: the turn sends +y to +x, and the shift then centres
        // its 1.1 length on the chest. Its axis lies at the box's top, so only the upper half
        // shows, as a rounded lid.
        b.Push(Matrix.CreateRotationZ(-MathHelper.PiOver2) * Matrix.CreateTranslation(-0.55f, 0.6f, 0f));
        b.Prism(Vector3.Zero, 0.375f, 1.1f, 8, TilePalette.ChestDeepBrown);
        b.Pop();
        b.Box(new Vector3(-0.35f, -0.01f, 0), new Vector3(0.1f, 0.98f, 0.8f), band);
        b.Box(new Vector3(0.35f, -0.01f, 0), new Vector3(0.1f, 0.98f, 0.8f), band);
        b.Surface = Surface.NoSnow;
        b.Box(new Vector3(0, 0.45f, -0.39f), new Vector3(0.18f, 0.22f, 0.04f), TilePalette.LightYellow);
        return s;
    }

    /// <summary>The winter cap some scenes place on tiles; a thin white hex.</summary>
    public static ModelSketch SnowCap()
    {
        var s = new ModelSketch { footprint = 0f, isGround = true };
        s.Main.AoHeight = 0f;
        s.Main.Surface = Surface.NoSnow;
        // The foot radius of about 2.01 stays inside the slab's flat top, which ends at about 2.07
        // where the bevel begins.
        s.Main.Frustum(new Vector3(0, 0, 0), Radius * 0.9f, Radius * 0.86f, 0.04f, 6, MeshData.Snow, null, CornerStart);
        return s;
    }

    /// <summary>A flat hex ring from outer to inner radius.</summary>
    public static void Ring(MeshBuilder b, float outer, float inner, float y, float height, Color color)
    {
        for (int i = 0; i < 6; i++)
        {
            // Angles run from +z towards +x. Side 0 goes from 30 to 90 degrees and so faces 60;
            // the last one ends at 390, which is the first corner again.
            float a0 = MathHelper.ToRadians(CornerStart + 60f * i), a1 = MathHelper.ToRadians(CornerStart + 60f * (i + 1));
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var up = new Vector3(0, y + height, 0);
            var lo = new Vector3(0, y, 0);
            // Top, outer wall and inner wall; there is no underside. The corner order sets which
            // way a face looks, so outer has to be larger than inner.
            b.Quad(d0 * inner + up, d0 * outer + up, d1 * outer + up, d1 * inner + up, color);
            b.Quad(d0 * outer + lo, d1 * outer + lo, d1 * outer + up, d0 * outer + up, color);
            b.Quad(d1 * inner + lo, d0 * inner + lo, d0 * inner + up, d1 * inner + up, color);
        }
    }

    /// <summary>
    /// Scales the colour channels, drops fractions and keeps alpha. With k 0.82, (70, 118, 58)
    /// becomes (57, 96, 47).
    /// </summary>
    public static Color Shade(Color c, float k) => new((int)(c.R * k), (int)(c.G * k), (int)(c.B * k), c.A);
}
