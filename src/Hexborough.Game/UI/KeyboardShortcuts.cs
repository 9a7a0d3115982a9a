using System.Numerics;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.UI;

/// <summary>
/// The keys of the desktop game: B builds on the selected open tile, R opens the research, arrows or
/// WASD pan, + and − zoom, Space closes the time-away panel, I shows the statistics. Keys go through
/// the same buttons and menus as the mouse, so whatever the tutorial or an open panel forbids stays forbidden.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    /// <summary>Screen heights per second that a held arrow pans.</summary>
    public const float PanScreensPerSecond = 0.9f;

    /// <summary>Zoom factor of one press of + (− divides by it).</summary>
    public const float ZoomStep = 0.88f;

    public UIController? uIController;
    public LevelController? levelController;
    public DragCameraController? dragCamera;
    public PinchCameraController? pinchCamera;
    public AwayPanelController? awayPanel;
    public StatisticsPanelController? statisticsPanel;
    public NoticeLine? notice;
    public TutorialController? tutorialController;

    public const string ResearchLaterTerm = "Tutorial/Research later";

    /// <summary>B found nothing to build on: neither the selected tile nor one near the middle of the view.</summary>
    public const string BuildNowhereTerm = "Keys/Build nowhere";

    /// <summary>The key names of each action, as the keys list shows them; the first one is the one named there.</summary>
    public static readonly string[] PanLeft = { "a", "left" };
    public static readonly string[] PanRight = { "d", "right" };
    public static readonly string[] PanUp = { "w", "up" };
    public static readonly string[] PanDown = { "s", "down" };
    public static readonly string[] ZoomIn = { "=", "[+]" };
    public static readonly string[] ZoomOut = { "-", "[-]" };
    public static readonly string[] BuildKeys = { "b" };
    public static readonly string[] ResearchKeys = { "r" };
    public static readonly string[] StatisticsKeys = { "i" };
    public static readonly string[] CloseAwayKeys = { "space" };

    // with no key down, held or released there is nothing to do (see Update)
    public KeyboardShortcuts() => updatesOnInput = true;

    protected override void Update()
    {
        var input = scene.input;
        // PERF: every frame; with no key down or held none of the shortcuts below has anything to do
        if (!input.anyKey)
            return;
        if (AnyDown(CloseAwayKeys) && awayPanel != null && awayPanel.isOpen)
            awayPanel.Close();
        if (AnyDown(BuildKeys))
            Build();
        if (AnyDown(ResearchKeys))
            Research();
        if (AnyDown(StatisticsKeys))
            statisticsPanel?.Toggle();
        if (AnyDown(ZoomIn))
            Zoom(ZoomStep);
        if (AnyDown(ZoomOut))
            Zoom(1f / ZoomStep);
        Pan();
    }

    /// <summary>How far from the point the camera looks at B still finds a tile to build on, in world units.</summary>
    public const float BuildReach = 12f;

    /// <summary>
    /// Opens the new-building menu on the selected tile when it is open and empty (or the miracle's
    /// place); with no selection, selects the nearest such tile to the middle of the view, as a tap would.
    /// </summary>
    public void Build()
    {
        LevelController? l = levelController;
        if (l == null || uIController == null || uIController.newBuildingShow || ModalOpen())
            return;
        TileController? t = l.selectedTileController;
        if (t != null)
        {
            if (!CanBuildOn(t))
            {
                notice?.Show(BuildNowhereTerm);
                return;
            }
            l.tileController = t;
            l.isTouchingTileNewBuilding();
            return;
        }
        t = NearestBuildable();
        if (t == null)
        {
            notice?.Show(BuildNowhereTerm);
            return;
        }
        l.CloseTouchingTile();
        l.tileController = t;
        l.isTouchingTile();
    }

    private static bool CanBuildOn(TileController t) =>
        (t.isOpenTile && !t.isBuilding && !t.isConstruction) || t.nameBuilding == "Place for Miracle";

    private TileController? NearestBuildable()
    {
        TileController[]? tiles = State.PlayerData.playerData?.tileControllers;
        if (tiles == null || pinchCamera == null)
            return null;
        Vector3 focus = pinchCamera.focus;
        TileController? best = null;
        float bestDistance = BuildReach * BuildReach;
        foreach (TileController t in tiles)
        {
            // a tile the tutorial holds back cannot be tapped; B leaves it alone too
            if (!CanBuildOn(t) || t.gameObject.tag == GameTags.TutorialBlockObject)
                continue;
            Vector3 p = t.transform.position;
            float d = (p.X - focus.X) * (p.X - focus.X) + (p.Z - focus.Z) * (p.Z - focus.Z);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }

    /// <summary>Opens the research menu as its button does, or closes it when it is open.</summary>
    public void Research()
    {
        UIController? u = uIController;
        if (u == null)
            return;
        if (u.studyShow)
        {
            u.CloseAllMenu();
            return;
        }
        if (ModalOpen())
            return;
        // the tutorial hides the button until its research stage: say when it opens instead of nothing
        if (tutorialController is { stageTutorial: < TutorialController.ResearchStage } && State.PlayerData.playerData is { compliteAllTutorial: false }
            && scene.ui.FindButton("menu-research") is not { isActiveAndEnabled: true })
        {
            notice?.Show(ResearchLaterTerm);
            return;
        }
        scene.ui.Press("menu-research");
    }

    private void Zoom(float factor)
    {
        if (pinchCamera == null || ModalOpen())
            return;
        pinchCamera.zoom = Math.Clamp(pinchCamera.zoom * factor, pinchCamera.minZoom, pinchCamera.maxZoom);
        pinchCamera.Apply();
    }

    private void Pan()
    {
        // the drag is off while a menu or panel is open; the keys follow it
        if (dragCamera == null || !dragCamera.enabled)
            return;
        float x = (AnyHeld(PanRight) ? 1f : 0f) - (AnyHeld(PanLeft) ? 1f : 0f);
        float z = (AnyHeld(PanUp) ? 1f : 0f) - (AnyHeld(PanDown) ? 1f : 0f);
        if (x == 0f && z == 0f)
            return;
        float pixels = PanScreensPerSecond * Math.Max(1, scene.screen.height) * scene.time.deltaTime;
        float k = (pinchCamera?.WorldPerPixel() ?? 0.05f) * pixels;
        dragCamera.transform.position += new Vector3(x * k, 0f, z * k * 1.4f);
        dragCamera.Clamp();
    }

    /// <summary>Whether a centred panel (reward, settings, time away, …) is open over the map.</summary>
    private bool ModalOpen()
    {
        UIController? u = uIController;
        if (u == null)
            return false;
        if (Shown(u.rewardPanel) || Shown(u.chestRewardPanel) || Shown(u.settingsPanel) || Shown(u.rateUsPanel)
            || Shown(u.gDPRPanel) || Shown(u.languagePanel))
            return true;
        foreach (GameObject more in u.morePanels)
            if (more.activeSelf)
                return true;
        return false;
    }

    private static bool Shown(GameObject? panel) => panel != null && panel.activeSelf;

    private bool AnyDown(string[] keys)
    {
        foreach (string k in keys)
            if (scene.input.GetKeyDown(k))
                return true;
        return false;
    }

    private bool AnyHeld(string[] keys)
    {
        foreach (string k in keys)
            if (scene.input.GetKey(k))
                return true;
        return false;
    }
}
