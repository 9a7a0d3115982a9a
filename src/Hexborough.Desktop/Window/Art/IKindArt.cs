using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Desktop.Window.World.Mesh;
using ModelPalette = Hexborough.Desktop.Window.World.Models.EraPalette;
using PicturePalette = Hexborough.Desktop.Window.UI.Art.EraPalette;

namespace Hexborough.Desktop.Window.Art;

/// <summary>
/// The art of one model family in one file: its 3D model and its picture for every era. A class
/// implementing this is found on its own (<see cref="KindArt"/>), so a new kind with art of its own
/// is its content plus this one file; content names the family in the kind's <c>modelFamily</c>.
/// </summary>
public interface IKindArt
{
    /// <summary>The family name content uses ("Windmill").</summary>
    string Family { get; }

    /// <summary>Builds the model of an era (0..5) into the sketch.</summary>
    void Model(ModelSketch s, ModelPalette p, int era);

    /// <summary>Paints the picture of an era on a 64 × 64 canvas, ground included.</summary>
    void Picture(IconPen pen, PicturePalette e, int era);
}
