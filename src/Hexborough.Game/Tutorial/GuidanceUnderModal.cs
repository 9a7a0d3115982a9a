using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// Puts the tutorial's screen guidance (its popups, counters and overlay panels) under a modal panel's
/// backdrop while one is up, so the modal is drawn over it and takes every click; the guidance comes
/// back on top when the modal closes. The tutorial's own modal (its reward) keeps the guidance's place.
/// </summary>
public sealed class GuidanceUnderModal : Component
{
    public ModalQueue? modalQueue;

    /// <summary>The canvas of the centred panels: any panel shown on it is modal.</summary>
    public Transform? panels;

    /// <summary>The tutorial's own modal, on the guidance canvas itself.</summary>
    public GameObject? ownModal;

    /// <summary>The order the guidance takes while a modal is up: under the panels, still over the menus.</summary>
    public int underOrder;

    private Canvas? canvas;
    private int ownOrder;

    /// <summary>Whether the guidance stands under a modal now.</summary>
    public bool under { get; private set; }

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        if (canvas != null)
            ownOrder = canvas.sortingOrder;
    }

    protected override void LateUpdate()
    {
        if (canvas == null)
            return;
        bool modal = ModalUp();
        if (modal == under)
            return;
        under = modal;
        canvas.sortingOrder = modal ? underOrder : ownOrder;
    }

    private bool ModalUp()
    {
        GameObject? shown = modalQueue?.shown;
        if (shown != null && shown != ownModal)
            return true;
        if (panels == null)
            return false;
        // PERF: every frame; a handful of children, no allocation
        for (int i = 0; i < panels.childCount; i++)
            if (panels.GetChild(i).gameObject.activeSelf)
                return true;
        return false;
    }
}
