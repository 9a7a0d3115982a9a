using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// A short line at the top of the screen that answers a click the game cannot follow (a tile the
/// tutorial holds back, a key for a menu not open yet, a scale already at its largest), so no click
/// goes without an answer. It fades after a few seconds or at the next click; a new notice replaces the old one.
/// </summary>
public sealed class NoticeLine : TimedLine
{
    /// <summary>Seconds a notice stays.</summary>
    public const float ShowSeconds = 3.5f;

    public GameObject? panel;
    public Text? text;

    /// <summary>What the notice tells to do, for a driver that reads the layout.</summary>
    public ActionHint? hint;

    /// <summary>
    /// The modal backdrops: while one is up, the line sits at the foot of the screen, under the centred
    /// panel, instead of over its title.
    /// </summary>
    public IReadOnlyList<GameObject>? modals;

    public Vector2 size = new(620f, 48f);

    /// <summary>From the top of the screen over the map; from its foot while a modal is up.</summary>
    public float topOffset = -196f, bottomOffset = 8f;

    /// <summary>The term of the notice on screen; null while none is shown.</summary>
    public string? shownTerm => isShown ? term : null;

    /// <summary>Tells the player where F12 saved the picture; {0} is the file's name.</summary>
    public const string ScreenshotSavedTerm = "UI/Screenshot saved";

    /// <summary>F12 could not write the picture; {0} is the file's name.</summary>
    public const string ScreenshotFailedTerm = "UI/Screenshot failed";

    private string term = "";
    private string? argument;

    protected override GameObject? line => panel;

    /// <summary>Shows the translation of a term for a few seconds.</summary>
    public void Show(string noticeTerm) => Show(noticeTerm, null);

    /// <summary>Shows a translation with a value put in its {0} (a file name, a count).</summary>
    public void Show(string noticeTerm, string? value)
    {
        term = noticeTerm;
        argument = value;
        hint?.Clear();
        Place();
        ShowFor(ShowSeconds);
    }

    private void Place()
    {
        if (panel?.GetComponent<RectTransform>() is not { } rt)
            return;
        bool low = false;
        if (modals != null)
            for (int i = 0; i < modals.Count && !low; i++)
                low = modals[i].activeInHierarchy;
        rt.Anchor(new Vector2(0.5f, low ? 0f : 1f), size, new Vector2(0f, low ? bottomOffset : topOffset));
    }

    protected override void Update()
    {
        // the next click has its own answer, and may open a panel this line would lie over
        if (isShown && scene.input.GetMouseButtonDown(0))
            Hide();
        base.Update();
    }

    protected override void Compose()
    {
        if (text != null)
        {
            string said = scene.localization.Get(term);
            text.text = argument == null ? said : said.Replace("{0}", argument, StringComparison.Ordinal);
        }
    }
}
