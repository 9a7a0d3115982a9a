using System.Numerics;
using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

public sealed partial class GameScene
{
    /// <summary>The canvas of the HUD's miracle panel (the tutorial raises it above its fade).</summary>
    public Canvas miracleCanvas { get; private set; } = null!;

    /// <summary>
    /// The HUD miracle panel, bottom left: the miracle's picture, the era it opens, the population bar
    /// and the button that shows the place. Its background pulses while the miracle can be built.
    /// </summary>
    private void BuildMiraclePanel(MiracleBuyUIController m, ResearchSceneValues v)
    {
        Platform.Core.Scene s = scene;
        GameObject canvasGo = s.CreateObject("Miracle Canvas");
        canvasGo.AddComponent<RectTransform>().Stretch();
        miracleCanvas = canvasGo.AddComponent<Canvas>();
        miracleCanvas.sortingOrder = 5;

        GameObject panel = kit.Pinned("Miracle Panel", canvasGo.transform, Vector2.Zero, new Vector2(330f, 150f), new Vector2(16f, 16f));
        m.wrapMiracle1 = panel;
        m.backgroundMiracle = kit.Panel(panel, m.colorBackgroundMiracleDefault, kit.Radii.Card);
        m.buttonMiracle = panel.AddComponent<Button>();
        m.buttonMiracle.id = "miracle-panel";
        m.buttonMiracle.onClick.AddListener(m.ButtonMiracle);
        Transform t = panel.transform;

        // the picture | the title, the era, the population bar and the button that shows the place
        LayoutGroup row = kit.Row(panel, 0f, 10f);
        row.paddingLeft = 14f;
        GameObject picture = kit.Node("Picture", t, 100f, 100f);
        m.imageBuilding = UiKit.Picture(picture, "", Color.White, 12f);
        GameObject column = kit.Node("Texts", t, 200f, 150f);
        LayoutGroup texts = kit.Column(column, 0f, 4f);
        texts.paddingTop = 10f;
        texts.expandCross = false;
        texts.alignCross = 0f;
        Transform c = column.transform;

        GameObject header = kit.Node("Header", c, 200f, 64f);
        kit.Column(header, 0f, 2f);
        m.wrapMiracle2 = header;
        // the title leaves room for the ready badge in the corner
        Text title = kit.CaptionOn(kit.Node("Title", header.transform, 166f, 28f), "Miracle/Title", 22f, TextAnchor.UpperLeft, bold: true);
        header.GetComponent<LayoutGroup>()!.expandCross = false;
        header.GetComponent<LayoutGroup>()!.alignCross = 0f;
        title.wrap = false;
        title.autoSize = true;
        m.curvedTextEra = kit.TextOn(kit.Node("Era", header.transform, 200f, 30f), "", 18f, TextAnchor.UpperLeft);
        m.curvedTextEra.color = kit.Colors.Gold;

        (m.sliderMiracle, m.fillMiracle, m.textSliderMiracle) = PopulationBar(c, new Vector2(190f, 22f), m.fillMiracleDefault);

        GameObject go = kit.Node("Build", c, 190f, 34f);
        UiKit.Picture(go, "Button", kit.Colors.ButtonOn, 12f);
        m.captionShowPlace = kit.CaptionOn(kit.Overlay("Caption", go.transform), "Miracle/Show", 18f, TextAnchor.MiddleCenter, bold: true).gameObject;
        m.textMiracleTimer = kit.TextOn(kit.Overlay("Timer", go.transform), "", 16f, TextAnchor.MiddleCenter, bold: true);
        m.textMiracleTimer.gameObject.SetActive(false);
        m.buttonMiracle2 = go.AddComponent<Button>();
        m.buttonMiracle2.id = "miracle-ready";
        // it shows the place as the panel around it does, also while the miracle cannot be paid yet
        m.buttonMiracle2.interactable = true;
        m.buttonMiracle2.onClick.AddListener(m.ButtonMiracle);

        GameObject info = kit.Pinned("Info", t, new Vector2(1f, 1f), new Vector2(30f, 30f), new Vector2(-6f, -6f));
        UiKit.Picture(info, "Circle", kit.Colors.Gold);
        kit.TextOn(kit.Overlay("Mark", info.transform), "!", 22f, TextAnchor.MiddleCenter, bold: true);
        info.SetActive(false);
        m.buttonMiracleInfo = info;
        Button infoButton = info.AddComponent<Button>();
        infoButton.id = "miracle-info";

        BuildMiraclePopup(s, canvasGo.transform, m);
        infoButton.onClick.AddListener(() => m.popupMiracle?.SetActive(true));
    }

    /// <summary>The pop-up over the panel that says the miracle can be built.</summary>
    private void BuildMiraclePopup(Platform.Core.Scene s, Transform canvas, MiracleBuyUIController m)
    {
        GameObject popup = kit.Pinned("Miracle Popup", canvas, Vector2.Zero, new Vector2(330f, 110f), new Vector2(16f, 176f));
        kit.Panel(popup, kit.Colors.PanelFill, kit.Radii.Card);
        GameObject text1 = kit.Pinned("Text 1", popup.transform, new Vector2(0.5f, 1f), new Vector2(300f, 34f), new Vector2(0f, -10f));
        kit.CaptionOn(text1, "Miracle/Ready", 22f, TextAnchor.MiddleCenter, bold: true);
        GameObject text2 = kit.Pinned("Text 2", popup.transform, new Vector2(0.5f, 0f), new Vector2(300f, 56f), new Vector2(0f, 10f));
        kit.CaptionOn(text2, "Miracle/Ready hint", 17f, TextAnchor.MiddleCenter).color = kit.Colors.Muted;
        Button close = popup.AddComponent<Button>();
        close.id = "miracle-popup-close";
        close.onClick.AddListener(m.ClosePopupMiracle);
        popup.SetActive(false);
        m.popupMiracle = popup;
        m.textPopupMiracle1 = text1;
        m.textPopupMiracle2 = text2;
    }

    /// <summary>
    /// A population bar: the slider, the "people / needed" text and, when <paramref name="overlayFill"/>,
    /// a fill image drawn over the slider whose colour tells whether the requirement is met.
    /// </summary>
    private (Slider, Image?, Text) PopulationBar(Transform parent, Vector2 size, Color fillColor, bool overlayFill = true)
    {
        GameObject bar = kit.Node("Population", parent, size.X, size.Y);
        Slider slider = kit.Bar(bar, overlayFill ? fillColor with { a = 0f } : fillColor);
        Image? fill = null;
        if (overlayFill)
        {
            fill = UiKit.Picture(kit.Overlay("Fill", bar.transform), "Bar", fillColor, 8f);
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillAmount = 0f;
        }
        GameObject icon = kit.Pinned("People", bar.transform, new Vector2(0f, 0.5f), new Vector2(size.Y + 6f, size.Y + 6f), new Vector2(2f, 0f));
        UiKit.Picture(icon, "People", Color.White);
        Text text = kit.TextOn(kit.Overlay("Text", bar.transform), "", 16f, TextAnchor.MiddleCenter, bold: true);
        return (slider, fill, text);
    }

    /// <summary>
    /// The miracle entry of the new-building menu, shown for the place: picture, population bar, the
    /// price list, the construction time and the buy button, covered while the population is short.
    /// </summary>
    private void BuildMiracleEntry(MiracleBuyUIController m, Transform holder)
    {
        // a card of the menu's row, placed there with the building cards
        GameObject entry = kit.Node("Miracle Entry", holder, 760f, 230f);
        UiKit.Rect(entry).preferredHeight = 230f;
        m.backgroundInnerMiracle = kit.Panel(entry, m.colorBackgroundMiracleDefault, kit.Radii.Card);
        Transform t = entry.transform;

        // the picture | the title and bar over the price and time | the buy button
        LayoutGroup row = kit.Row(entry, 0f, 20f);
        row.paddingLeft = row.paddingRight = 24f;
        GameObject picture = kit.Node("Picture", t, 170f, 170f);
        m.imageInnerBuilding = UiKit.Picture(picture, "", Color.White, 14f);

        GameObject column = UiKit.Grow(kit.Node("Texts", t, 300f, 230f));
        LayoutGroup texts = kit.Column(column, 0f, 2f);
        texts.paddingTop = 16f;
        texts.paddingBottom = 22f;
        texts.expandCross = false;
        texts.alignCross = 0f;
        Transform c = column.transform;
        kit.CaptionOn(kit.Node("Title", c, 330f, 36f), "Buildings/Miracle", 28f, TextAnchor.UpperLeft, bold: true);
        (m.sliderInnerMiracle, m.fillInnerMiracle, m.textSliderInnerMiracle) = PopulationBar(c, new Vector2(320f, 26f), m.fillMiracleDefault);
        UiKit.Grow(kit.Node("Gap", c, 10f, 0f));
        // room for a second line: a long price list wraps whole items rather than shrinking
        m.textPrices = kit.TextOn(kit.Node("Prices", c, 330f, 58f), "", 22f, TextAnchor.MiddleLeft);
        m.textConstraction = kit.TextOn(kit.Node("Time", c, 330f, 32f), "", 20f, TextAnchor.MiddleLeft);
        m.adviceGO = kit.Node("Advice", c, 330f, 24f);
        m.textAdvice = kit.TextOn(m.adviceGO, "", 16f, TextAnchor.MiddleLeft);
        m.textAdvice.color = kit.Colors.Accent;
        m.textAdvice.autoSize = true; // one line in every language
        m.adviceGO.SetActive(false);
        m.textNeedResources = m.textPrices;

        // the button sits a little below the middle
        GameObject slot = kit.Node("Buy Slot", t, 180f, 230f);
        kit.Column(slot, 0f, 0f).paddingTop = 90f;
        GameObject buy = kit.Node("Buy", slot.transform, 180f, 90f);
        m.imageButtonInnerMiracle = UiKit.Picture(buy, "Button", m.colorDisable, 18f);
        kit.CaptionOn(kit.Overlay("Caption", buy.transform), "Miracle/Build", 26f, TextAnchor.MiddleCenter, bold: true);
        m.buttonInnerMiracle2 = buy.AddComponent<Button>();
        m.buttonInnerMiracle2.id = "miracle-buy";
        m.buttonInnerMiracle2.interactable = false;
        m.buttonInnerMiracle2.onClick.AddListener(m.ButtonInnerMiracle);

        GameObject plug = kit.Overlay("Cover", buy.transform);
        // solid: the Build caption under it would run through its own text
        UiKit.Picture(plug, "Panel", kit.Colors.CoverDark with { a = 1f }, 18f);
        kit.CaptionOn(kit.Overlay("Caption", plug.transform, 8f), "Miracle/Need people", 17f, TextAnchor.MiddleCenter);
        m.plugInnerButton = plug;
        // the menu around the entry has the one close button
    }

    /// <summary>The widget over the place: the era the miracle opens and the population progress.</summary>
    private Template PlaceWidgetTemplate(ResearchSceneValues v, Color fillDefault, Color fillReady) => new("Place For Miracle Widget", s =>
    {
        GameObject root = s.CreateObject("Place For Miracle Widget");
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(230f, 96f);
        rt.pivot = new Vector2(0.5f, 0f);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldOffset = new Vector3(0f, v.placeWidgetHeight, 0f);
        // over the price plates and upgrade marks of nearer tiles, as the construction bars are
        canvas.sortingOrder = 1;
        PlaceForMiracleController place = root.AddComponent<PlaceForMiracleController>();
        place.gameObjectCanvas = root;
        kit.Panel(root, kit.Colors.PanelFill, kit.Radii.Card);
        Transform t = root.transform;
        // the era over the population bar over what is missing (or that it is ready)
        LayoutGroup column = kit.Column(root, 6f, 4f);
        column.expandCross = false;
        place.textEra = kit.TextOn(kit.Node("Era", t, 220f, 28f), "", 18f, TextAnchor.MiddleCenter, bold: true);
        place.textEra.color = kit.Colors.Gold;
        (place.sliderMiracle, _, place.textSliderMiracle) = PopulationBar(t, new Vector2(200f, 20f), fillDefault, overlayFill: false);
        GameObject wrap1 = kit.Node("Waiting", t, 220f, 28f);
        kit.CaptionOn(wrap1, "Miracle/Need people", 16f, TextAnchor.MiddleCenter).color = kit.Colors.Muted;
        GameObject wrap2 = kit.Node("Ready", t, 220f, 28f);
        kit.CaptionOn(wrap2, "Miracle/Ready", 16f, TextAnchor.MiddleCenter, bold: true).color = fillReady;
        wrap2.SetActive(false);
        place.wrap1 = wrap1;
        place.wrap2 = wrap2;
        // it only informs: touches go through it to the tiles around
        foreach (Graphic g in root.GetComponentsInChildren<Graphic>(includeInactive: true))
            g.raycastTarget = false;
        PlaceWidgetMakeWay way = root.AddComponent<PlaceWidgetMakeWay>();
        way.fade = root.AddComponent<CanvasGroup>();
        way.worldPanels = new[] { worldUIController.openTile, worldUIController.isBuilding, worldUIController.capital };
        way.buildMenu = uIController.menuNewBuilding;
        way.levelController = levelController;
        way.miracle = miracleBuyUIController;
        if (uIController.foodShortHint != null)
            way.alsoUnder.Add(UiKit.Rect(uIController.foodShortHint));
        // the price tags under it give way while it shows, as under the tutorial's popups
        root.AddComponent<Tutorial.LabelsMakeWay>().priceLabels = priceLabels;
        return root;
    });
}
