using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The persistent line that says the progress is not being saved, and why, while the save's last commit
/// failed. The store retries by itself every few seconds; the line goes away with the first commit that works.
/// </summary>
public sealed class SaveProblemBanner : Component
{
    public GameObject? banner;
    public Text? text;

    private SaveProblem shown;
    private string? shownLanguage;

    /// <summary>What the banner says now, for the state dump; null while hidden.</summary>
    public string? message => shown == SaveProblem.None ? null : text?.text;

    protected override void Start() => Show(SaveProblem.None);

    protected override void Update()
    {
        // PERF: every frame; the text is rebuilt only when the problem or the language changes
        SaveProblem now = scene.saveStore.WriteProblem;
        if (now != shown || (now != SaveProblem.None && shownLanguage != scene.localization.currentLanguage))
            Show(now);
    }

    private void Show(SaveProblem problem)
    {
        if (problem != shown)
            scene.log.Log(problem == SaveProblem.None ? "Save: writing works again; the banner is hidden" : "Save: " + SaveProblems.Message(problem));
        shown = problem;
        shownLanguage = scene.localization.currentLanguage;
        banner?.SetActive(problem != SaveProblem.None);
        if (problem == SaveProblem.None || text == null)
            return;
        var loc = scene.localization;
        string key = problem.ToString();
        text.text = loc.Get("Save/Not saved")
            .Replace("{0}", loc.Get("Save/Reason " + key), StringComparison.Ordinal)
            .Replace("{1}", loc.Get("Save/Advice " + key), StringComparison.Ordinal);
    }
}
