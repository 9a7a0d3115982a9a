using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// Escape closes the topmost open panel, as its own close button would (nothing when none is open).
/// The topmost panel is the last drawn one that shows a close button. Home glides the camera to the capital.
/// </summary>
public sealed class PanelKeys : Component
{
    public const string EscapeKey = "escape", HomeKey = "home";

    public LevelController? levelController;

    // only a key pressed this frame does anything
    public PanelKeys() => updatesOnInput = true;

    protected override void Update()
    {
        if (scene.input.GetKeyDown(EscapeKey))
            CloseTopmost();
        if (scene.input.GetKeyDown(HomeKey))
            levelController?.CentreOnCapital();
    }

    /// <summary>Presses the close button of the last drawn panel that has one; false when no panel is open.</summary>
    public bool CloseTopmost()
    {
        IReadOnlyList<Canvas> order = scene.ui.CanvasesInDrawOrder();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            Canvas c = order[i];
            if (!c.isActiveAndEnabled || (c.renderMode == RenderMode.WorldSpace && !c.onScreen))
                continue;
            Button? close = LastCloseButton(c.transform);
            if (close != null)
                return close.Press();
        }
        return false;
    }

    // depth first from the last child: the widget drawn last is met first
    private static Button? LastCloseButton(Transform t)
    {
        if (!t.gameObject.activeSelf)
            return null;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            Button? found = LastCloseButton(t.GetChild(i));
            if (found != null)
                return found;
        }
        Button? b = t.gameObject.GetComponent<Button>();
        return b != null && IsClose(b.id) && b.CanPress() ? b : null;
    }

    private static bool IsClose(string id) =>
        id.EndsWith("-close", StringComparison.Ordinal) || id.EndsWith("-cancel", StringComparison.Ordinal);
}
