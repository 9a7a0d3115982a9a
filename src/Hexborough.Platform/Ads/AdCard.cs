/*
 * Builds and drives the full-screen advert card. Build creates the widgets once, wires the three
 * callbacks and leaves the root hidden; Open fills the card for a placement and shows it, and
 * Close only hides it, so the same widgets and callbacks serve each placement. While it is open,
 * SetProgress, SetCountdown and SetRewardedState update single widgets, and the last two skip work
 * when nothing has changed, which makes repeated calls cheap. RefreshTexts rewrites the texts from
 * the stored placement after a language change.
 */
using System.Globalization;
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Localization;
using Hexborough.Platform.UI;
using Hexborough.Platform.UI.Theming;

namespace Hexborough.Platform.Ads;

/// <summary>
/// The widgets of the full-screen advert: a backdrop that takes every touch, a card with the
/// placement's picture, headline and text, a countdown, a progress bar (rewarded) and the buttons
/// "ad-close", "ad-skip" and "ad-card" (the picture). Built once, shown and hidden.
/// </summary>
internal sealed class AdCard
{

    private AdCreative? creative;
    /// <summary>
    /// The lowest int stands for "nothing written yet"; -1 could not, because SetCountdown accepts
    /// it as a real value meaning the format alone.
    /// </summary>
    private int shownSeconds = int.MinValue;
    private string shownFormat = "";

    private AdCard()
    {
    }

    public GameObject root { get; private init; } = null!;
    public Image picture { get; private init; } = null!;
    public Text title { get; private init; } = null!;
    public Text body { get; private init; } = null!;
    public Text sponsor { get; private init; } = null!;
    public Text countdown { get; private init; } = null!;
    public GameObject progress { get; private init; } = null!;
    public Image progressFill { get; private init; } = null!;
    public Button close { get; private init; } = null!;
    public Button skip { get; private init; } = null!;

    /// <summary>
    /// The callbacks are attached here and not again in Open, so they must suit both plain and
    /// rewarded cards and look up the current placement themselves.
    /// </summary>
    public static AdCard Build(Scene scene, int sortingOrder, Action onClose, Action onSkip, Action onCard)
    {
        ThemeColors colors = scene.ui.theme.Colors;
        GameObject root = scene.CreateObject("Advert");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        root.AddComponent<ModalGuard>();
        canvas.layer = UiLayer.Modal;

        GameObject backdrop = Node(scene, "Backdrop", root.transform);
        backdrop.GetComponent<RectTransform>()!.Stretch();
        // This image keeps its default touch setting, unlike the bar's images below, so it catches
        // touches that miss the card.
        backdrop.AddComponent<Image>().color = colors.AdvertBackdrop;

        GameObject cardGo = Node(scene, "Card", backdrop.transform);
        cardGo.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.5f), new Vector2(760f, 470f), Vector2.Zero);
        Panel(cardGo, colors.SheetFill, 18f);
        Transform c = cardGo.transform;

        Text sponsor = Label(scene, c, "Sponsor", new Vector2(0f, 1f), new Vector2(320f, 28f), new Vector2(24f, -16f), 15f, TextAnchor.MiddleLeft);
        sponsor.color = colors.Muted;
        Text countdown = Label(scene, c, "Countdown", new Vector2(1f, 1f), new Vector2(320f, 28f), new Vector2(-24f, -16f), 15f, TextAnchor.MiddleRight);
        countdown.color = colors.Accent;

        GameObject pictureGo = Node(scene, "Picture", c);
        // The picture spans 36 to 236 from the card's left edge; title and body start at 260 and
        // are 470 wide, ending at 730 of the card's 760. A wider picture would run into them.
        pictureGo.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 0.5f), new Vector2(200f, 200f), new Vector2(36f, 28f), new Vector2(0f, 0.5f));
        Image picture = pictureGo.AddComponent<Image>();
        Button cardButton = pictureGo.AddComponent<Button>();
        cardButton.id = "ad-card";
        cardButton.onClick.AddListener(onCard);

        Text title = Label(scene, c, "Title", new Vector2(0f, 1f), new Vector2(470f, 70f), new Vector2(260f, -60f), 28f, TextAnchor.MiddleLeft);
        title.bold = true;
        Text body = Label(scene, c, "Body", new Vector2(0f, 1f), new Vector2(470f, 190f), new Vector2(260f, -136f), 18f, TextAnchor.UpperLeft);

        GameObject bar = Node(scene, "Progress", c);
        bar.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0f), new Vector2(700f, 14f), new Vector2(0f, 96f), new Vector2(0.5f, 0f));
        Image back = bar.AddComponent<Image>();
        back.sprite = "Bar";
        back.color = colors.BarBack;
        back.cornerRadius = 7f;
        // Neither the bar nor its fill reacts to touches; both are for display only.
        back.raycastTarget = false;
        GameObject fillGo = Node(scene, "Fill", bar.transform);
        fillGo.GetComponent<RectTransform>()!.Stretch();
        Image fill = fillGo.AddComponent<Image>();
        fill.sprite = "Bar";
        fill.color = colors.ButtonOn;
        fill.cornerRadius = 7f;
        // A filled image is drawn only up to fillAmount, so progress from 0 to 1 needs no resizing
        // of the object.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        // Close and skip share the same corner and would overlap, so only one of them may be
        // active at a time; Open and SetRewardedState see to that.
        Button close = MakeButton(scene, c, "Close", "ad-close", new Vector2(200f, 52f), new Vector2(-24f, 24f), colors.ButtonBlue, onClose);
        Button skip = MakeButton(scene, c, "Skip", "ad-skip", new Vector2(260f, 52f), new Vector2(-24f, 24f), colors.ButtonRed, onSkip);

        root.SetActive(false);
        return new AdCard
        {
            root = root,
            picture = picture,
            title = title,
            body = body,
            sponsor = sponsor,
            countdown = countdown,
            progress = bar,
            progressFill = fill,
            close = close,
            skip = skip,
        };
    }

    /// <summary>Shows the card with a placement; a rewarded card starts with its skip button.</summary>
    public void Open(AdCreative placement, bool rewarded)
    {
        creative = placement;
        // Forgets the last countdown, so the first SetCountdown for this placement writes its text
        // even if the number is the same as before.
        shownSeconds = int.MinValue;
        picture.sprite = placement.picture;
        progress.SetActive(rewarded);
        progressFill.fillAmount = 0f;
        // Sets only which button is visible. Whether close can be pressed carries over from
        // earlier use until SetCloseInteractable or SetRewardedState changes it.
        close.gameObject.SetActive(!rewarded);
        skip.gameObject.SetActive(rewarded);
        // Runs after the placement is stored and before the root is shown, so the card does not
        // appear with the previous advert's texts.
        RefreshTexts(root.scene.localization);
        root.SetActive(true);
    }

    public void Close() => root.SetActive(false);

    public void RefreshTexts(LocalizationTable loc)
    {
        if (creative == null)
            return;
        title.text = loc.Get(creative.title);
        body.text = loc.Get(creative.body);
        sponsor.text = loc.Get("Ads/Advert");
        ButtonLabel(close).text = loc.Get("Ads/Close");
        ButtonLabel(skip).text = loc.Get("Ads/Skip");
        shownSeconds = int.MinValue; // rewrite the countdown in the new language
    }

    /// <summary>
    /// Expects a fraction from 0 to 1 and passes it on without limiting it.
    /// </summary>
    public void SetProgress(float value) => progressFill.fillAmount = value;

    /// <summary>Before the reward: skip; after it: close.</summary>
    public void SetRewardedState(bool earned)
    {
        if (close.gameObject.activeSelf != earned)
            close.gameObject.SetActive(earned);
        // Skip must be the opposite of earned, so equal values mean it is in the wrong state: with
        // earned true and skip still active, it is switched off.
        if (skip.gameObject.activeSelf == earned)
            skip.gameObject.SetActive(!earned);
        SetCloseInteractable(earned);
    }

    public void SetCloseInteractable(bool value)
    {
        // The colour is repainted only when the state changes, so code that sets
        // close.interactable directly would leave the button with the wrong colour.
        if (close.interactable == value)
            return;
        close.interactable = value;
        ThemeColors colors = close.scene.ui.theme.Colors;
        close.GetComponent<Image>()!.color = value ? colors.ButtonBlue : colors.ButtonOff;
    }

    /// <summary>"{0}" of <paramref name="format"/> becomes the seconds; rewritten only when they change. -1: the format alone.</summary>
    public void SetCountdown(int seconds, string format)
    {
        // Comparing references avoids comparing characters on each call; an equal format in
        // another string object only costs one needless rewrite.
        if (seconds == shownSeconds && ReferenceEquals(format, shownFormat))
            return;
        shownSeconds = seconds;
        shownFormat = format;
        // A format of "Wait {0} s" with 5 gives "Wait 5 s". Plain replacement leaves other braces
        // in a translation alone, where string.Format could throw on them.
        countdown.text = seconds < 0 ? format : format.Replace("{0}", seconds.ToString(CultureInfo.CurrentCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// Relies on the label being the button's first child, as MakeButton creates it; the picture's
    /// button has no such child and must not be passed here.
    /// </summary>
    private static Text ButtonLabel(Button b) => b.transform.GetChild(0).gameObject.GetComponent<Text>()!;

    /// <summary>
    /// Adds the RectTransform at once, which is why callers can fetch it without a null check.
    /// </summary>
    internal static GameObject Node(Scene scene, string name, Transform parent)
    {
        GameObject go = scene.CreateObject(name, parent);
        go.AddComponent<RectTransform>();
        return go;
    }

    internal static Image Panel(GameObject go, Color fill, float radius)
    {
        Image img = go.AddComponent<Image>();
        img.sprite = "Panel";
        img.type = ImageType.Sliced;
        img.color = fill;
        img.cornerRadius = radius;
        Outline edge = go.AddComponent<Outline>();
        edge.effectColor = go.scene.ui.theme.Colors.PanelEdge;
        edge.effectDistance = 2f;
        return img;
    }

    /// <summary>
    /// Leaves the text unset; the words come later from RefreshTexts or SetCountdown. The banner
    /// uses this helper too, so a change here affects both kinds of advert.
    /// </summary>
    internal static Text Label(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position,
        float fontSize, TextAnchor alignment)
    {
        GameObject go = Node(scene, name, parent);
        go.GetComponent<RectTransform>()!.Anchor(anchor, size, position);
        Text t = go.AddComponent<Text>();
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.autoSize = true;
        return t;
    }

    private static Button MakeButton(Scene scene, Transform parent, string name, string id, Vector2 size, Vector2 position,
        Color color, Action onClick)
    {
        GameObject go = Node(scene, name, parent);
        // Anchored to the parent's bottom right corner, so a negative x moves the button inwards.
        go.GetComponent<RectTransform>()!.Anchor(new Vector2(1f, 0f), size, position);
        Image img = go.AddComponent<Image>();
        img.sprite = "Button";
        img.type = ImageType.Sliced;
        img.color = color;
        img.cornerRadius = 10f;
        Button b = go.AddComponent<Button>();
        b.id = id;
        b.onClick.AddListener(onClick);
        // Must remain the first child, because ButtonLabel finds it by position and not by name.
        GameObject labelGo = Node(scene, "Label", go.transform);
        labelGo.GetComponent<RectTransform>()!.Stretch(6f);
        Text label = labelGo.AddComponent<Text>();
        label.fontSize = 18f;
        label.bold = true;
        label.autoSize = true;
        return b;
    }
}
