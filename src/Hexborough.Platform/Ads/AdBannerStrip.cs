/*
 * Builds one banner's widget tree once and then only swaps its content and toggles its root. Build
 * returns the strip hidden; Show stores a placement, fills in picture and texts and activates the
 * root, and Hide deactivates it without discarding the placement. The provider calls Show again on
 * a visible strip to rotate placements, and RefreshTexts alone when the language changes. Root
 * activity is the sole record of visibility, and the provider reads it directly.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Localization;
using Hexborough.Platform.UI;

namespace Hexborough.Platform.Ads;

/// <summary>
/// The banner's widgets: an area at the bottom (or top) centre painted in the banner's background
/// colour, and in it a strip with a picture, a one-line placement and an "Ad" badge. The strip takes
/// touches, so the map under it is not tapped through.
/// </summary>
internal sealed class AdBannerStrip
{
    public const float Width = 640f, Height = 60f, PictureSide = 44f, TextSize = 17f, BadgeSize = 14f;

    private AdCreative? creative;

    private AdBannerStrip()
    {
    }

    public GameObject root { get; private init; } = null!;
    public Image background { get; private init; } = null!;
    public Image picture { get; private init; } = null!;
    public Text text { get; private init; } = null!;
    public Text badge { get; private init; } = null!;

    public static AdBannerStrip Build(Scene scene, string adUnitId, BannerPosition position, int sortingOrder)
    {
        GameObject root = scene.CreateObject("Banner " + adUnitId);
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.layer = UiLayer.Banner;

        bool top = position == BannerPosition.TopCenter;
        // Only a bottom banner reserves space, by its full height of 60; a top one leaves the
        // canvas value untouched.
        if (!top)
            canvas.reservesBottom = Height;
        GameObject area = AdCard.Node(scene, "Area", root.transform);
        // The x of 0.5 centres the area, while y picks the edge: 1 for the top, 0 for the bottom.
        Vector2 anchor = new(0.5f, top ? 1f : 0f);
        area.GetComponent<RectTransform>()!.Anchor(anchor, new Vector2(Width, Height), Vector2.Zero);
        Image background = area.AddComponent<Image>();
        background.color = Color.Black;
        background.raycastTarget = false;

        GameObject strip = AdCard.Node(scene, "Strip", area.transform);
        strip.GetComponent<RectTransform>()!.Stretch(4f);
        AdCard.Panel(strip, scene.ui.theme.Colors.BannerFill, 8f);

        GameObject pictureGo = AdCard.Node(scene, "Picture", strip.transform);
        pictureGo.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 0.5f), new Vector2(PictureSide, PictureSide), new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        Image picture = pictureGo.AddComponent<Image>();
        picture.raycastTarget = false;

        // The offset of 62 clears the picture: 8 of margin, 44 of picture and a gap of 10. The
        // width is 640 - 170 = 470, which leaves room on the right for the badge, so changing
        // PictureSide or the badge size means revisiting both numbers.
        Text text = AdCard.Label(scene, strip.transform, "Text", new Vector2(0f, 0.5f), new Vector2(Width - 170f, 44f), new Vector2(62f, 0f), TextSize, TextAnchor.MiddleLeft);
        text.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        text.wrap = false;

        Text badge = AdCard.Label(scene, strip.transform, "Badge", new Vector2(1f, 0.5f), new Vector2(84f, 26f), new Vector2(-10f, 0f), BadgeSize, TextAnchor.MiddleCenter);
        badge.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 0.5f);
        badge.color = scene.ui.theme.Colors.Accent;
        badge.bold = true;

        root.SetActive(false);
        return new AdBannerStrip { root = root, background = background, picture = picture, text = text, badge = badge };
    }

    public void Show(AdCreative placement, LocalizationTable loc)
    {
        // Must be set before RefreshTexts, which reads the title from this field.
        creative = placement;
        picture.sprite = placement.picture;
        RefreshTexts(loc);
        root.SetActive(true);
    }

    public void Hide() => root.SetActive(false);

    public void RefreshTexts(LocalizationTable loc)
    {
        // Null until the first Show, so a language change before then has nothing to translate. A
        // hidden strip that was shown earlier still gets its texts updated.
        if (creative == null)
            return;
        text.text = loc.Get(creative.title);
        badge.text = loc.Get("Ads/Badge");
    }
}
