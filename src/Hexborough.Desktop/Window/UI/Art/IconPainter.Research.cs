/*
 * Paints the round research badges: PaintResearch lays a rim and a face, then the number picks the
 * glyph that goes on top. Glyphs are laid out around (32, 32) to fit the face, a circle of radius
 * 26.5, and take no era, so their colours are fixed. Coin, Person and Sparkle are borrowed from
 * the other painters. UpArrowOver and Drop are parts used for more than one number.
 */
using Hexborough.Platform.Core;
using P = Hexborough.Desktop.Window.UI.Art.UiPalette;

namespace Hexborough.Desktop.Window.UI.Art;

public static partial class IconPainter
{
    /// <summary>A round badge with a glyph per research number (a book for numbers past the list).</summary>
    private static void PaintResearch(int number, IconPen pen)
    {
        pen.Circle(32, 32, 29, P.BadgeEdge);
        pen.Circle(32, 32, 26.5f, P.Badge);
        // The number alone ties a research to its glyph, so reordering the cases changes existing
        // badges. A negative number also lands on the book.
        switch (number)
        {
            case 0: UpArrowOver(pen, () => Coin(pen, 28, 34, 0.55f)); break;
            case 1: Bow(pen); break;
            case 2: Hammer(pen); break;
            case 3: MapPin(pen); break;
            case 4: Blade(pen); break;
            case 5: Boat(pen); break;
            case 6: Pickaxe(pen); break;
            case 7: Column(pen); break;
            case 8: WheatEar(pen); break;
            case 9: Scales(pen); break;
            case 10: MapScroll(pen); break;
            case 11: Coins(pen); break;
            case 12: Egg(pen); break;
            case 13: WaterWheel(pen); break;
            case 14: Bomb(pen); break;
            case 15: UpArrowOver(pen, () => Person(pen, 28, 34, 0.6f, P.People, P.PeopleLight)); break;
            case 16: Drop(pen, 32, 34, 13, P.Ink, Color.FromHex("#4A4F66")); break;
            case 17: Bread(pen); break;
            case 18: Eye(pen); break;
            case 19: Rocket(pen); break;
            // Two calls share this case, and their order puts the lens over the drop. The drop is
            // smaller and further left than for 16 to make room.
            case 20: Drop(pen, 28, 30, 10, P.Ink, Color.FromHex("#4A4F66")); Magnifier(pen); break;
            default: Book(pen); break;
        }
    }

    /// <summary>
    /// Takes the glyph as a callback so that it is painted first and the arrow lands on top. Both
    /// callers centre their glyph at x = 28, which leaves the right side to the arrow at 45.
    /// </summary>
    private static void UpArrowOver(IconPen pen, Action glyph)
    {
        glyph();
        pen.Line(45, 40, 45, 22, 4.5f, P.Grass);
        pen.Poly(P.Grass, 38, 25, 45, 15, 52, 25);
    }

    private static void Bow(IconPen pen)
    {
        pen.Arc(40, 32, 18, 3.5f, 200, 340, P.Wood);
        pen.Line(24, 26, 24, 38, 1.2f, P.Light);
        pen.Line(18, 32, 50, 32, 2.2f, P.Light);
        pen.Poly(P.Light, 50, 27, 57, 32, 50, 37);
        pen.Poly(P.Food, 14, 28, 20, 32, 14, 36);
    }

    private static void Hammer(IconPen pen)
    {
        pen.Line(22, 46, 38, 26, 4.5f, P.Wood);
        pen.Poly(P.StoneLight, 30, 18, 44, 30, 48, 26, 34, 14);
        pen.Poly(P.Stone, 44, 30, 48, 26, 50, 28, 46, 32);
    }

    private static void MapPin(IconPen pen)
    {
        pen.Ellipse(32, 46, 12, 3.5f, P.GrassDark);
        pen.Circle(32, 26, 11, P.Red);
        // The triangle's upper corners lie inside the circle, whose half width at y = 30 is about
        // 10.2 against 9.5 here, so the head runs into the point without a step. The tip meets the
        // centre of the ground ellipse at y = 46.
        pen.Poly(P.Red, 22.5f, 30, 41.5f, 30, 32, 46);
        pen.Circle(32, 26, 4.5f, P.Light);
    }

    private static void Blade(IconPen pen)
    {
        var teeth = new float[40];
        // Works like the saw in Sawmill, with 20 points 18 degrees apart: ten teeth between radius
        // 17 and 13.5, starting at (32, 15).
        for (int i = 0; i < 20; i++)
        {
            float a = i * MathF.PI / 10f, r = i % 2 == 0 ? 17f : 13.5f;
            teeth[2 * i] = 32 + MathF.Sin(a) * r;
            teeth[2 * i + 1] = 32 - MathF.Cos(a) * r;
        }
        pen.Poly(SteelLight, teeth);
        // Filled with the face colour of the badge, so it reads as a hole through the blade.
        pen.Circle(32, 32, 5, P.Badge);
    }

    private static void Boat(IconPen pen)
    {
        pen.Line(32, 16, 32, 38, 2, P.WoodEnd);
        pen.Poly(P.Light, 34, 17, 46, 36, 34, 36);
        pen.Poly(P.Wood, 16, 39, 48, 39, 43, 47, 21, 47);
        pen.Line(14, 50, 50, 50, 2, P.Water);
    }

    private static void Pickaxe(IconPen pen)
    {
        pen.Line(22, 48, 40, 22, 4, P.Wood);
        // The head is one sweep of 120 degrees, split where the angle passes 0: 315 to 360, then 0
        // to 75.
        pen.Arc(36, 34, 18, 4.5f, 315, 360, P.StoneLight);
        pen.Arc(36, 34, 18, 4.5f, 0, 75, P.StoneLight);
    }

    private static void Column(IconPen pen)
    {
        pen.Rect(19, 18, 45, 22, P.Light);
        pen.Rect(22, 22, 42, 24, P.StoneLight);
        // Four bars of 3 units start at 24, 29, 34 and 39. The gaps of 2 are left unpainted, so
        // the badge shows through as grooves.
        for (float x = 24; x < 40; x += 5)
            pen.Rect(x, 24, x + 3, 42, P.Light);
        pen.Rect(20, 42, 44, 46, P.StoneLight);
        pen.Rect(17, 46, 47, 49, P.Light);
    }

    private static void WheatEar(IconPen pen)
    {
        pen.Line(32, 50, 32, 16, 2, Wheat);
        // Pairs of grains sit 4.5 to either side of the stalk at y = 22, 29, 36 and 43; the single
        // grain after the loop caps the top.
        for (int i = 0; i < 4; i++)
        {
            float y = 20 + i * 7;
            pen.Ellipse(27.5f, y + 2, 3.2f, 5, Wheat);
            pen.Ellipse(36.5f, y + 2, 3.2f, 5, Wheat);
        }
        pen.Ellipse(32, 16, 2.8f, 4.5f, Wheat);
    }

    private static void Scales(IconPen pen)
    {
        pen.Line(32, 16, 32, 46, 2.5f, P.Light);
        pen.Line(18, 22, 46, 22, 2.5f, P.Light);
        pen.Rect(24, 46, 40, 49, P.Light);
        pen.Line(18, 22, 14, 34, 1.2f, P.Light);
        pen.Line(18, 22, 22, 34, 1.2f, P.Light);
        pen.Line(46, 22, 42, 34, 1.2f, P.Light);
        pen.Line(46, 22, 50, 34, 1.2f, P.Light);
        pen.Poly(P.Money, 12, 34, 24, 34, 21, 38, 15, 38);
        pen.Poly(P.Food, 40, 34, 52, 34, 49, 38, 43, 38);
    }

    private static void MapScroll(IconPen pen)
    {
        pen.Poly(P.Bone, 14, 18, 26, 22, 38, 18, 50, 22, 50, 46, 38, 42, 26, 46, 14, 42);
        // Covers the middle panel between the folds at x = 26 and 38. It repeats corners of the
        // sheet above, so moving a fold means changing both polygons.
        pen.Poly(Color.FromHex("#D9CF9A"), 26, 22, 38, 18, 38, 42, 26, 46);
        pen.Line(18, 36, 24, 30, 1.8f, P.Red);
        pen.Line(24, 30, 32, 34, 1.8f, P.Red);
        pen.Line(32, 34, 44, 26, 1.8f, P.Red);
        pen.Circle(44, 26, 2.2f, P.Red);
    }

    private static void Coins(IconPen pen)
    {
        // A pile is a dark ellipse for the base, a dark rectangle for the side and a light ellipse
        // for the top. The lower pile is finished first, so the upper one stands on it.
        pen.Ellipse(32, 44, 14, 5, P.MoneyDark);
        pen.Rect(18, 36, 46, 44, P.MoneyDark);
        pen.Ellipse(32, 36, 14, 5, P.Money);
        pen.Ellipse(32, 30, 14, 5, P.MoneyDark);
        pen.Rect(18, 26, 46, 30, P.MoneyDark);
        pen.Ellipse(32, 26, 14, 5, P.Money);
        Coin(pen, 44, 20, 0.3f);
    }

    private static void Egg(IconPen pen)
    {
        pen.Ellipse(32, 35, 11, 14, P.Bone);
        pen.Ellipse(28, 29, 3, 4.5f, Color.White);
        pen.Ellipse(32, 49.5f, 12, 2.5f, P.Shade(P.Badge, -0.3f));
    }

    private static void WaterWheel(IconPen pen)
    {
        pen.Ring(32, 30, 14, 3, P.Wood);
        // Eight spokes, 45 degrees apart, reach 17 from the hub while the rim is drawn at 14, so
        // their ends stick out as paddles.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            pen.Line(32, 30, 32 + MathF.Sin(a) * 17, 30 - MathF.Cos(a) * 17, 2.5f, P.WoodEnd);
        }
        pen.Circle(32, 30, 3.5f, P.WoodDark);
        // Painted last so the wheel dips in: the lowest paddle reaches y = 47 and the water starts
        // at 44.
        pen.RoundRect(12, 44, 52, 50, 3, P.Water);
    }

    private static void Bomb(IconPen pen)
    {
        pen.Circle(30, 36, 13, P.Ink);
        pen.Circle(26, 32, 4, P.Shade(P.Ink, 0.25f));
        pen.Rect(36, 20, 42, 26, P.Stone);
        pen.Line(40, 21, 46, 14, 1.6f, P.WoodEnd);
        Sparkle(pen, 47, 13, 5, P.Marker);
    }

    private static void Drop(IconPen pen, float cx, float cy, float r, Color c, Color sheen)
    {
        pen.Circle(cx, cy, r, c);
        // The tip is 2r above the centre, and the base corners lie almost exactly on the circle,
        // whose half width at 0.5 r is 0.866 r. The sides therefore leave the circle along its
        // tangents and the outline has no kink. With cy = 34 and r = 13 the tip is at y = 8.
        pen.Poly(c, cx - r * 0.86f, cy - r * 0.5f, cx, cy - r * 2f, cx + r * 0.86f, cy - r * 0.5f);
        pen.Ellipse(cx - r * 0.35f, cy - r * 0.2f, r * 0.22f, r * 0.4f, sheen);
    }

    private static void Magnifier(IconPen pen)
    {
        pen.Ring(38, 36, 8, 3, P.Light);
        pen.Line(44, 42, 50, 48, 4, P.Light);
    }

    private static void Bread(IconPen pen)
    {
        pen.RoundRect(14, 26, 50, 46, 10, P.WoodEnd);
        pen.RoundRect(14, 36, 50, 46, 6, P.Wood);
        // Three cuts, at x = 22, 30 and 38; 46 fails the test.
        for (float x = 22; x < 46; x += 8)
            pen.Line(x, 30, x + 4, 26, 2, P.Wood);
    }

    private static void Eye(IconPen pen)
    {
        pen.Poly(P.Light, 12, 32, 22, 23, 32, 20, 42, 23, 52, 32, 42, 41, 32, 44, 22, 41);
        pen.Circle(32, 32, 8, P.People);
        pen.Circle(32, 32, 3.5f, P.Ink);
        pen.Circle(29.5f, 29.5f, 1.6f, Color.White);
    }

    private static void Rocket(IconPen pen)
    {
        // The flame comes first and the body, which ends at y = 46, covers its base at 44.
        pen.Poly(P.Food, 28, 44, 36, 44, 32, 54);
        pen.RoundRect(27, 20, 37, 46, 4, P.Light);
        pen.Poly(P.Red, 27, 21, 37, 21, 32, 10);
        pen.Poly(P.Red, 27, 36, 21, 46, 27, 44);
        pen.Poly(P.Red, 37, 36, 43, 46, 37, 44);
        pen.Circle(32, 28, 2.6f, P.Water);
    }

    private static void Book(IconPen pen)
    {
        pen.Poly(P.Light, 14, 20, 31, 24, 31, 46, 14, 42);
        pen.Poly(P.StoneLight, 33, 24, 50, 20, 50, 42, 33, 46);
        // The spine is 2 wide and fills the gap between the pages, which end at 31 and 33.
        pen.Line(32, 24, 32, 47, 2, P.Wood);
    }
}
