namespace Hexborough.Desktop.Window.Host;

public sealed partial class HexGame
{
    // what changed goes on changing for a while: a panel's pop and its cards' sorting, a progress bar
    // filling, whose every width below its corners is a picture of its own
    private const int PreparedFramesAfterChange = 30;

    private int preparedVersion = -1, paintedWhileDrawing, prepareFramesLeft;

    /// <summary>
    /// For a while after the scene's objects changed (a panel opened, a tile bought) or after a frame still
    /// painted a picture while it was drawn, the UI is walked once before the world is drawn, so what it
    /// paints for the first time goes into its textures before the frame's first draw. Other frames draw
    /// from what is there.
    /// </summary>
    private void PrepareUi(Platform.Core.Scene scene, Platform.UI.Canvas? cover)
    {
        if (ui == null)
            return;
        if (scene.hierarchyVersion != preparedVersion || ui.PaintedWhileDrawing != paintedWhileDrawing)
        {
            preparedVersion = scene.hierarchyVersion;
            paintedWhileDrawing = ui.PaintedWhileDrawing;
            prepareFramesLeft = PreparedFramesAfterChange;
        }
        if (prepareFramesLeft == 0)
            return;
        prepareFramesLeft--;
        ui.Prepare(scene, cover);
    }
}
