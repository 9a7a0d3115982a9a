/*
 * Holds the fixed colours that TileModels bakes into its meshes, along with the one TileBatcher
 * gives its offer rings. They are set once, when the class is first initialised.
 */
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>The colours of the tile slabs, their borders, the selection marker, the chest and the snow cap.</summary>
public static class TilePalette
{
    public static readonly Color BorderPieceWhite = Palette.Hex("#E6E6E6");
    public static readonly Color ChestDeepBrown = Palette.Hex("#9C673D");
    public static readonly Color ChestWood = Palette.Hex("#8A5A34");
    /// <summary>
    /// Shared by the marker's corner spikes and the chest's lock, so a change shows on both.
    /// </summary>
    public static readonly Color LightYellow = Palette.Hex("#FFE27A");
    public static readonly Color OfferRing = new(255, 246, 205);
    public static readonly Color SlabBlue = Palette.Hex("#63B3E3");
    public static readonly Color SlabDarkGrey = Palette.Hex("#4E4A42");
    public static readonly Color SlabDeepGreen = Palette.Hex("#46763A");
    public static readonly Color SlabDeepGreen2 = Palette.Hex("#86A04A");
    public static readonly Color SlabDeepGrey = Palette.Hex("#7F817C");
    public static readonly Color SlabSand = Palette.Hex("#B3A874");
}
