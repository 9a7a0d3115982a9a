/*
 * Paints the well, the granary, the trading post and the library, called from PaintBuilding on top
 * of the grass. They take their main colours from the era's palette but keep one shape for all
 * eras, and parts that should look hidden are painted early and then covered.
 */
using P = Hexborough.Desktop.Window.UI.Art.UiPalette;

namespace Hexborough.Desktop.Window.UI.Art;

public static partial class IconPainter
{
    private static void Well(IconPen pen, EraPalette e)
    {
        pen.Line(18, 46, 18, 20, 2.6f, e.Trim);
        pen.Line(46, 46, 46, 20, 2.6f, e.Trim);
        pen.Poly(e.Roof, 12, 22, 32, 10, 52, 22);
        pen.Poly(e.RoofShade, 32, 10, 52, 22, 38, 22);
        pen.Line(18, 27, 46, 27, 1.8f, e.Trim);
        pen.Line(32, 27, 32, 36, 1.2f, P.Ink);
        pen.RoundRect(29, 35, 35, 41, 1.5f, P.Wood);
        // Hides the feet of the posts, which run down to 46. The rim and water follow and cover
        // the bottom of the bucket, so it seems to hang into the well.
        pen.Rect(14, 42, 50, 54, e.Wall);
        pen.Rect(38, 42, 50, 54, e.WallShade);
        pen.Ellipse(32, 42, 18, 4.5f, P.StoneLight);
        pen.Ellipse(32, 42, 14, 3, P.Water);
        pen.Line(14, 48, 50, 48, 1.2f, e.WallShade);
    }

    private static void Granary(IconPen pen, EraPalette e)
    {
        // The stilts start at y = 44 and the walls end at 45, so they overlap by 1 and the store
        // stands 9 units off the ground.
        foreach (float x in new[] { 16f, 27f, 38f, 48f })
            pen.Rect(x - 1.5f, 44, x + 1.5f, 54, e.Trim);
        Walls(pen, e, 12, 24, 52, 45);
        pen.Poly(e.Roof, 8, 26, 32, 6, 56, 26);
        pen.Poly(e.RoofShade, 32, 6, 56, 26, 40, 26);
        pen.RoundRect(26, 31, 38, 45, 2, e.Trim);
        // a sheaf over the door
        pen.Line(32, 14, 32, 24, 1.8f, Wheat);
        pen.Line(32, 24, 28, 15, 1.6f, Wheat);
        pen.Line(32, 24, 36, 15, 1.6f, Wheat);
        pen.Ellipse(46, 52, 5, 3.5f, P.Bone);
        pen.Ellipse(54, 53, 4, 3, P.Shade(P.Bone, -0.1f));
    }

    private static void TradingPost(IconPen pen, EraPalette e)
    {
        pen.Line(30, 54, 30, 10, 1.6f, e.Trim);
        pen.Poly(P.Red, 30, 10, 40, 13, 30, 16);
        // Covers the lower part of the pole, which then shows above the peak at y = 20 only.
        pen.Poly(e.Roof, 8, 52, 30, 20, 52, 52);
        pen.Poly(e.RoofShade, 30, 20, 52, 52, 38, 52);
        pen.Poly(P.Ink, 24, 52, 30, 36, 36, 52);
        pen.Rect(42, 42, 54, 54, P.Wood);
        pen.Line(42, 42, 54, 54, 1.2f, P.WoodDark);
        pen.Rect(48, 34, 58, 42, P.WoodEnd);
        pen.Rect(4, 46, 14, 54, P.WoodEnd);
    }

    private static void Library(IconPen pen, EraPalette e)
    {
        Walls(pen, e, 10, 26, 54, 54);
        pen.Rect(8, 22, 56, 27, e.Trim);
        pen.Poly(e.Roof, 8, 23, 32, 12, 56, 23);
        foreach (float x in new[] { 14f, 44f })
            pen.RoundRect(x, 32, x + 6, 48, 3, e.Window);
        pen.RoundRect(27, 40, 37, 56, 5, e.Trim);
        // the open book over the door
        pen.Poly(P.Light, 23, 30, 31.5f, 32, 31.5f, 38, 23, 36);
        pen.Poly(P.StoneLight, 32.5f, 32, 41, 30, 41, 36, 32.5f, 38);
    }
}
