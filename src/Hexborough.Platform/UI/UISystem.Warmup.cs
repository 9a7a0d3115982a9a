using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// Lays out a hidden panel (or canvas) as though it were shown, hands it to <paramref name="use"/> and
    /// hides it again. Nothing of the scene notices: no component under it wakes or starts. The host
    /// draws panels this way under the loading cover, so their first opening finds its pictures and
    /// glyphs made.
    /// </summary>
    public void WithShown<TState>(GameObject panel, TState state, Action<GameObject, TState> use)
    {
        if (panel.destroyed)
            return;
        bool hidden = !panel.activeSelf;
        if (hidden)
            panel.SetShownQuietly(true);
        try
        {
            Invalidate();
            Layout();
            use(panel, state);
        }
        finally
        {
            if (hidden)
                panel.SetShownQuietly(false);
            Invalidate();
        }
    }
}
