using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>
/// A line that shows for a few seconds and then hides itself. While it shows, a language switch
/// writes it again, so it never stays in the language it was shown in.
/// </summary>
public abstract class TimedLine : Component
{
    private float left;
    private string? shownLanguage;

    /// <summary>The object shown and hidden.</summary>
    protected abstract GameObject? line { get; }

    /// <summary>True while the line is on screen.</summary>
    protected bool isShown => line != null && line.activeSelf;

    protected override void Start() => Hide();

    /// <summary>Writes the line and shows it for that many seconds of play.</summary>
    protected void ShowFor(float seconds)
    {
        left = seconds;
        Recompose();
        line?.SetActive(true);
    }

    protected override void Update()
    {
        if (!isShown)
            return;
        left -= scene.time.deltaTime;
        if (left <= 0f)
            Hide();
        else if (shownLanguage != scene.localization.currentLanguage)
            Recompose();
    }

    /// <summary>Writes the line's text in the current language.</summary>
    protected abstract void Compose();

    protected virtual void Hide() => line?.SetActive(false);

    private void Recompose()
    {
        shownLanguage = scene.localization.currentLanguage;
        Compose();
    }
}
