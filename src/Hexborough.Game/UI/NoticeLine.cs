using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// A short line at the top of the screen that answers a click the game cannot follow (a tile the
/// tutorial holds back, a key for a menu not open yet, a scale already at its largest), so no click
/// goes without an answer. It fades after a few seconds; a new notice replaces the old one.
/// </summary>
public sealed class NoticeLine : Component
{
    /// <summary>Seconds a notice stays.</summary>
    public const float ShowSeconds = 3.5f;

    public GameObject? panel;
    public Text? text;

    /// <summary>What the notice tells to do, for a driver that reads the layout.</summary>
    public ActionHint? hint;

    private float left;

    /// <summary>The term of the notice on screen; null while none is shown.</summary>
    public string? shownTerm => panel != null && panel.activeSelf ? term : null;

    private string term = "";
    private string? shownLanguage;

    protected override void Start() => Hide();

    /// <summary>Shows the translation of a term for a few seconds.</summary>
    public void Show(string noticeTerm)
    {
        term = noticeTerm;
        left = ShowSeconds;
        hint?.Clear();
        Compose();
        panel?.SetActive(true);
    }

    protected override void Update()
    {
        if (panel == null || !panel.activeSelf)
            return;
        left -= scene.time.deltaTime;
        if (left <= 0f)
            Hide();
        else if (shownLanguage != scene.localization.currentLanguage)
            Compose();
    }

    private void Compose()
    {
        shownLanguage = scene.localization.currentLanguage;
        if (text != null)
            text.text = scene.localization.Get(term);
    }

    private void Hide() => panel?.SetActive(false);
}
