/*
 * Paints the building pictures of the UI. PaintBuilding looks the family up in a table of painters
 * by its exact, case-sensitive name, then asks KindArt, and paints a house if neither knows it.
 * The painters draw through IconPen on a 64 x 64 grid whose y grows downward, and later shapes
 * cover earlier ones, so the order of calls is the order of depth. Walls, Gable, Windows and Door
 * are the shared parts. The look follows the era through the EraPalette, and a few painters also
 * change their shapes with the era number.
 */
using Hexborough.Desktop.Window.Art;
using Hexborough.Platform.Core;
using P = Hexborough.Desktop.Window.UI.Art.UiPalette;

namespace Hexborough.Desktop.Window.UI.Art;

public static partial class IconPainter
{
    /// <summary>
    /// These three colours are fixed, unlike those taken from the EraPalette, which is chosen by
    /// era.
    /// </summary>
    private static readonly Color Steel = Color.FromHex("#5F6670");
    private static readonly Color SteelLight = Color.FromHex("#9AA4AE");
    private static readonly Color Wheat = Color.FromHex("#E2C25A");

    // the silhouettes painted here, by the model family content names; ground first unless the picture is its own ground
    private static readonly Dictionary<string, Action<IconPen, EraPalette, int>> families = new(StringComparer.Ordinal)
    {
        ["Fishing farm"] = static (pen, e, _) => FishingFarm(pen, e),
        ["Capital"] = static (pen, e, era) => { Ground(pen); Capital(pen, e, era); },
        ["Place for Miracle"] = static (pen, _, _) => { Ground(pen); MiraclePlace(pen); },
        ["Miracle"] = static (pen, e, era) => { Ground(pen); Miracle(pen, e, era); },
        ["Hunters house"] = static (pen, e, _) => { Ground(pen); Lodge(pen, e); },
        ["Poultry farm"] = static (pen, e, _) => { Ground(pen); Coop(pen, e); },
        ["Farm"] = static (pen, e, era) => { Ground(pen); Barn(pen, e, era); },
        ["Sawmill"] = static (pen, e, _) => { Ground(pen); Sawmill(pen, e); },
        ["Mine"] = static (pen, e, _) => { Ground(pen); Mine(pen, e); },
        ["Market"] = static (pen, e, _) => { Ground(pen); Market(pen, e); },
        ["Bank"] = static (pen, e, _) => { Ground(pen); Bank(pen, e); },
        ["Oil derrick"] = static (pen, e, _) => { Ground(pen); Derrick(pen, e); },
        ["Bakery"] = static (pen, e, _) => { Ground(pen); Bakery(pen, e); },
        ["Cosmodrome"] = static (pen, e, _) => { Ground(pen); Cosmodrome(pen, e); },
        ["Well"] = static (pen, e, _) => { Ground(pen); Well(pen, e); },
        ["Granary"] = static (pen, e, _) => { Ground(pen); Granary(pen, e); },
        ["Trading post"] = static (pen, e, _) => { Ground(pen); TradingPost(pen, e); },
        ["Library"] = static (pen, e, _) => { Ground(pen); Library(pen, e); },
        ["House"] = static (pen, e, era) => { Ground(pen); House(pen, e, era); },
    };

    /// <summary>The families painted here, and those of the art files.</summary>
    public static IEnumerable<string> Families => families.Keys.Concat(KindArt.Families);

    /// <summary>Whether a model family has a picture: painted here or by an art file of its own.</summary>
    public static bool KnowsFamily(string family) => families.ContainsKey(family) || KindArt.Of(family) != null;

    /// <summary>
    /// The picture of a model family at an era; false for a family nobody paints, which gets the
    /// house's picture so the card still reads as a building (the renderer logs it once).
    /// </summary>
    private static bool PaintBuilding(string family, int era, IconPen pen)
    {
        // Fetched before the lookup because the table, the art files and the fallback house all
        // need it.
        EraPalette e = EraPalette.Of(era);
        if (families.TryGetValue(family, out Action<IconPen, EraPalette, int>? paint))
        {
            // Painters that draw one shape for all eras discard the number in their table entry
            // and vary by palette alone.
            paint(pen, e, era);
            return true;
        }
        // Reached only for names missing from the table, so a family known to both is painted by
        // the table's entry.
        if (KindArt.Of(family) is IKindArt art)
        {
            art.Picture(pen, e, era);
            return true;
        }
        { Ground(pen); House(pen, e, era); };
        // The house is already on the canvas here; false only tells the caller of Paint that the
        // family was unknown.
        return false;
    }

    /// <summary>The patch of grass a building picture stands on.</summary>
    public static void Ground(IconPen pen)
    {
        // The dark ellipse reaches down to y = 62 and the light one to 60, which leaves a dark rim
        // along the lower edge. Most walls end at y = 54, so they stand inside the patch.
        pen.Ellipse(32, 55, 29, 7, P.GrassDark);
        pen.Ellipse(32, 53.5f, 29, 6.5f, P.Grass);
    }

    /// <summary>Walls with the right third in shade, like the map's sun from the upper left.</summary>
    private static void Walls(IconPen pen, EraPalette e, float x0, float y0, float x1, float y1)
    {
        pen.Rect(x0, y0, x1, y1, e.Wall);
        // Painted over the full wall. For walls from x = 16 to 48 the shade starts at 16 + 32 *
        // 0.68 = 37.76.
        pen.Rect(x0 + (x1 - x0) * 0.68f, y0, x1, y1, e.WallShade);
    }

    /// <summary>
    /// A triangular roof with its eaves at y0 and its tip at top, so top must be the smaller
    /// number. Callers pass eaves wider than the walls and slightly below the wall's upper edge,
    /// and paint the roof after the walls, so that no gap shows between them.
    /// </summary>
    private static void Gable(IconPen pen, EraPalette e, float x0, float y0, float x1, float top)
    {
        float mid = (x0 + x1) * 0.5f;
        pen.Poly(e.Roof, x0, y0, mid, top, x1, y0);
        // The shaded side's inner edge runs from the tip to 35% of the right half: for eaves at 11
        // and 53 the middle is 32 and the foot 32 + 21 * 0.35 = 39.35.
        pen.Poly(e.RoofShade, mid, top, x1, y0, mid + (x1 - mid) * 0.35f, y0);
    }

    /// <summary>
    /// Splits the area into cols x rows equal cells and paints one pane in each, inset by 22% of
    /// the cell at the sides and 20% above and below. An area from 20 to 44 with 2 columns has
    /// cells 12 wide and panes 6.72 wide, the first from 22.64 to 29.36.
    /// </summary>
    private static void Windows(IconPen pen, EraPalette e, float x0, float y0, float x1, float y1, int cols, int rows)
    {
        float cw = (x1 - x0) / cols, rh = (y1 - y0) / rows;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                pen.Rect(x0 + c * cw + cw * 0.22f, y0 + r * rh + rh * 0.2f, x0 + (c + 1) * cw - cw * 0.22f, y0 + (r + 1) * rh - rh * 0.2f, e.Window);
    }

    /// <summary>
    /// The rectangle runs 2 units below y1, so nearly all of the rounding at its lower corners
    /// falls under the foot of the wall and the door looks square at the ground.
    /// </summary>
    private static void Door(IconPen pen, float x0, float y0, float x1, float y1, Color c) => pen.RoundRect(x0, y0, x1, y1 + 2, 2.5f, c);

    /// <summary>
    /// Also the fallback for unknown families, so it must paint something for any era number: up to
    /// 1, exactly 2, exactly 3, and the default for the rest.
    /// </summary>
    private static void House(IconPen pen, EraPalette e, int era)
    {
        switch (era)
        {
            case <= 1:
                Walls(pen, e, 16, 34, 48, 54);
                Gable(pen, e, 11, 36, 53, 16);
                Door(pen, 28, 42, 36, 54, e.Trim);
                pen.Rect(19, 40, 25, 46, e.Window);
                pen.Rect(39, 40, 45, 46, e.Window);
                break;
            case 2:
                Walls(pen, e, 15, 26, 49, 54);
                // The beams come before the gable, whose eaves at y = 28 cover the upper ends of
                // the braces at 26.
                pen.Line(15, 39, 49, 39, 2, e.Trim);
                pen.Line(15, 26, 26, 39, 1.8f, e.Trim);
                pen.Line(49, 26, 38, 39, 1.8f, e.Trim);
                Gable(pen, e, 10, 28, 54, 8);
                Windows(pen, e, 17, 41, 47, 50, 3, 1);
                Door(pen, 29, 44, 35, 54, e.Trim);
                break;
            case 3:
                Walls(pen, e, 18, 16, 46, 54);
                // A flat roof slab instead of a gable; it overlaps the wall top at 16 by one unit
                // and sticks out 2 units on each side.
                pen.Rect(16, 13, 48, 17, e.Trim);
                Windows(pen, e, 20, 19, 44, 46, 2, 3);
                Door(pen, 28, 46, 36, 54, e.Trim);
                break;
            default:
                Walls(pen, e, 20, 6, 44, 54);
                pen.Rect(18, 4, 46, 7, e.Trim);
                // Six rows of three panes fill the front down to about y = 48.6, and this form has
                // no door.
                Windows(pen, e, 21, 9, 43, 50, 3, 6);
                break;
        }
    }

    private static void Barn(IconPen pen, EraPalette e, int era)
    {
        // Four strips, 2 units high and 4 apart, alternate wheat and dark grass; the ground shows
        // in the gaps between them.
        for (int i = 0; i < 4; i++)
            pen.Rect(41, 39 + i * 4, 60, 41 + i * 4, i % 2 == 0 ? Wheat : P.GrassDark);
        // From era 3 on a silo stands on the field. It is painted after the strips, to cover the
        // upper half of the first, and before the barn, so the roof's edge can overlap its
        // surroundings.
        if (era >= 3)
        {
            pen.Rect(44, 16, 54, 40, SteelLight);
            pen.Ellipse(49, 16, 5, 3.5f, Steel);
        }
        Walls(pen, e, 8, 30, 40, 54);
        pen.Poly(e.Roof, 6, 31, 10, 22, 24, 14, 38, 22, 42, 31);
        pen.Poly(e.RoofShade, 24, 14, 38, 22, 42, 31, 30, 31);
        pen.Rect(17, 38, 31, 54, e.Trim);
        // The cross on the door uses the wall colour, so it stands out from the trim below it.
        pen.Line(17, 38, 31, 54, 1.8f, e.Wall);
        pen.Line(31, 38, 17, 54, 1.8f, e.Wall);
    }

    private static void Sawmill(IconPen pen, EraPalette e)
    {
        Walls(pen, e, 8, 36, 34, 54);
        pen.Poly(e.Roof, 5, 37, 20, 25, 37, 37);
        Door(pen, 17, 44, 25, 54, e.Trim);
        // the blade
        var teeth = new float[32];
        // Sixteen corners at steps of 22.5 degrees, alternating radius 12 and 9.5, make eight
        // teeth. Corner 0 is (46, 16), straight above the centre; corner 1 is about (49.6, 19.2).
        // The array holds an x and a y for each corner, so its length must stay twice the loop
        // count.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f, r = i % 2 == 0 ? 12f : 9.5f;
            teeth[2 * i] = 46 + MathF.Sin(a) * r;
            teeth[2 * i + 1] = 28 - MathF.Cos(a) * r;
        }
        pen.Poly(SteelLight, teeth);
        pen.Circle(46, 28, 3, Steel);
        // The upper log comes last so it lies over the two below, and the pile hides the lowest
        // tip of the blade.
        foreach ((float x, float y) in new[] { (41f, 50f), (50f, 50f), (45.5f, 43f) })
        {
            pen.Circle(x, y, 5, P.WoodDark);
            pen.Circle(x, y, 3.8f, P.WoodEnd);
        }
    }

    private static void Lodge(IconPen pen, EraPalette e)
    {
        Walls(pen, e, 14, 36, 50, 54);
        Gable(pen, e, 9, 38, 55, 18);
        Door(pen, 27, 42, 37, 54, e.Trim);
        // antlers over the door
        pen.Line(32, 33, 24, 25, 2.2f, P.Bone);
        // The right antler mirrors the left about x = 32, so each pair of x values adds up to 64.
        // The side tines start on the main beam: (27, 28) lies on the line from (32, 33) to (24,
        // 25).
        pen.Line(32, 33, 40, 25, 2.2f, P.Bone);
        pen.Line(27, 28, 24, 31, 2f, P.Bone);
        pen.Line(37, 28, 40, 31, 2f, P.Bone);
        pen.Line(24, 25, 22, 21, 2f, P.Bone);
        pen.Line(40, 25, 42, 21, 2f, P.Bone);
    }

    /// <summary>
    /// Needs no Ground call: the water is its base and has to come first, under the posts and the
    /// boat.
    /// </summary>
    private static void FishingFarm(IconPen pen, EraPalette e)
    {
        pen.Ellipse(32, 52, 30, 9, P.Water);
        pen.Ellipse(24, 50, 8, 1.2f, Color.White.WithAlpha(0.5f));
        pen.Rect(6, 40, 30, 44, P.Wood);
        pen.Line(10, 44, 10, 52, 2, P.WoodDark);
        pen.Line(26, 44, 26, 52, 2, P.WoodDark);
        // The hut's walls end at y = 40, the top of the deck.
        Walls(pen, e, 9, 28, 24, 40);
        Gable(pen, e, 7, 29, 26, 19);
        pen.Poly(e.Trim, 34, 44, 60, 44, 55, 51, 38, 51);
        pen.Line(47, 44, 47, 22, 1.8f, P.WoodDark);
        pen.Poly(P.Light, 48, 23, 58, 41, 48, 41);
    }

    private static void Mine(IconPen pen, EraPalette e)
    {
        pen.Poly(P.Stone, 4, 54, 12, 32, 24, 20, 40, 22, 54, 34, 60, 54);
        // The shaded and lit faces reuse corners of the grey outline, so a change to the outline
        // must be repeated in them.
        pen.Poly(P.StoneDark, 40, 22, 54, 34, 60, 54, 42, 54);
        pen.Poly(P.StoneLight, 12, 32, 24, 20, 30, 24, 18, 32);
        pen.RoundRect(20, 34, 38, 60, 8, e.Trim);
        // The opening is 3 units inside the frame at the sides and top, but both end at y = 60, so
        // no frame crosses the bottom.
        pen.RoundRect(23, 37, 35, 60, 6, P.Ink);
        pen.Rect(40, 44, 56, 51, SteelLight);
        pen.Circle(44, 52, 2.5f, Steel);
        pen.Circle(52, 52, 2.5f, Steel);
        pen.Circle(45, 43, 2.5f, P.StoneLight);
        pen.Circle(50, 42, 3, P.Stone);
    }

    private static void Market(IconPen pen, EraPalette e)
    {
        // Two equal stalls, 24 units wide; everything inside is placed relative to x.
        foreach (float x in new[] { 6f, 34f })
        {
            pen.Line(x + 2, 38, x + 2, 52, 2, e.Trim);
            pen.Line(x + 22, 38, x + 22, 52, 2, e.Trim);
            pen.Rect(x, 44, x + 24, 54, e.Wall);
            pen.Rect(x + 16, 44, x + 24, 54, e.WallShade);
            // Each stripe is 6 wide at the top and 8 at the bottom, so neighbours overlap there
            // and the later one wins. For x = 6 the first runs from 6 to 12 above and from 5 to 13
            // below.
            for (int i = 0; i < 4; i++)
                pen.Poly(i % 2 == 0 ? e.Roof : P.Light, x + i * 6, 30, x + i * 6 + 6, 30, x + i * 6 + 7, 39, x + i * 6 - 1, 39);
            pen.Circle(x + 7, 42, 2.5f, P.Food);
            pen.Circle(x + 13, 42, 2.5f, Wheat);
        }
    }

    private static void Bank(IconPen pen, EraPalette e)
    {
        pen.Rect(8, 49, 56, 55, e.WallShade);
        pen.Rect(11, 46, 53, 50, e.Wall);
        // The columns mirror about x = 32, with gaps of 3, 6 and 3 units, the widest in the middle
        // as the entrance.
        foreach (float x in new[] { 14f, 23f, 35f, 44f })
            pen.Rect(x, 29, x + 6, 46, e.Wall);
        pen.Rect(12, 25, 52, 30, e.Wall);
        pen.Poly(e.Roof, 9, 26, 32, 12, 55, 26);
        // At scale 0.17 the coin's radius is about 4.6, small enough for the pediment between y =
        // 12 and 26.
        Coin(pen, 32, 20.5f, 0.17f);
    }

    private static void Derrick(IconPen pen, EraPalette e)
    {
        pen.Line(12, 54, 24, 8, 2.2f, Steel);
        pen.Line(36, 54, 24, 8, 2.2f, Steel);
        for (int i = 1; i < 5; i++)
        {
            // The legs spread 12 units over a height of 46, so this half width puts each bar's
            // ends on them: 2.4 at y = 17.2 and 9.6 at y = 44.8.
            float y = 8 + i * 9.2f, half = (y - 8) * 12f / 46f;
            pen.Line(24 - half, y, 24 + half, y, 1.6f, Steel);
            // The brace ends on the right end of the next bar, which is 9.2 lower and 2.4 wider
            // per side; the last bar has none below it.
            if (i < 4) pen.Line(24 - half, y, 24 + half + 2.4f, y + 9.2f, 1.3f, SteelLight);
        }
        pen.Rect(40, 49, 58, 54, e.Trim);
        pen.Line(48, 50, 48, 36, 2.4f, Steel);
        pen.Line(38, 39, 60, 31, 3, e.RoofShade);
        pen.Poly(e.RoofShade, 58, 28, 62, 30, 60, 38, 57, 36);
        pen.Circle(48, 36, 2.2f, SteelLight);
        pen.Ellipse(20, 53, 6, 1.6f, P.Ink);
    }

    private static void Bakery(IconPen pen, EraPalette e)
    {
        pen.Circle(43, 9, 3.5f, Color.White.WithAlpha(0.55f));
        pen.Circle(47, 4, 2.8f, Color.White.WithAlpha(0.4f));
        // Painted before the gable, so the roof slope cuts off the chimney's foot.
        pen.Rect(37, 12, 44, 28, e.Trim);
        Walls(pen, e, 13, 32, 47, 54);
        Gable(pen, e, 9, 34, 51, 16);
        // With radius 6 and a bottom at 60 the lower rounding starts at y = 54, the foot of the
        // wall, so the sides of the oven mouth stay straight against it.
        pen.RoundRect(24, 42, 36, 60, 6, P.Ink);
        pen.RoundRect(26, 45, 34, 60, 4, P.Food);
        pen.Ellipse(30, 38, 5, 2.5f, Wheat);
    }

    private static void Coop(IconPen pen, EraPalette e)
    {
        // Posts at 36, 42, 48, 54 and 60; these values are exact in a float, so the last one is
        // not lost to rounding.
        for (float x = 36; x <= 60; x += 6)
            pen.Line(x, 40, x, 54, 2, e.Trim);
        pen.Line(35, 44, 60, 44, 1.6f, e.Trim);
        pen.Line(35, 50, 60, 50, 1.6f, e.Trim);
        Walls(pen, e, 8, 36, 32, 54);
        Gable(pen, e, 5, 37, 35, 22);
        pen.RoundRect(16, 44, 24, 54, 4, P.Ink);
        // The hen comes after the fence and so stands in front of it.
        pen.Ellipse(45, 50, 6, 5, Color.White);
        pen.Circle(50, 44, 3.5f, Color.White);
        pen.Circle(50, 40.5f, 1.6f, P.Red);
        pen.Poly(P.Money, 53, 43.5f, 56, 44.5f, 53, 45.5f);
    }

    private static void Cosmodrome(IconPen pen, EraPalette e)
    {
        pen.Rect(6, 50, 58, 55, Steel);
        pen.Line(14, 54, 14, 8, 2.2f, e.Trim);
        pen.Line(22, 54, 22, 8, 2.2f, e.Trim);
        // Five parallel braces, the last from y = 44 to 52, tie the two tower legs together.
        for (float y = 12; y < 52; y += 8)
            pen.Line(14, y, 22, y + 8, 1.4f, e.Trim);
        pen.Line(22, 20, 30, 20, 2, e.Trim);
        pen.Poly(P.Red, 30, 14, 40, 14, 35, 3);
        // The body covers the lowest unit of the nose cone, so no gap opens between them.
        pen.RoundRect(30, 13, 40, 48, 3, P.Light);
        pen.Rect(30, 34, 40, 37, P.Red);
        pen.Poly(Steel, 30, 40, 26, 50, 30, 48);
        pen.Poly(Steel, 40, 40, 44, 50, 40, 48);
        pen.Circle(35, 22, 2.2f, P.Water);
    }
}
