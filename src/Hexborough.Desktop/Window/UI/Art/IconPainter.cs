/*
 * Turns a parsed SpriteKey into a picture: Paint wraps the canvas in an IconPen, picks a painter
 * by kind and reports whether the name was known. A false result still leaves something drawn,
 * either the placeholder or, for an unknown building family, a house. The icon painters work on
 * the pen's 64 x 64 grid from back to front, so swapping two calls can hide a detail. Coin, Person
 * and Clock take a centre and a size so that they can be placed inside other pictures, while the
 * other icons sit at fixed grid positions.
 */
using Hexborough.Platform.Core;
using P = Hexborough.Desktop.Window.UI.Art.UiPalette;

namespace Hexborough.Desktop.Window.UI.Art;

/// <summary>
/// Paints the UI's pictures as flat shapes in the palette: the seven resource icons, the chest, the
/// lock, the close cross, a building picture per kind and era and a research badge per number.
/// </summary>
public static partial class IconPainter
{
    /// <summary>Paints <paramref name="key"/> into the canvas; false for a name it does not know.</summary>
    public static bool Paint(SpriteKey key, PixelCanvas canvas)
    {
        var pen = new IconPen(canvas);
        switch (key.Kind)
        {
            case SpriteKind.Circle:
                // Drawn in canvas pixels, not grid units. The radius stops half a pixel short of
                // the edge: a 40 x 40 canvas gets centre 20 and radius 19.5.
                canvas.Circle(canvas.Width * 0.5f, canvas.Height * 0.5f, MathF.Min(canvas.Width, canvas.Height) * 0.5f - 0.5f, Color.White);
                return true;
            case SpriteKind.Icon:
                return PaintIcon(key.Name, pen);
            case SpriteKind.Building:
                return PaintBuilding(key.Name, key.Number, pen);
            case SpriteKind.Research:
                // Any research number counts as known, so this branch has no false result.
                PaintResearch(key.Number, pen);
                return true;
            default:
                // Panel, Button and Bar also end here, since they are stretchable shapes and not
                // pictures (see SpriteKey.IsPicture).
                Placeholder(pen);
                return false;
        }
    }

    /// <summary>The neutral square drawn for a sprite name nobody painted.</summary>
    public static void Placeholder(IconPen pen)
    {
        pen.RoundRect(6, 6, 58, 58, 8, P.Placeholder.WithAlpha(0.85f));
        pen.RoundRect(14, 14, 50, 50, 4, P.Shade(P.Placeholder, 0.25f));
    }

    /// <summary>
    /// The names must agree with SpriteKey.Icons, because Parse gives the Icon kind only to names
    /// in that list. A new icon needs an entry there and a case here; with only the entry it gets
    /// the placeholder and false.
    /// </summary>
    private static bool PaintIcon(string name, IconPen pen)
    {
        switch (name)
        {
            case "Money": Coin(pen, 32, 32, 1f); return true;
            case "Food": Drumstick(pen); return true;
            case "Wood": Log(pen); return true;
            case "Stone": StoneBlock(pen); return true;
            case "People": Person(pen, 32, 32, 1f, P.People, P.PeopleLight); return true;
            case "Right": Arrow(pen); return true;
            case "Down": DownArrow(pen); return true;
            case "Ring": pen.Ring(32, 32, 28, 6, Color.White); return true;
            case "Time": Clock(pen, 32, 32, 25); return true;
            case "Close": Cross(pen); return true;
            case "Chest": Chest(pen); return true;
            case "Lock": Padlock(pen); return true;
            case "Short": NoEntry(pen); return true;
            default: Placeholder(pen); return false;
        }
    }

    /// <summary>A gold coin, scaled about its centre.</summary>
    public static void Coin(IconPen pen, float cx, float cy, float s)
    {
        pen.Circle(cx, cy, 27 * s, P.MoneyDark);
        // The face is 2 units smaller than the rim and 1.5 higher, so at scale 1 the rim shows 0.5
        // units at the top and 3.5 at the bottom, which gives the coin its thickness.
        pen.Circle(cx, cy - 1.5f * s, 25 * s, P.Money);
        pen.Ring(cx, cy - 1.5f * s, 18.5f * s, 2.5f * s, P.MoneyDark);
        // A diamond around the raised face's centre, 10.5 units up and down and 8 to each side,
        // times the scale.
        pen.Poly(P.MoneyDark, cx, cy - 12 * s, cx + 8 * s, cy - 1.5f * s, cx, cy + 9 * s, cx - 8 * s, cy - 1.5f * s);
        pen.Ellipse(cx - 9 * s, cy - 13 * s, 7 * s, 4 * s, Color.White.WithAlpha(0.35f));
    }

    private static void Drumstick(IconPen pen)
    {
        // The bone goes first so the meat can cover its inner end; the two knobs mirror each other
        // across the diagonal.
        pen.Line(38, 38, 51, 51, 7, P.Bone);
        pen.Circle(54, 48, 5.5f, P.Bone);
        pen.Circle(48, 54, 5.5f, P.Bone);
        pen.Line(22, 22, 34, 34, 30, P.Shade(P.Food, -0.2f));
        // Thinner than the stroke before it and shifted to the upper left, so that one stays
        // visible mainly along the lower right.
        pen.Line(21, 20, 32, 31, 26, P.Food);
        pen.Ellipse(19, 17, 7, 4.5f, P.FoodLight);
    }

    private static void Log(IconPen pen)
    {
        pen.RoundRect(6, 20, 52, 48, 12, P.Wood);
        pen.Line(12, 28, 36, 28, 2.5f, P.WoodDark);
        pen.Line(16, 38, 42, 38, 2.5f, P.WoodDark);
        // The cut end spans y = 20 to 48, the height of the trunk, and reaches past its right edge
        // to hide the rounded corners there.
        pen.Ellipse(48, 34, 10, 14, P.WoodDark);
        pen.Ellipse(48, 34, 8.5f, 12.5f, P.WoodEnd);
        pen.Ring(48, 34, 4.5f, 2f, P.Shade(P.WoodEnd, -0.25f));
        pen.Circle(48, 34, 1.6f, P.Shade(P.WoodEnd, -0.25f));
    }

    private static void StoneBlock(IconPen pen)
    {
        // The three faces meet at (32, 32) and share their edges, so a moved corner must be
        // changed in each face that uses it or a gap opens.
        pen.Poly(P.StoneLight, 32, 8, 56, 20, 32, 32, 8, 20);
        pen.Poly(P.Stone, 8, 20, 32, 32, 32, 58, 8, 46);
        pen.Poly(P.StoneDark, 32, 32, 56, 20, 56, 46, 32, 58);
        pen.Line(16, 30, 22, 38, 1.8f, P.StoneDark);
        pen.Line(44, 36, 50, 31, 1.8f, P.Shade(P.StoneDark, -0.25f));
    }

    /// <summary>A head and shoulders around (<paramref name="cx"/>, <paramref name="cy"/>), scaled by <paramref name="s"/>.</summary>
    public static void Person(IconPen pen, float cx, float cy, float s, Color body, Color light)
    {
        pen.Circle(cx, cy - 12 * s, 11 * s, body);
        // The shoulders start at cy + 3 while the head ends at cy - 1, which leaves a neck gap of
        // 4 units at scale 1.
        pen.RoundRect(cx - 20 * s, cy + 3 * s, cx + 20 * s, cy + 26 * s, 12 * s, body);
        pen.Ellipse(cx - 4 * s, cy - 16 * s, 4 * s, 3 * s, light);
    }

    private static void Arrow(IconPen pen)
    {
        // The shaft runs to x = 40, past the head's base at 34, so the two join without a seam.
        pen.Line(10, 32, 40, 32, 11, P.Light);
        pen.Poly(P.Light, 34, 14, 56, 32, 34, 50);
    }

    /// <summary>White, so its tint shows; the tip touches the picture's bottom edge.</summary>
    private static void DownArrow(IconPen pen)
    {
        pen.Line(32, 4, 32, 36, 14, Color.White);
        pen.Poly(Color.White, 10, 30, 54, 30, 32, 63);
    }

    /// <summary>
    /// The insets are fixed grid units and do not scale with r, so r must stay above 13 or the
    /// hands shrink to nothing and turn round. With r = 25 the upright hand is 14 long.
    /// </summary>
    public static void Clock(IconPen pen, float cx, float cy, float r)
    {
        pen.Circle(cx, cy, r, P.Shade(P.Stone, -0.1f));
        pen.Circle(cx, cy, r - 4, P.Light);
        // Steps of 3 hours give four marks, at 12, 3, 6 and 9.
        for (int i = 0; i < 12; i += 3)
        {
            float a = i * MathF.PI / 6f;
            pen.Line(cx + MathF.Sin(a) * (r - 8), cy - MathF.Cos(a) * (r - 8), cx + MathF.Sin(a) * (r - 10), cy - MathF.Cos(a) * (r - 10), 2.5f, P.Ink);
        }
        pen.Line(cx, cy, cx, cy - (r - 11), 3.5f, P.Ink);
        // The offsets 0.8 and 0.45 point to about 119 degrees clockwise from the top, close to 4
        // o'clock.
        pen.Line(cx, cy, cx + (r - 13) * 0.8f, cy + (r - 13) * 0.45f, 3.5f, P.Ink);
        pen.Circle(cx, cy, 3, P.Food);
    }

    private static void Cross(IconPen pen)
    {
        pen.Circle(32, 32, 27, P.Red);
        pen.Line(22, 22, 42, 42, 6, Color.White);
        pen.Line(42, 22, 22, 42, 6, Color.White);
    }

    // the mark after an amount the stocks do not cover: a shape, so it reads without the colour
    private static void NoEntry(IconPen pen)
    {
        pen.Circle(32, 32, 24, P.Red);
        pen.Rect(18, 28, 46, 36, Color.White);
    }

    private static void Chest(IconPen pen)
    {
        pen.SoftEllipse(32, 55, 24, 4, P.Shadow, 3);
        pen.RoundRect(8, 28, 56, 54, 4, P.Wood);
        pen.RoundRect(8, 14, 56, 30, 10, P.Shade(P.Wood, 0.12f));
        // Covers the seam where the lid, down to y = 30, overlaps the box, which starts at 28. The
        // straps and the lock plate follow so that they run across it.
        pen.Rect(8, 27, 56, 31, P.WoodDark);
        pen.Rect(14, 14, 19, 54, P.Money);
        pen.Rect(45, 14, 50, 54, P.Money);
        pen.RoundRect(27, 24, 37, 38, 2, P.Money);
        pen.Circle(32, 30, 2, P.WoodDark);
        pen.Rect(31, 30, 33, 35, P.WoodDark);
    }

    private static void Padlock(IconPen pen)
    {
        // Arc compares angles folded into 0 to 360 and needs from <= to, so a bow through the top
        // cannot be one range from 270 to 90. Two quarters that meet at 0 make the half circle.
        pen.Arc(32, 26, 12, 6, 270, 360, P.StoneLight);
        pen.Arc(32, 26, 12, 6, 0, 90, P.StoneLight);
        // The legs stand at 32 - 12 and 32 + 12, where the bow ends, and run to y = 32 so the
        // body, painted next from 30, covers their ends.
        pen.Line(20, 26, 20, 32, 6, P.StoneLight);
        pen.Line(44, 26, 44, 32, 6, P.StoneLight);
        pen.RoundRect(12, 30, 52, 58, 6, P.Money);
        pen.RoundRect(12, 30, 52, 36, 3, P.Shade(P.Money, 0.25f));
        pen.Circle(32, 42, 4.5f, P.Ink);
        pen.Poly(P.Ink, 30, 44, 34, 44, 35.5f, 52, 28.5f, 52);
    }
}
