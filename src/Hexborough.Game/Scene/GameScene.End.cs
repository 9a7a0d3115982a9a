/*
 * Builds the end panel with its summary, problem line and buttons, then connects its controller to
 * the game. BuildEnd creates the controller first, because the buttons take its methods as
 * callbacks, and stores the texts the controller writes. WireEnd must run after BuildEnd, which
 * sets the panel it queues, and after BuildOptions, which creates the play statistics it passes
 * on.
 */
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The closing panel of a finished country.
public sealed partial class GameScene
{
    public EndPanelController endPanelController { get; private set; } = null!;

    private void BuildEnd()
    {
        endPanelController = scene.CreateObject("End Panel").AddComponent<EndPanelController>();
        EndPanelController e = endPanelController;
        GameObject panel = kit.Modal(panelsCanvas.transform, "End Panel", 620f, 500f);
        kit.Label(panel.transform, "Title", 540f, 44f, kit.Fonts.Title, "End/Title", bold: true);
        e.textSummary = kit.Label(panel.transform, "Summary", 560f, 200f, kit.Fonts.Body);
        Text kept = kit.Label(panel.transform, "Kept", 560f, 44f, kit.Fonts.Small, "End/Kept");
        kept.color = kit.Colors.Muted;
        e.textProblem = kit.Label(panel.transform, "Problem", 560f, 44f, kit.Fonts.Small);
        e.textProblem.color = kit.Colors.Unaffordable;
        e.textProblem.gameObject.SetActive(false);
        GameObject buttons = kit.Node("Buttons", panel.transform, 560f, 52f);
        kit.Row(buttons, 0f, 20f).alignMain = 0.5f;
        kit.Button(buttons.transform, "Keep", "end-keep-playing", "End/Keep playing", 260f, 52f, kit.Colors.ButtonOn, e.KeepPlaying, kit.Fonts.Large);
        kit.Button(buttons.transform, "New", "end-new-country", "End/New country", 260f, 52f, kit.Colors.ButtonOn, e.NewCountry, kit.Fonts.Large);
        // Closing the panel takes the same path as the Keep button, so leaving it this way also
        // means playing on.
        kit.CloseButton(panel.transform, "end-close", e.KeepPlaying);
        // The stored object is the parent of what kit.Modal returns, so whatever Modal put around
        // the sheet is shown and hidden with it.
        e.panel = panel.transform.parent!.gameObject;
        uIController.morePanels.Add(e.panel);
        // the last miracle completes: the debug steps run every era's completion
        kit.Panels.Add("end", "debug Era; debug Era; debug Era; debug Era; debug Era; debug Era; wait 1", e.panel);
    }

    private void WireEnd()
    {
        endPanelController.uIController = uIController;
        endPanelController.playerData = playerData;
        endPanelController.statistics = playStatistics;
        endPanelController.modalQueue = modalQueue;
        modalQueue.Add(endPanelController.panel!);
        miracleBuyUIController.endPanel = endPanelController;
    }
}
