/*
 * Holds the colours that only the decoration models need, parsed from hex text once when the class
 * is first used and then shared by the models; colours in wider use come from Palette.
 */
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>The colours of what grows and lies on the tiles: reeds, lily pads, stones, grass and flowers.</summary>
public static class DecorationPalette
{
    public static readonly Color GrassDeepGreen = Palette.Hex("#5E9E4A");
    public static readonly Color GrassGreen = Palette.Hex("#6FAE55");
    /// <summary>
    /// Used for the head and legs of the dark animal in the herd.
    /// </summary>
    public static readonly Color HerdDarkBrown = Palette.Hex("#4A3628");
    public static readonly Color OilDeepGrey = Palette.Hex("#57534A");
    public static readonly Color PondDeepGreen = Palette.Hex("#5E9E46");
    public static readonly Color PondGrey = Palette.Hex("#9C9A86");
    public static readonly Color PondReed = Palette.Hex("#6E9A48");
    public static readonly Color RocksGrey = Palette.Hex("#8E918C");
    public static readonly Color RocksGrey2 = Palette.Hex("#9B9E99");
    public static readonly Color TreesDeepGreen = Palette.Hex("#52A05A");
}
