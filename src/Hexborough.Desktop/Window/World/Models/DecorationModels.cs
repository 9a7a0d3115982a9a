/*
 * Scatters small natural objects over a tile, repeatably. Build derives a seed from the name and
 * variant, creates one Random and passes it to the method for that name, which draws positions,
 * sizes and turns from it and adds solids to the sketch's main builder. Since the generator is
 * shared, the order and number of draws decide the layout; the sparse flag therefore must not
 * change any draw that a later object depends on. Tree and Animal draw nothing themselves, and the
 * building models also use Tree.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>
/// The inner models of tiles: trees, rocks, pond, herd, oil pools and grass, in a few variants each.
/// The sparse build of a variant (for far away, under the fog) puts the same things in the same
/// places with fewer faces: no trunks, leaner cones, legless animals, coarser stones, no pebbles or flowers.
/// </summary>
public static class DecorationModels
{
    /// <summary>
    /// ModelLibrary takes a tile's seed modulo this number and sizes its cache by it, with two
    /// slots per variant for the full and the sparse build.
    /// </summary>
    public const int Variants = 3;

    public static ModelSketch Build(string name, int variant, bool sparse = false)
    {
        var s = new ModelSketch { footprint = 0f, isGround = true };
        // The seed depends on the name and the variant but not on sparse, so both builds of a
        // variant start from the same random sequence.
        int seed = 17;
        foreach (char c in name)
            seed = seed * 31 + c;
        var rng = new Random(seed * 31 + variant * 7919);
        MeshBuilder b = s.Main;
        switch (name)
        {
            case "trees": Trees(b, rng, 7 + variant, sparse); break;
            case "rocks": Rocks(b, rng, sparse); break;
            case "pond": Pond(b, rng, sparse); break;
            case "herd": Herd(b, rng, sparse); break;
            case "oil": Oil(b, rng); break;
            case "grass": Grass(b, rng, 9, sparse); break;
            default: Grass(b, rng, 4, sparse); break;
        }
        return s;
    }

    /// <summary>
    /// Picks a point on the ground between the two radii, using two draws: the angle, then the
    /// distance.
    /// </summary>
    private static Vector3 Spot(Random rng, float maxRadius, float minRadius = 0f)
    {
        float a = (float)rng.NextDouble() * MathHelper.TwoPi;
        // The square root offsets the crowding at the centre that a plain draw would cause: with a
        // minimum of 0, a draw of 0.25 gives half the radius, and that inner circle holds a
        // quarter of the area.
        float r = minRadius + MathF.Sqrt((float)rng.NextDouble()) * (maxRadius - minRadius);
        return new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r);
    }

    /// <summary>
    /// Maps one draw linearly onto a to b; a draw of 0.5 between 0.25 and 0.55 gives 0.40.
    /// </summary>
    private static float F(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    /// <summary>
    /// All measures scale with size. The lower cone spans 0.3 to 1.05 and the upper 0.85 to 1.6, so
    /// they overlap without a gap. The sparse cones keep these spans, so the tree's height does not
    /// jump when the builds are swapped.
    /// </summary>
    public static void Tree(MeshBuilder b, Vector3 at, float size, Color leaves, Color leavesTop, bool sparse = false)
    {
        if (sparse)
        {
            b.Frustum(at + new Vector3(0, 0.3f * size, 0), 0.55f * size, 0.12f * size, 0.75f * size, 5, leaves, leavesTop);
            b.Frustum(at + new Vector3(0, 0.85f * size, 0), 0.4f * size, 0f, 0.75f * size, 5, leavesTop);
            return;
        }
        b.Prism(at, 0.09f * size, 0.35f * size, 5, Palette.Trunk);
        b.Frustum(at + new Vector3(0, 0.3f * size, 0), 0.55f * size, 0.12f * size, 0.75f * size, 7, leaves, leavesTop);
        b.Frustum(at + new Vector3(0, 0.85f * size, 0), 0.4f * size, 0f, 0.75f * size, 7, leavesTop);
    }

    private static void Trees(MeshBuilder b, Random rng, int count, bool sparse)
    {
        var placed = new List<Vector3>();
        // A spot closer than 0.62 to a placed tree is dropped and drawn again. The limit of 80
        // tries guarantees an end, so a crowded tile may get fewer trees than count.
        for (int tries = 0; placed.Count < count && tries < 80; tries++)
        {
            Vector3 p = Spot(rng, 1.55f);
            bool clear = true;
            foreach (Vector3 q in placed)
                if (Vector3.Distance(p, q) < 0.62f) clear = false;
            if (!clear)
                continue;
            placed.Add(p);
            bool dark = rng.Next(2) == 0;
            Tree(b, p, F(rng, 0.75f, 1.15f), dark ? Palette.TreeDark : Palette.TreeLight, dark ? Palette.TreeLight : DecorationPalette.TreesDeepGreen, sparse);
        }
    }

    private static void Rocks(MeshBuilder b, Random rng, bool sparse)
    {
        for (int i = 0; i < 5; i++)
        {
            Vector3 p = Spot(rng, 1.4f);
            float r = F(rng, 0.25f, 0.55f);
            Color c = i % 2 == 0 ? Palette.Rock : DecorationPalette.RocksGrey;
            // The turn is drawn before the height factor below; swapping the two would change the
            // rocks of each variant.
            b.Push(p, F(rng, 0, 360));
            b.Frustum(Vector3.Zero, r, r * 0.45f, r * F(rng, 0.8f, 1.4f), 5, c, DecorationPalette.RocksGrey2);
            b.Pop();
        }
        // The pebbles come last, so leaving them out cannot shift the rocks.
        if (sparse)
            return;
        for (int i = 0; i < 4; i++)
            b.Ball(Spot(rng, 1.6f), new Vector3(0.12f, 0.08f, 0.12f), Palette.Rock, 5, 3);
    }

    private static void Pond(MeshBuilder b, Random rng, bool sparse)
    {
        // reeds and lily pads; the water itself is part of the lake slab
        Color reed = DecorationPalette.PondReed;
        for (int i = 0; i < 7; i++)
        {
            // Reeds keep to a ring from 1.45 to 1.75, around the pads, which stay within 0.9.
            Vector3 p = Spot(rng, 1.75f, 1.45f);
            b.Prism(p, 0.035f, F(rng, 0.35f, 0.6f), 3, reed);
        }
        b.Surface = Surface.NoSnow;
        for (int i = 0; i < 4; i++)
            b.Disc(Spot(rng, 0.9f) + new Vector3(0, 0.03f, 0), 0.16f, 6, DecorationPalette.PondDeepGreen);
        // Surface stays in force until changed, so it is reset here for the stones.
        b.Surface = Surface.Plain;
        for (int i = 0; i < 3; i++)
            b.Ball(Spot(rng, 1.8f, 1.5f), new Vector3(0.18f, 0.12f, 0.18f), DecorationPalette.PondGrey, sparse ? 4 : 5, sparse ? 2 : 3);
    }

    public static void Animal(MeshBuilder b, Vector3 at, float yaw, Color body, Color head, bool sparse = false)
    {
        b.Push(at, yaw);
        if (sparse)
        {
            // the four legs as one dark block under the body
            b.Box(Vector3.Zero, new Vector3(0.31f, 0.2f, 0.43f), head);
            // The block below measures 0.31 by 0.43, the outer extent of the four legs: 0.24 +
            // 0.07 and 0.36 + 0.07. The body starts at 0.18 in both builds, slightly below the leg
            // tops, so no gap shows.
            b.Box(new Vector3(0, 0.18f, 0), new Vector3(0.34f, 0.26f, 0.55f), body);
            b.Box(new Vector3(0, 0.3f, 0.33f), new Vector3(0.2f, 0.2f, 0.2f), head);
            b.Pop();
            return;
        }
        foreach (float lx in new[] { -0.12f, 0.12f })
            foreach (float lz in new[] { -0.18f, 0.18f })
                b.Box(new Vector3(lx, 0, lz), new Vector3(0.07f, 0.22f, 0.07f), head);
        b.Box(new Vector3(0, 0.18f, 0), new Vector3(0.34f, 0.26f, 0.55f), body);
        b.Box(new Vector3(0, 0.3f, 0.33f), new Vector3(0.2f, 0.2f, 0.2f), head);
        b.Pop();
    }

    private static void Herd(MeshBuilder b, Random rng, bool sparse)
    {
        for (int i = 0; i < 4; i++)
        {
            // Animals 0, 1 and 3 are light and animal 2 is dark.
            bool light = i % 3 != 2;
            Animal(b, Spot(rng, 1.3f), F(rng, 0, 360), light ? Palette.AnimalLight : Palette.AnimalDark, light ? Palette.AnimalDark : DecorationPalette.HerdDarkBrown, sparse);
        }
        Grass(b, rng, 5, sparse);
    }

    private static void Oil(MeshBuilder b, Random rng)
    {
        // Lowered to 0 for the flat pools and set to 1.2 again before the stones.
        b.AoHeight = 0f;
        for (int i = 0; i < 3; i++)
        {
            Vector3 p = Spot(rng, 1.1f);
            float r = F(rng, 0.35f, 0.6f);
            b.Surface = Surface.NoSnow;
            b.Disc(p + new Vector3(0, 0.02f, 0), r, 7, Palette.OilPool, F(rng, 0, 60));
            // The sheen lies 0.01 above the pool so the two do not share a plane. Its centre is
            // 0.25 r off and its radius 0.45 r, so it reaches at most 0.7 r and stays inside.
            b.Disc(p + new Vector3(r * 0.2f, 0.03f, r * 0.15f), r * 0.45f, 6, Palette.OilSheen);
            b.Surface = Surface.Plain;
        }
        b.AoHeight = 1.2f;
        for (int i = 0; i < 3; i++)
            b.Ball(Spot(rng, 1.7f, 1.2f), new Vector3(0.16f, 0.1f, 0.16f), DecorationPalette.OilDeepGrey, 5, 3);
    }

    private static void Grass(MeshBuilder b, Random rng, int tufts, bool sparse)
    {
        for (int i = 0; i < tufts; i++)
        {
            Vector3 p = Spot(rng, 1.6f);
            // A turn of up to 120 degrees covers all distinct positions of a three-sided tuft.
            b.Frustum(p, 0.14f, 0f, F(rng, 0.18f, 0.3f), 3, DecorationPalette.GrassGreen, null, F(rng, 0, 120));
            // Tufts 0, 3 and 6 get a flower, alternating between the two colours. Flowers use no
            // draws, so the sparse build can skip them without moving later tufts.
            if (i % 3 == 0 && !sparse)
            {
                b.Surface = Surface.NoSnow;
                b.Ball(p + new Vector3(0.12f, 0.16f, 0), new Vector3(0.06f, 0.05f, 0.06f), i % 2 == 0 ? Palette.Flower : Palette.FlowerPink, 4, 2);
                b.Surface = Surface.Plain;
            }
        }
        // Only the call with 9 tufts passes this test; the herd's 5 and the fallback's 4 get no
        // bush.
        if (tufts > 6)
            b.Ball(Spot(rng, 1.4f), new Vector3(0.32f, 0.22f, 0.32f), DecorationPalette.GrassDeepGreen, 6, 3);
    }
}
