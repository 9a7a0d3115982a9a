using System.Globalization;
using System.Numerics;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scripting;

// hover ID | hover X Y: the pointer rests over a button (its centre) or a window point, nothing pressed.
public sealed partial class ScriptRunner
{
    private const float MaxPoint = 100_000;

    private IEnumerator<bool> Hover(ScriptLine l, string argument)
    {
        string[] parts = argument.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        Vector2 at;
        if (parts.Length == 2 && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
        {
            // a point off the window is allowed (the pointer may leave it), but not one that is no point at all
            if (!(Math.Abs(x) <= MaxPoint && Math.Abs(y) <= MaxPoint))
                throw Error(l, $"needs a point with both numbers from -{MaxPoint} to {MaxPoint}, not '{argument}'");
            // written from the top-left as a screenshot is read; the input counts from the bottom-left
            at = new Vector2(x, scene.screen.height - y);
        }
        else if (parts.Length == 1)
        {
            scene.ui.Layout();
            Button? b = scene.ui.FindButton(parts[0]);
            if (b == null || !b.isActiveAndEnabled)
                throw Error(l, $"no button '{parts[0]}' is shown");
            at = b.gameObject.GetComponent<RectTransform>()!.rect.center;
        }
        else
        {
            throw Error(l, "needs a button identifier or a point: hover build-Farm, hover 640 360");
        }
        scene.input.pointerPresent = true;
        scene.input.mousePosition = at;
        output.WriteLine($"hover {at.X:0} {scene.screen.height - at.Y:0}");
        yield return true;
    }
}
