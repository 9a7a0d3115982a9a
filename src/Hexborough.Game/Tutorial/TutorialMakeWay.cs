using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// Fades a piece of tutorial guidance out while a menu or a panel over the map is open, so the
/// guidance never sits on top of what the player is using, and while an overlay card speaks over its
/// fade, so no guidance peeks out from behind the card; it shows again when they close.
/// </summary>
public sealed class TutorialMakeWay : Component
{
    public UIController? uIController;
    public WorldUIController? worldUIController;
    public TutorialController? tutorial;

    /// <summary>Set while the guidance could only lie on other guidance (a popup with no free side): it waits hidden.</summary>
    public bool crowded;

    private CanvasGroup? group;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (group == null)
            return;
        WorldUIController? w = worldUIController;
        bool panelOpen = (uIController != null && !uIController.allUiClosed)
            || (w != null && (w.openTileShow || w.buildingShow || w.capitalShow))
            || tutorial?.fadeTutorial is { activeSelf: true };
        float alpha = panelOpen || crowded ? 0f : 1f;
        if (group.alpha != alpha)
            group.alpha = alpha;
    }
}
