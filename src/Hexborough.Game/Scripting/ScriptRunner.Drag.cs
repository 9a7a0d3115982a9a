using System.Globalization;
using System.Numerics;

namespace Hexborough.Game.Scripting;

// "drag DX DY": the pointer goes down in the middle of the window, moves DX right and DY down (pixels)
// over half a second, and comes up: the map is dragged as with the mouse.
public sealed partial class ScriptRunner
{
    private const int DragFrames = FramesPerSecond / 2;

    private IEnumerator<bool> Drag(ScriptLine l, string argument)
    {
        string[] parts = argument.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float dx)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float dy)
            || !float.IsFinite(dx) || !float.IsFinite(dy))
            throw Error(l, "needs a distance in pixels, right and down: drag 200 -80");
        foreach (bool frame in WhileLoading())
            yield return frame;
        // the input counts from the bottom-left, the command from the top-left as a screenshot is read
        var start = new Vector2(scene.screen.width / 2f, scene.screen.height / 2f);
        var along = new Vector2(dx, -dy);
        Platform.Input.InputState input = scene.input;
        input.pointerPresent = true;
        input.mousePosition = start;
        input.SetButton(0, true);
        yield return true;
        for (int i = 1; i <= DragFrames; i++)
        {
            input.mousePosition = start + along * (i / (float)DragFrames);
            yield return true;
        }
        input.SetButton(0, false);
        output.WriteLine($"dragged {dx:0} {dy:0}");
        yield return true;
    }
}
