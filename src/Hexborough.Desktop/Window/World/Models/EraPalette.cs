/*
 * Holds one row of eight colours per era and hands out a copy through Of, which also records the
 * era actually used, so callers can take both materials and a valid era from one value.
 */
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>
/// Materials of one era: 0 timber and thatch, 1 stone and terracotta, 2 half-timber and slate,
/// 3 brick and copper, 4 steel and soot, 5 glass and white concrete.
/// </summary>
public readonly record struct EraPalette(Color Wall, Color WallDark, Color Roof, Color RoofDark, Color Trim, Color Accent, Color Window, Color Plinth)
{
    public int Era { get; init; }

    /// <summary>
    /// The index is the era, and the colours follow the order of the record's parameters. Era stays
    /// 0 in these rows until Of sets it.
    /// </summary>
    private static readonly EraPalette[] eras =
    {
        new(P("#C29A6B"), P("#8A6440"), P("#DDB95C"), P("#B8923E"), P("#6B4E3A"), P("#A4452F"), P("#3A2E26"), P("#948C7E")),
        new(P("#DCCFB3"), P("#B3A588"), P("#C8643C"), P("#9E4A2B"), P("#F0E7D3"), P("#3D6FA8"), P("#3B3A40"), P("#A89C86")),
        new(P("#EFE3C8"), P("#5A3D2B"), P("#5F6B7A"), P("#47515E"), P("#5A3D2B"), P("#B03A3A"), P("#2F3A4A"), P("#8E8A80")),
        new(P("#B5533C"), P("#8C3D2C"), P("#5FA58C"), P("#477F6B"), P("#E8DCC8"), P("#D9A441"), P("#F3D98B"), P("#7A6E64")),
        new(P("#8A939B"), P("#4A5158"), P("#4A5058"), P("#353A40"), P("#C7CDD2"), P("#C0683A"), P("#FFD877"), P("#5B5F63")),
        new(P("#F2F4F5"), P("#C9D1D6"), P("#DDE3E6"), P("#B9C3C9"), P("#FFFFFF"), P("#3FA7D6"), P("#7FC8EC"), P("#D5DADD")),
    };

    /// <summary>
    /// Out-of-range eras take the nearest row: -1 gives 0 and 9 gives 5.
    /// </summary>
    public static EraPalette Of(int era)
    {
        int i = Math.Clamp(era, 0, eras.Length - 1);
        return eras[i] with { Era = i };
    }

    private static Color P(string hex) => Palette.Hex(hex);
}
