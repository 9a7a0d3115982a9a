/*
 * Builds the farm, sawmill, hunters' house, fishing farm, mine, poultry farm and oil derrick out
 * of simple solids. BuildingModels.Build creates the sketch, limits the era to 0–5 and calls one
 * of these methods, which fills the sketch and returns nothing. Fixed geometry goes into s.Main,
 * while pieces that move get their own builder from s.Part, whose coordinates count from the pivot
 * given there. The front of a building lies towards negative z. Sizes and colours vary with the
 * era, and later shapes rest on heights worked out earlier, so related numbers must change
 * together.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

public static partial class BuildingModels
{
    private static void Farm(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.0f;
        // field strips in front, barn behind
        Color soil = Palette.Soil, crop = era % 2 == 0 ? BuildingPalette.FarmYellow : BuildingPalette.FarmGreen;
        // The strips are 0.42 apart and 0.36 wide, which leaves a 0.06 furrow between neighbours.
        // Crops start at 0.05, the top of the soil, and grow 0.02 taller per strip, from 0.12 to
        // 0.18.
        for (int i = 0; i < 4; i++)
        {
            float x = -1.05f + i * 0.42f;
            b.Box(new Vector3(x, 0, -0.75f), new Vector3(0.36f, 0.05f, 1.05f), soil);
            b.Box(new Vector3(x, 0.05f, -0.75f), new Vector3(0.26f, 0.12f + 0.02f * i, 0.95f), i % 2 == 0 ? crop : BuildingPalette.FarmGreen2);
        }
        // Eras 0 and 5 keep the wall colour of their palette; the eras between them get a red
        // barn, with a shade of its own in era 4.
        Color barn = era switch { 0 => p.Wall, 4 => BuildingPalette.FarmDeepRed, 5 => p.Wall, _ => BuildingPalette.FarmDeepRed2 };
        // The palette is a value type, so this changes a copy: the barn gets its own wall colour
        // while p still carries the era's wall for the windmill below.
        var bp = p with { Wall = barn };
        BuildingKit.Cottage(b, bp, new Vector3(0.2f, 0, 0.65f), 1.3f, 0.9f, 0.75f + era * 0.06f, 0.6f, 0f);
        // The barn is centred on z = 0.65 and 0.9 deep, so its front is at 0.2; a door centred on
        // 0.19 stands slightly proud of the wall instead of sharing its plane.
        b.Box(new Vector3(0.2f, 0.1f, 0.19f), new Vector3(0.45f, 0.55f, 0.03f), p.Trim);
        if (era >= 2)
        {
            Color silo = era >= 4 ? BuildingPalette.LightGrey : p.Plinth;
            // The height here is also the base of the cone on the next line, so both expressions
            // must stay equal. In era 2 the silo is 1.3 + 0.24 = 1.54 tall and the cone starts at
            // 1.54.
            b.Prism(new Vector3(1.15f, 0, 0.55f), 0.28f, 1.3f + era * 0.12f, 8, silo);
            b.Frustum(new Vector3(1.15f, 1.3f + era * 0.12f, 0.55f), 0.3f, 0f, 0.3f, 8, p.Roof);
        }
        if (era == 0)
            b.Ball(new Vector3(1.15f, 0, 0.55f), new Vector3(0.3f, 0.35f, 0.3f), BuildingPalette.FarmYellow2, 6, 4, true);
        Windmill(s, p, new Vector3(-0.95f, 0, 0.75f), era);
    }

    private static void Sawmill(ModelSketch s, EraPalette p, int era)
    {
        // The posts and the rear wall stand on the 0.1 thick plinth and are h tall, so the roof
        // begins at h + 0.1. In era 4 h is 1.0 and the roof starts at 1.1.
        MeshBuilder b = s.Main;
        s.footprint = 1.2f;
        // open shed on posts with a roof, a blade that turns, a log pile
        float h = 0.8f + era * 0.05f;
        b.Box(Vector3.Zero, new Vector3(1.5f, 0.1f, 1.0f), p.Plinth);
        foreach (float x in new[] { -0.65f, 0.65f })
            foreach (float z in new[] { -0.4f, 0.4f })
                b.Box(new Vector3(x, 0.1f, z), new Vector3(0.1f, h, 0.1f), era >= 4 ? p.WallDark : Palette.Trunk);
        b.Box(new Vector3(0, 0.1f, 0.4f), new Vector3(1.4f, h, 0.08f), p.Wall);
        b.Gable(new Vector3(0, h + 0.1f, 0), 1.6f, 1.15f, 0.45f, p.Roof, p.Wall);
        b.Box(new Vector3(0, 0.1f, -0.05f), new Vector3(0.9f, 0.3f, 0.35f), BuildingPalette.SawmillDeepBrown);
        // The blade is a separate part so that it can turn without the shed; its pivot is the
        // point given here, and the shapes added to it are centred on that point.
        MeshBuilder blade = s.Part(new Vector3(0.1f, 0.62f, -0.05f), PartMotion.Wheel);
        blade.Surface = Surface.NoSnow;
        // A prism grows upwards from its base, so a quarter turn about z lays its axis along x.
        // The shift comes after the turn and is half the 0.04 thickness, which centres the disc on
        // the pivot and keeps it from wobbling.
        blade.Push(Matrix.CreateRotationZ(-MathHelper.PiOver2) * Matrix.CreateTranslation(-0.02f, 0, 0));
        blade.Prism(Vector3.Zero, 0.3f, 0.04f, 10, BuildingPalette.SawmillLightSlate);
        // Ten teeth sit on the rim, 36 degrees apart at the disc's radius of 0.3. They are added
        // before Pop because they need the same quarter turn as the disc.
        for (int i = 0; i < 10; i++)
        {
            float a = MathHelper.TwoPi * i / 10;
            blade.Frustum(new Vector3(MathF.Sin(a) * 0.3f, 0, MathF.Cos(a) * 0.3f), 0.05f, 0f, 0.04f, 3, BuildingPalette.SawmillGrey);
        }
        blade.Pop();
        Color log = BuildingPalette.SawmillLog;
        // The rows hold 3, 2 and 1 logs. Each row starts 0.12 further back, half the 0.24 spacing,
        // so its logs lie over the gaps below: row 1 begins at z = -0.73, between -0.85 and -0.61.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 3 - row; i++)
                BuildingKit.Log(b, new Vector3(-0.3f + 0.0f, 0.14f + row * 0.22f, -0.85f + i * 0.24f + row * 0.12f), 1.2f, 0.12f, log);
        // From era 3 a chimney 1.9 tall is added, with smoke starting 0.05 above its top. Earlier
        // eras leave s.smoke as the sketch had it.
        if (era >= 3)
        {
            b.Prism(new Vector3(0.9f, 0, 0.6f), 0.14f, 1.9f, 6, p.WallDark);
            s.smoke = new Vector3(0.9f, 1.95f, 0.6f);
        }
    }

    private static void HuntersHouse(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.2f;
        // Log walls last through era 2; later eras use the palette's wall. Only the copy handed to
        // the cottage is altered.
        Color logWall = era < 3 ? BuildingPalette.DeepBrown3 : p.Wall;
        var lp = p with { Wall = logWall };
        BuildingKit.Cottage(b, lp, new Vector3(0, 0, 0.2f), 1.25f, 1.0f, 0.75f + era * 0.1f, 0.75f, 0f, true);
        // The term 0.75 + era * 0.1 is the wall height passed to the cottage, repeated here and
        // for the antlers so that both rise with the walls. In era 2 the walls are 0.95 and the
        // smoke starts at 1.90.
        s.smoke = new Vector3(0.35f, 0.75f + era * 0.1f + 0.95f, 0.38f);
        // antlers over the door
        float y = 0.75f + era * 0.1f + 0.2f;
        Color bone = Palette.AnimalLight;
        var c = new Vector3(0, y, -0.45f);
        // One antler is described and sx mirrors it in x: a main beam outwards, then one tine from
        // its middle and one from its tip.
        foreach (float sx in new[] { -1f, 1f })
        {
            b.Beam(c, c + new Vector3(sx * 0.3f, 0.25f, 0), 0.05f, bone);
            b.Beam(c + new Vector3(sx * 0.15f, 0.12f, 0), c + new Vector3(sx * 0.15f, 0.32f, 0), 0.04f, bone);
            b.Beam(c + new Vector3(sx * 0.3f, 0.25f, 0), c + new Vector3(sx * 0.38f, 0.42f, 0), 0.04f, bone);
        }
        // drying rack with a hide
        b.Box(new Vector3(-1.0f, 0, -0.55f), new Vector3(0.06f, 0.7f, 0.06f), Palette.Trunk);
        b.Box(new Vector3(-0.4f, 0, -0.75f), new Vector3(0.06f, 0.7f, 0.06f), Palette.Trunk);
        b.Beam(new Vector3(-1.0f, 0.66f, -0.55f), new Vector3(-0.4f, 0.66f, -0.75f), 0.05f, Palette.Trunk);
        // The hide hangs at the midpoint of the two posts and is turned to follow the rail, which
        // runs 0.6 in x and -0.2 in z, a slope of about 18 degrees. Moving a post means
        // recomputing both.
        b.Push(new Vector3(-0.7f, 0.3f, -0.65f), -18f);
        b.Box(Vector3.Zero, new Vector3(0.42f, 0.34f, 0.03f), BuildingPalette.HuntersHouseDeepBrown);
        b.Pop();
        DecorationModels.Tree(b, new Vector3(1.05f, 0, -0.5f), 0.9f, Palette.TreeDark, Palette.TreeLight);
    }

    private static void FishingFarm(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 0.9f;
        BuildingKit.Cottage(b, p, new Vector3(-0.75f, 0, 0.7f), 0.9f, 0.75f, 0.6f + era * 0.06f, 0.45f, 30f);
        // pier on posts out over the water
        Color plank = era >= 4 ? p.Plinth : BuildingPalette.DeepBrown2;
        b.Box(new Vector3(0.25f, 0.12f, 0.0f), new Vector3(0.45f, 0.06f, 1.6f), plank);
        // The remainder of i picks the side of the pier and the integer quotient picks the end.
        // Posts start at -0.2, below the ground plane, and reach 0.18, the top of the deck at 0.12
        // + 0.06.
        for (int i = 0; i < 4; i++)
            b.Prism(new Vector3(0.05f + (i % 2) * 0.4f, -0.2f, -0.7f + (i / 2) * 1.0f), 0.04f, 0.38f, 4, Palette.Trunk);
        b.Box(new Vector3(0.25f, 0.18f, -0.55f), new Vector3(0.3f, 0.2f, 0.22f), BuildingPalette.FishingFarmSlate);
        // Hull, mast and sail share one part so they bob together; their coordinates count from
        // this pivot.
        MeshBuilder boat = s.Part(new Vector3(0.95f, 0.02f, -0.2f), PartMotion.Bob);
        Color hull = era >= 4 ? BuildingPalette.FishingFarmWhite : BuildingPalette.FishingFarmDeepBrown;
        boat.Frustum(new Vector3(0, -0.05f, 0), 0.26f, 0.32f, 0.2f, 6, hull, BuildingPalette.FishingFarmTan);
        boat.Push(Vector3.Zero, 0f);
        boat.Box(new Vector3(0, 0.1f, 0.25f), new Vector3(0.2f, 0.12f, 0.2f), hull);
        boat.Box(new Vector3(0, 0.1f, -0.25f), new Vector3(0.2f, 0.1f, 0.18f), hull);
        boat.Pop();
        boat.Box(new Vector3(0, 0.1f, 0), new Vector3(0.04f, 0.8f, 0.04f), Palette.Trunk);
        // Set only now, after the hull and mast, so that it applies to the sail alone.
        boat.Surface = Surface.NoSnow;
        // The sail has no thickness, so the same three corners are added twice in opposite order,
        // giving it one face for each side.
        boat.Tri(new Vector3(0, 0.85f, 0.02f), new Vector3(0, 0.3f, 0.02f), new Vector3(0, 0.3f, 0.35f), BuildingPalette.FishingFarmPaleSand);
        boat.Tri(new Vector3(0, 0.85f, 0.02f), new Vector3(0, 0.3f, 0.35f), new Vector3(0, 0.3f, 0.02f), BuildingPalette.FishingFarmPaleSand);
        // nets drying
        b.Box(new Vector3(-1.1f, 0, -0.4f), new Vector3(0.05f, 0.5f, 0.05f), Palette.Trunk);
        b.Box(new Vector3(-0.6f, 0, -0.7f), new Vector3(0.05f, 0.5f, 0.05f), Palette.Trunk);
        b.Beam(new Vector3(-1.1f, 0.48f, -0.4f), new Vector3(-0.6f, 0.48f, -0.7f), 0.12f, BuildingPalette.FishingFarmTeal);
    }

    private static void Mine(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.4f;
        Color rock = Palette.Rock, rockLight = BuildingPalette.MineRockLight;
        // The turn applies to the mound only; Pop ends it before the portal and rails, which must
        // stay aligned with the axes.
        b.Push(new Vector3(0.05f, 0, 0.45f), 20f);
        b.Frustum(Vector3.Zero, 1.2f, 0.35f, 1.3f, 6, rock, rockLight);
        b.Pop();
        b.Ball(new Vector3(-0.8f, 0, 0.6f), new Vector3(0.5f, 0.6f, 0.5f), rockLight, 6, 4);
        // the forge chimney behind the mound
        b.Prism(new Vector3(-0.6f, 0, 1.1f), 0.12f, 1.5f + era * 0.1f, 6, era >= 3 ? BuildingPalette.MineDeepRed : BuildingPalette.MineDeepGrey);
        // Repeats the chimney height plus 0.05, so the smoke follows the chimney as it grows with
        // the era.
        s.smoke = new Vector3(-0.6f, 1.55f + era * 0.1f, 1.1f);
        // timbered portal
        Color timber = era >= 4 ? p.WallDark : BuildingPalette.DeepBrown3;
        b.Box(new Vector3(0, 0, -0.32f), new Vector3(0.62f, 0.7f, 0.3f), BuildingPalette.MineBlack);
        b.Box(new Vector3(-0.33f, 0, -0.5f), new Vector3(0.1f, 0.75f, 0.1f), timber);
        b.Box(new Vector3(0.33f, 0, -0.5f), new Vector3(0.1f, 0.75f, 0.1f), timber);
        b.Box(new Vector3(0, 0.72f, -0.5f), new Vector3(0.82f, 0.12f, 0.14f), timber);
        // rails and a cart
        b.Box(new Vector3(-0.1f, 0, -1.0f), new Vector3(0.04f, 0.04f, 1.0f), BuildingPalette.MineDeepGrey2);
        b.Box(new Vector3(0.1f, 0, -1.0f), new Vector3(0.04f, 0.04f, 1.0f), BuildingPalette.MineDeepGrey2);
        b.Frustum(new Vector3(0, 0.06f, -1.05f), 0.2f, 0.28f, 0.24f, 4, BuildingPalette.DeepGrey, null, 45f);
        // The cart starts at 0.06 and is 0.24 tall, so its load is placed at 0.3, level with the
        // rim.
        b.Ball(new Vector3(0, 0.3f, -1.05f), new Vector3(0.17f, 0.08f, 0.17f), BuildingPalette.MineDeepGrey3, 5, 3);
        if (era >= 2)
        {
            // headframe with its wheel
            float h = 1.5f + era * 0.15f;
            BuildingKit.Lattice(b, new Vector3(0.9f, 0, -0.45f), 0.3f, 0.16f, h, 3, 0.06f, era >= 4 ? BuildingPalette.DeepGrey2 : timber);
            // The wheel's pivot is 0.1 above the headframe: in era 2 h is 1.8 and the pivot is at
            // 1.9. As with the saw blade, the quarter turn lays the axis along x and the shift is
            // half the thickness.
            MeshBuilder wheel = s.Part(new Vector3(0.9f, h + 0.1f, -0.45f), PartMotion.Wheel);
            wheel.Push(Matrix.CreateRotationZ(-MathHelper.PiOver2) * Matrix.CreateTranslation(-0.03f, 0, 0));
            wheel.Prism(Vector3.Zero, 0.28f, 0.06f, 8, BuildingPalette.MineDeepBrown);
            wheel.Pop();
        }
    }

    private static void PoultryFarm(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.1f;
        // coop on stilts, fenced run, hens
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(i % 2 == 0 ? 0.0f : 0.8f, 0, 0.35f + (i / 2) * 0.55f), new Vector3(0.07f, 0.3f, 0.07f), Palette.Trunk);
        // The coop's base of 0.3 equals the height of the four stilts.
        BuildingKit.Cottage(b, p, new Vector3(0.4f, 0.3f, 0.62f), 1.0f, 0.75f, 0.5f + era * 0.05f, 0.42f);
        b.Beam(new Vector3(0.1f, 0.02f, -0.2f), new Vector3(0.1f, 0.32f, 0.22f), 0.12f, BuildingPalette.DeepBrown2);
        b.Push(new Vector3(-0.2f, 0, -0.45f));
        BuildingKit.Fence(b, era >= 4 ? BuildingPalette.PoultryFarmLightGrey : BuildingPalette.PoultryFarmLightSand, 1.9f, 1.0f, 0.28f, false);
        b.Pop();
        // Seeding by era gives the same hen positions at each build of that era.
        var rng = new Random(era + 5);
        MeshBuilder hens = s.Part(new Vector3(-0.2f, 0, -0.45f), PartMotion.Bob);
        hens.AoHeight = 1.2f;
        for (int i = 0; i < 6; i++)
        {
            // Positions count from the same point as the fence. They run from -0.7 to 0.6 in x and
            // -0.35 to 0.3 in z, inside the half sizes 0.95 and 0.5 of the run.
            var at = new Vector3(-0.7f + (float)rng.NextDouble() * 1.3f, 0, -0.35f + (float)rng.NextDouble() * 0.65f);
            hens.Ball(at + new Vector3(0, 0.12f, 0), new Vector3(0.1f, 0.09f, 0.12f), Palette.AnimalLight, 5, 3);
            hens.Box(at + new Vector3(0, 0.2f, -0.08f), new Vector3(0.05f, 0.06f, 0.05f), BuildingPalette.Flag);
        }
        if (era >= 3)
            BuildingKit.Block(b, p, new Vector3(-0.85f, 0, 0.75f), 0.6f, 0.6f, 0.8f, 1);
    }

    private static void OilDerrick(ModelSketch s, EraPalette p, int era)
    {
        MeshBuilder b = s.Main;
        s.footprint = 1.2f;
        Color steel = era >= 4 ? BuildingPalette.DeepGrey2 : BuildingPalette.OilDerrickDeepBrown;
        b.Box(Vector3.Zero, new Vector3(1.0f, 0.1f, 1.0f), p.Plinth);
        float h = 2.2f + era * 0.2f;
        BuildingKit.Lattice(b, new Vector3(-0.35f, 0.1f, 0.3f), 0.42f, 0.08f, h, 4, 0.06f, steel);
        // The cap sits at h + 0.1 because the tower stands on the 0.1 plinth; in era 5 that is 3.2
        // + 0.1 = 3.3.
        b.Box(new Vector3(-0.35f, h + 0.1f, 0.3f), new Vector3(0.22f, 0.12f, 0.22f), steel);
        // pump jack: frame, rocking beam with a horse head
        Color jack = era >= 3 ? p.Accent : BuildingPalette.DeepGrey;
        b.Beam(new Vector3(0.55f, 0.1f, -0.55f), new Vector3(0.55f, 0.75f, -0.45f), 0.08f, jack);
        b.Beam(new Vector3(0.55f, 0.1f, -0.3f), new Vector3(0.55f, 0.75f, -0.45f), 0.08f, jack);
        // The two struts meet at a height of 0.75 and the pivot lies 0.05 above. The beam's box
        // runs from -0.05 to 0.05 in y, so it rocks about its own middle, and the head at its
        // front end moves with it.
        MeshBuilder beam = s.Part(new Vector3(0.55f, 0.8f, -0.45f), PartMotion.Pump);
        beam.Box(new Vector3(0, -0.05f, 0), new Vector3(0.09f, 0.1f, 1.1f), jack);
        beam.Box(new Vector3(0, -0.22f, -0.58f), new Vector3(0.12f, 0.32f, 0.14f), BuildingPalette.OilDerrickDarkGrey);
        // tank
        b.Prism(new Vector3(0.55f, 0.1f, 0.55f), 0.35f, 0.55f, 8, era >= 5 ? p.Wall : BuildingPalette.OilDerrickLightGrey, p.Roof);
        s.smoke = null;
    }
}
