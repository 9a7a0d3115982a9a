using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// What the frame log notes beside a frame's times: the first frame the map shows, a panel that opens
/// (a world canvas, or a panel directly under a screen canvas, turning visible), a construction
/// completing and a language switch.
/// </summary>
public sealed class FrameEvents : IDisposable
{
    private readonly FrameLog log;
    private HashSet<GameObject> shown = new(), seen = new();
    private LocalizationHook? language;
    private bool primed, mapShown;

    public FrameEvents(FrameLog log) => this.log = log;

    /// <summary>Once the session has started: the buildings of the save started working as it loaded.</summary>
    public void Attach(Scene scene)
    {
        if (language != null)
            return;
        language = new LocalizationHook(scene.localization, log);
        BuildingController.StartBuildingExtractionToControll += OnWorking;
    }

    // PERF: runs every frame of a logged run only
    public void Observe(Scene scene, bool covered)
    {
        if (!mapShown && !covered)
        {
            mapShown = true;
            log.Note("map shown");
        }
        seen.Clear();
        foreach (Canvas canvas in scene.ui.allCanvases)
        {
            if (!canvas.isActiveAndEnabled)
                continue;
            if (canvas.renderMode == RenderMode.WorldSpace)
            {
                Seen(canvas.gameObject);
                continue;
            }
            Transform root = canvas.transform;
            for (int i = 0; i < root.childCount; i++)
                if (root.GetChild(i).gameObject is { activeSelf: true } panel)
                    Seen(panel);
        }
        (shown, seen) = (seen, shown);
        primed = true;
    }

    private void Seen(GameObject panel)
    {
        seen.Add(panel);
        if (primed && !shown.Contains(panel))
            log.Note("opened " + panel.name);
    }

    private void OnWorking(BuildingController building) => log.Note("construction completed " + building.gameObject.name);

    public void Dispose()
    {
        BuildingController.StartBuildingExtractionToControll -= OnWorking;
        language?.Dispose();
    }

    private sealed class LocalizationHook : IDisposable
    {
        private readonly Platform.Localization.LocalizationTable table;
        private readonly FrameLog log;

        public LocalizationHook(Platform.Localization.LocalizationTable table, FrameLog log)
        {
            this.table = table;
            this.log = log;
            table.LanguageChanged += OnChanged;
        }

        private void OnChanged() => log.Note("language " + table.currentLanguage);

        public void Dispose() => table.LanguageChanged -= OnChanged;
    }
}
