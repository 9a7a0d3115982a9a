/*
 * Paints the capital, the miracles and the site kept for a miracle, once PaintBuilding has laid
 * the grass. Capital varies one design by era thresholds, while Miracle switches to a separate
 * picture per era, with eras below 0 and above 5 falling to the nearest end. MiraclePlace takes
 * neither palette nor era, so its picture is fixed. Sparkle is shared with the research badges,
 * and the steel colours come from the building painters.
 */
using Hexborough.Platform.Core;
using P = Hexborough.Desktop.Window.UI.Art.UiPalette;

namespace Hexborough.Desktop.Window.UI.Art;

public static partial class IconPainter
{
    private static readonly Color Bronze = Color.FromHex("#C98A3A");
    private static readonly Color BronzeDark = Color.FromHex("#9C6628");

    /// <summary>
    /// Divides the width into five and fills parts 0, 2 and 4, so both ends carry a block. From 10
    /// to 22 a part is 2.4 wide and the blocks start at 10, 14.8 and 19.6. They reach 0.5 below y
    /// to overlap the wall.
    /// </summary>
    private static void Battlements(IconPen pen, Color c, float x0, float x1, float y)
    {
        float w = (x1 - x0) / 5f;
        for (int i = 0; i < 5; i += 2)
            pen.Rect(x0 + i * w, y - 3, x0 + (i + 1) * w, y + 0.5f, c);
    }

    private static void Capital(IconPen pen, EraPalette e, int era)
    {
        // side towers, then the keep, tallest of its era
        foreach (float x in new[] { 10f, 42f })
        {
            Walls(pen, e, x, 30, x + 12, 54);
            Battlements(pen, e.Wall, x, x + 12, 30);
            pen.Rect(x + 4, 36, x + 8, 42, e.Window);
        }
        // Height and roof change at different eras: the dome arrives at 3, the taller keep at 4,
        // so era 3 is a domed keep of the lower height.
        float top = era >= 4 ? 12 : 18;
        Walls(pen, e, 22, top, 42, 54);
        if (era >= 3)
            pen.Ellipse(32, top, 10, 7, e.Roof);
        else
            Battlements(pen, e.Wall, 22, 42, top);
        // The pole starts at the highest point of the roof: the dome rises 7 above top and the
        // battlements 3. In era 3 that gives 18 - 7 = 11, in era 0 it gives 15.
        float pole = era >= 3 ? top - 7 : top - 3;
        pen.Line(32, pole, 32, pole - 10, 1.6f, e.Trim);
        pen.Poly(P.Red, 32, pole - 10, 42, pole - 7.5f, 32, pole - 5);
        // The window area runs from top + 6 to 42, so the taller keep fits four rows of 6 units
        // and the lower one two rows of 9.
        Windows(pen, e, 25, top + 6, 39, 42, 2, era >= 4 ? 4 : 2);
        pen.RoundRect(27, 44, 37, 56, 5, e.Trim);
    }

    private static void MiraclePlace(IconPen pen)
    {
        pen.SoftEllipse(32, 46, 26, 12, P.Marker.WithAlpha(0.55f), 6);
        pen.Ellipse(32, 47, 20, 7, Color.FromHex("#E9DDA6"));
        // Seven posts follow the front half of an ellipse, from (10, 48) through (32, 56) to (54,
        // 48). The rails below join points picked by hand near the middle of the posts, so moving
        // the ellipse means moving them too.
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI * i / 6f;
            float x = 32 - MathF.Cos(a) * 22, y = 48 + MathF.Sin(a) * 8;
            pen.Line(x, y, x, y - 8, 2.2f, P.Wood);
        }
        pen.Line(10, 44, 22, 51.5f, 1.6f, P.Wood);
        pen.Line(22, 51.5f, 42, 51.5f, 1.6f, P.Wood);
        pen.Line(42, 51.5f, 54, 44, 1.6f, P.Wood);
        Sparkle(pen, 32, 26, 7, P.Marker);
        Sparkle(pen, 20, 34, 4, Color.White);
        Sparkle(pen, 45, 30, 4, Color.White);
    }

    /// <summary>
    /// Eight points alternate between four tips at distance r and four inner corners offset by 0.28
    /// r on both axes. With r = 7 the inner corners lie 1.96 from the centre lines, which gives the
    /// thin waist.
    /// </summary>
    private static void Sparkle(IconPen pen, float cx, float cy, float r, Color c) =>
        pen.Poly(c, cx, cy - r, cx + r * 0.28f, cy - r * 0.28f, cx + r, cy, cx + r * 0.28f, cy + r * 0.28f, cx, cy + r, cx - r * 0.28f, cy + r * 0.28f, cx - r, cy, cx - r * 0.28f, cy - r * 0.28f);

    /// <summary>A unique landmark per era: standing stones, colossus, cathedral, dome, iron tower, space needle.</summary>
    private static void Miracle(IconPen pen, EraPalette e, int era)
    {
        switch (era)
        {
            case <= 0:
                pen.Rect(12, 28, 21, 54, P.Stone);
                pen.Rect(43, 28, 52, 54, P.StoneDark);
                pen.Rect(10, 21, 54, 29, P.StoneLight);
                pen.Rect(27, 36, 37, 54, P.Stone);
                pen.Rect(27, 32, 37, 37, P.StoneLight);
                break;
            case 1:
                pen.Rect(20, 46, 44, 55, e.WallShade);
                pen.Rect(22, 43, 42, 47, e.Wall);
                pen.Poly(Bronze, 26, 43, 28, 24, 36, 24, 38, 43);
                pen.Circle(32, 18, 5, Bronze);
                pen.Line(36, 26, 44, 10, 3.5f, BronzeDark);
                pen.Poly(P.Food, 42, 9, 46, 9, 44, 3);
                pen.Line(28, 26, 24, 36, 3.5f, BronzeDark);
                break;
            case 2:
                Walls(pen, e, 14, 30, 50, 54);
                foreach (float x in new[] { 12f, 42f })
                {
                    // The towers follow the nave walls and cover their ends; each spire is 1 unit
                    // wider than its tower on both sides.
                    pen.Rect(x, 20, x + 10, 54, e.Wall);
                    pen.Poly(e.Roof, x - 1, 21, x + 5, 4, x + 11, 21);
                }
                pen.Poly(e.Roof, 20, 31, 32, 20, 44, 31);
                pen.Circle(32, 38, 6, e.Window);
                pen.Ring(32, 38, 6, 1.5f, e.Trim);
                pen.RoundRect(28, 46, 36, 56, 4, e.Trim);
                break;
            case 3:
                Walls(pen, e, 14, 36, 50, 54);
                for (float x = 17; x < 48; x += 7)
                    pen.Rect(x, 38, x + 3, 54, e.Trim);
                pen.Rect(18, 30, 46, 36, e.Wall);
                // A full circle from y = 17 to 43. The wall painted next starts at 30 and hides
                // the lower half, which leaves a dome, so the order of these two matters.
                pen.Ellipse(32, 30, 13, 13, e.Roof);
                pen.Rect(18, 30, 46, 44, e.Wall);
                for (float x = 21; x < 46; x += 6)
                    pen.Rect(x, 32, x + 2.5f, 44, e.WallShade);
                pen.Rect(30, 13, 34, 18, e.RoofShade);
                pen.Line(32, 13, 32, 8, 1.5f, e.Trim);
                Walls(pen, e, 10, 44, 54, 54);
                break;
            case 4:
                pen.Line(10, 54, 29, 6, 2.6f, Steel);
                pen.Line(54, 54, 35, 6, 2.6f, Steel);
                pen.Line(29, 6, 35, 6, 2.6f, Steel);
                // The arch is the upper half of a circle, drawn as two quarters that meet at angle
                // 0, the top.
                pen.Arc(32, 56, 12, 2.4f, 270, 360, Steel);
                pen.Arc(32, 56, 12, 2.4f, 0, 90, Steel);
                pen.Rect(16, 36, 48, 39, e.Trim);
                pen.Rect(23, 22, 41, 24.5f, e.Trim);
                for (float y = 10; y < 52; y += 6)
                {
                    // Approximates the legs, which spread 19 over a drop of 48, about 0.4 per
                    // unit, from a half width of 3 at the top. At y = 10 the crossing reaches 4.6
                    // each way.
                    float half = 3 + (y - 6) * 0.4f;
                    pen.Line(32 - half, y, 32 + half, y + 6, 1.1f, SteelLight);
                    pen.Line(32 + half, y, 32 - half, y + 6, 1.1f, SteelLight);
                }
                pen.Line(32, 6, 32, 1, 1.4f, Steel);
                break;
            default:
                pen.Line(32, 20, 32, 54, 5, e.Wall);
                pen.Line(24, 54, 31, 26, 2, e.Trim);
                pen.Line(40, 54, 33, 26, 2, e.Trim);
                pen.Ellipse(32, 20, 17, 5, e.Wall);
                pen.Ellipse(32, 18.5f, 13, 3, e.Roof);
                pen.Line(32, 15, 32, 2, 1.6f, e.Trim);
                pen.Circle(32, 2.5f, 1.6f, P.Red);
                break;
        }
    }
}
