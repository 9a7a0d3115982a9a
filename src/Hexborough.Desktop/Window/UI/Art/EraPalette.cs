/*
 * Holds the six colour sets that the building painters draw with. IconPainter.PaintBuilding
 * fetches one through Of and passes it on, so a painter names a role such as Wall or RoofShade and
 * the era decides the colour.
 */
using Hexborough.Platform.Core;

namespace Hexborough.Desktop.Window.UI.Art;

/// <summary>Materials of one era for the building pictures: timber and thatch up to glass and white concrete.</summary>
public readonly record struct EraPalette(Color Wall, Color WallShade, Color Roof, Color RoofShade, Color Trim, Color Window)
{
    /// <summary>
    /// The index is the era, so the row order matters, and the arguments are positional: wall, wall
    /// shade, roof, roof shade, trim, window. Of clamps against the length, so era -1 reads row 0
    /// and era 9 reads row 5.
    /// </summary>
    private static readonly EraPalette[] eras =
    {
        new(Color.FromHex("#B98A5A"), Color.FromHex("#946A42"), Color.FromHex("#D9B45A"), Color.FromHex("#B38E3E"), Color.FromHex("#6E4A2E"), Color.FromHex("#4A3424")),
        new(Color.FromHex("#D8CDB8"), Color.FromHex("#B3A68E"), Color.FromHex("#C8643B"), Color.FromHex("#A14C2B"), Color.FromHex("#8E8372"), Color.FromHex("#4E4436")),
        new(Color.FromHex("#EEE4CF"), Color.FromHex("#CFC2A6"), Color.FromHex("#5B6573"), Color.FromHex("#454D59"), Color.FromHex("#5A3E2B"), Color.FromHex("#3E4A5A")),
        new(Color.FromHex("#B5533C"), Color.FromHex("#8E3F2D"), Color.FromHex("#4FA38A"), Color.FromHex("#3B806B"), Color.FromHex("#E8D9C0"), Color.FromHex("#F6D77A")),
        new(Color.FromHex("#7D8590"), Color.FromHex("#5F6670"), Color.FromHex("#3A3F47"), Color.FromHex("#2A2E34"), Color.FromHex("#D9A92A"), Color.FromHex("#F6D77A")),
        new(Color.FromHex("#EEF2F5"), Color.FromHex("#C9D2DA"), Color.FromHex("#6FC3E8"), Color.FromHex("#4A9FC7"), Color.FromHex("#9AA7B4"), Color.FromHex("#7FD0F0")),
    };

    /// <summary>The palette of an era (clamped into 0..5).</summary>
    public static EraPalette Of(int era) => eras[Math.Clamp(era, 0, eras.Length - 1)];
}
