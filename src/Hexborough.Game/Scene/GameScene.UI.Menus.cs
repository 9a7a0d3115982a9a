/*
 * Builds the two menus on one modal canvas: a sheet along the bottom edge with seven rows of
 * building cards, and a centred research panel with a scrolling column. The rows are made empty;
 * cards come later from the template stored in the controller, whose delegate builds a card and
 * ties its parts to a BuildingBuyUIController. Sheet, rows and research menu start hidden, and the
 * controller receives the objects to switch on. The research scroll view and the content of the
 * miracle row are kept in the scene's own fields, and WireTutorial reads the former, so BuildMenus
 * has to run before it.
 */
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The new-building menu (six terrain groups of cards and the miracle group) and the research menu.
public sealed partial class GameScene
{
    /// <summary>
    /// The height is tied to the sheet: a row in CardGroup is 392 - 60 = 332 high, so a card of 330
    /// just fits.
    /// </summary>
    internal const float CardWidth = 232f, CardHeight = 330f;

    /// <summary>The height of a new-building card's picture (the window paints the pictures ahead at it).</summary>
    public const float CardPictureHeight = 76f;

    private void BuildMenus(UIController u)
    {
        GameObject canvas = kit.ScreenCanvas("Menus", 20, UiLayer.Modal);
        menusCanvas = canvas;
        BuildNewBuildingMenu(u, canvas.transform);
        BuildResearchMenu(u, canvas.transform);
    }

    private void BuildNewBuildingMenu(UIController u, Transform canvas)
    {
        GameObject menu = kit.Node("Menu New Building", canvas, 10f, 392f);
        RectTransform rt = UiKit.Rect(menu);
        rt.anchorMin = new Vector2(0f, 0f);
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        // With the anchors spanning the full width, -24 is a difference and not a width: it leaves
        // 12 free at each side. The height is absolute because both anchors share the same y, so
        // the sheet reaches from 10 to 402 above the bottom edge.
        rt.sizeDelta = new Vector2(-24f, 392f);
        rt.anchoredPosition = new Vector2(0f, 10f);
        // a sheet this large lets the HUD behind it show through at the usual fill
        kit.Panel(menu, kit.Colors.SheetFill);
        Text title = kit.Label(menu.transform, "Title", 600f, 40f, kit.Fonts.Title, "UI/New building", TextAnchor.MiddleLeft, bold: true);
        UiKit.Rect(title.gameObject).Anchor(new Vector2(0f, 1f), new Vector2(600f, 40f), new Vector2(22f, -10f));
        kit.CloseButton(menu.transform, "menu-close", u.CloseAllMenu);

        u.templateBuildingBuy = BuildingCardTemplate();
        (u.notResorceBuildings, u.wrapNotResorceBuildings) = CardGroup(menu.transform, "Not Resorce Buildings");
        (u.woodResorceBuildings, u.wrapWoodResorceBuildings) = CardGroup(menu.transform, "Wood Resorce Buildings");
        (u.stoneResorceBuildings, u.wrapStoneResorceBuildings) = CardGroup(menu.transform, "Stone Resorce Buildings");
        (u.lakeResorceBuildings, u.wrapLakeResorceBuildings) = CardGroup(menu.transform, "Lake Resorce Buildings");
        (u.animalsResorceBuildings, u.wrapAnimalsResorceBuildings) = CardGroup(menu.transform, "Animals Resorce Buildings");
        (u.oilResorceBuildings, u.wrapOilResorceBuildings) = CardGroup(menu.transform, "Oil Resorce Buildings");
        (u.miracleBuildings, miracleBuildingsContent) = CardGroup(menu.transform, "Miracle Buildings");
        // Showing a card takes two switches, since the row it stands in was hidden by CardGroup as
        // well.
        menu.SetActive(false);
        u.menuNewBuilding = menu;
        // Both entries register the same sheet; their scripts differ in the tile they tap, 1 or 2,
        // and so in the row that opens.
        kit.Panels.Add("new-building", "debug Money; tap 1; press buy-tile; tap 1", menu);
        kit.Panels.Add("new-building-wood", "debug Money; tap 2; press buy-tile; tap 2", menu);
    }

    /// <summary>A horizontally scrolling row of cards under the menu title; hidden until its terrain opens it.</summary>
    private (GameObject group, Transform content) CardGroup(Transform menu, string name)
    {
        GameObject group = kit.Node(name, menu, 10f, 10f);
        RectTransform rt = UiKit.Rect(group);
        rt.Stretch();
        // Applied after Stretch, as an inset: 12 free at each side, 30 + 24 = 54 at the top and 30
        // - 24 = 6 at the bottom. The title ends at 10 + 40 = 50, so the cards start just below
        // it.
        rt.sizeDelta = new Vector2(-24f, -60f);
        rt.anchoredPosition = new Vector2(0f, -24f);
        group.AddComponent<Mask>();
        Image hit = group.AddComponent<Image>();
        hit.color = Color.Clear; // takes the wheel and drags that scroll the row
        ScrollRect scroll = group.AddComponent<ScrollRect>();
        scroll.horizontal = true;
        scroll.vertical = false;

        GameObject content = kit.Node("Content", group.transform, 10f, 10f);
        RectTransform crt = UiKit.Rect(content);
        // The content hangs on the left edge and its pivot lies there too, so it grows to the
        // right as cards are added. With fitContent its width follows them: three cards need 3 x
        // 232 + 2 x 14 + 2 x 6 = 736.
        crt.anchorMin = new Vector2(0f, 0f);
        crt.anchorMax = new Vector2(0f, 1f);
        crt.pivot = new Vector2(0f, 0.5f);
        crt.sizeDelta = new Vector2(CardWidth, 0f);
        LayoutGroup row = kit.Row(content, 0f, 14f);
        row.paddingLeft = row.paddingRight = 6f;
        row.alignCross = 0.5f;
        row.fitContent = true;
        scroll.content = crt;
        group.SetActive(false);
        return (group, content.transform);
    }

    /// <summary>The card of one building kind: the whole card is its buy button.</summary>
    private Template BuildingCardTemplate()
    {
        // Made once, outside the delegate, and shared by the yield and price lists of the cards.
        // Its width of 212 is the card's less the column's padding of 10 at each side.
        Template row = kit.RowTemplate("Card Row", CardWidth - 20f, 22f, kit.Fonts.Small, TextAnchor.MiddleLeft);
        return new Template("Building Buy Item", s =>
        {
            GameObject card = s.CreateObject("Building Buy Item");
            card.AddComponent<RectTransform>().sizeDelta = new Vector2(CardWidth, CardHeight);
            Image bg = card.AddComponent<Image>();
            bg.sprite = "Panel";
            bg.color = kit.Colors.CardFill;
            bg.cornerRadius = 14f;
            Outline edge = card.AddComponent<Outline>();
            edge.effectColor = kit.Colors.PanelEdge;
            Button button = card.AddComponent<Button>();
            BuildingBuyUIController item = card.AddComponent<BuildingBuyUIController>();
            item.templateSpecificationsItemExtraction = row;
            item.templateSpecificationsItemPrices = row;
            item.colorEnableImage = kit.Colors.ButtonOn;
            item.colorDisableImage = kit.Colors.ButtonOff;
            button.onClick.AddListener(item.Buy);
            LayoutGroup column = card.AddComponent<LayoutGroup>();
            column.direction = LayoutDirection.Vertical;
            column.Padding(10f);
            column.paddingBottom = 56f;
            column.spacing = 4f;
            Transform c = card.transform;
            const float w = CardWidth - 20f;

            item.textTitle = kit.Label(c, "Title", w, 28f, kit.Fonts.Large, bold: true);
            GameObject picture = kit.Node("Picture", c, w, CardPictureHeight);
            Image image = picture.AddComponent<Image>();
            // The pointer passes through to the card, whose button does the buying.
            image.raycastTarget = false;
            item.imageBuilding = image;
            (item.adviceTag, item.textAdvice) = AdviceTag(picture.transform, w);
            item.titleBoosterGO = kit.Node("Booster Caption", c, w, 20f);
            item.titleBooster = kit.Label(item.titleBoosterGO.transform, "Text", w, 20f, kit.Fonts.Small, bold: false);
            item.titleBooster.color = kit.Colors.Accent;
            item.titleBoosterGO.SetActive(false);
            GameObject yields = kit.Node("Yield", c, w, 10f);
            // The height of 10 is just a start: the wrap grows with the rows put into it. The card
            // does not grow along, so long lists use up the room above the pill.
            yields.AddComponent<LayoutGroup>().fitContent = true;
            item.extractionWrap = yields.transform;
            GameObject costs = kit.Node("Consumption", c, w, 10f);
            costs.AddComponent<LayoutGroup>().fitContent = true;
            item.pricesWrap = costs.transform;
            item.textConstraction = kit.Label(c, "Time", w, 22f, kit.Fonts.Small, bold: false);
            // two lines: four prices wrap whole items at a readable size instead of shrinking to fit one
            item.textPrices = kit.Label(c, "Price", w, 46f, kit.Fonts.Body, bold: true);

            GameObject status = kit.Node("Status", c, w, 40f);
            RectTransform srt = status.GetComponent<RectTransform>()!;
            // Without this the column would place the pill under the price line; now the anchor
            // alone decides.
            srt.ignoreLayout = true;
            srt.Anchor(new Vector2(0.5f, 0f), new Vector2(w, 40f), new Vector2(0f, 10f));
            Image pill = status.AddComponent<Image>();
            pill.sprite = "Button";
            pill.cornerRadius = 10f;
            pill.color = kit.Colors.ButtonOff;
            pill.raycastTarget = false;
            Text buy = kit.Label(status.transform, "Label", w, 40f, kit.Fonts.Body, bold: true);
            buy.gameObject.GetComponent<RectTransform>()!.Stretch();
            buy.gameObject.AddComponent<LocalizedText>().term = "UI/Build";
            item.imageStatus = pill;

            // Comes after the other parts so that it covers them, with the card's own corner
            // radius of 14 so that no edge shows. The lock sits 30 above the centre and the text
            // 30 below, so they do not overlap.
            GameObject plug = kit.Node("Plug", c, 10f, 10f);
            RectTransform prt = plug.GetComponent<RectTransform>()!;
            prt.ignoreLayout = true;
            prt.Stretch();
            Image cover = plug.AddComponent<Image>();
            cover.sprite = "Panel";
            cover.color = kit.Colors.Cover;
            cover.cornerRadius = 14f;
            GameObject lockIcon = kit.Node("Lock", plug.transform, 48f, 48f);
            lockIcon.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.5f), new Vector2(48f, 48f), new Vector2(0f, 30f));
            Image lockImage = lockIcon.AddComponent<Image>();
            lockImage.sprite = "Lock";
            lockImage.color = kit.Colors.Muted;
            item.plug = plug;
            // A child of the card and not of the plug, so hiding or showing the plug leaves the
            // text as it is; a locked card needs both switched on.
            item.plugTextGO = kit.Node("Plug Text", c, w, 60f);
            RectTransform trt = item.plugTextGO.GetComponent<RectTransform>()!;
            trt.ignoreLayout = true;
            trt.Anchor(new Vector2(0.5f, 0.5f), new Vector2(w, 60f), new Vector2(0f, -30f));
            item.plugText = kit.Label(item.plugTextGO.transform, "Text", w, 60f, kit.Fonts.Large, bold: true);
            item.plugText.gameObject.GetComponent<RectTransform>()!.Stretch();
            item.plug.SetActive(false);
            item.plugTextGO.SetActive(false);
            return card;
        });
    }

    private static GameObject CardNode(Platform.Core.Scene s, Transform parent, string name, float width, float height)
    {
        GameObject go = s.CreateObject(name, parent);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(width, height);
        return go;
    }

    /// <summary>
    /// Sets the look but no string, so the caller has to fill the text in.
    /// </summary>
    private static Text CardText(Platform.Core.Scene s, Transform parent, string name, float width, float height, float size, bool bold)
    {
        GameObject go = CardNode(s, parent, name, width, height);
        Text t = go.AddComponent<Text>();
        t.fontSize = size;
        t.bold = bold;
        t.autoSize = true;
        t.alignment = TextAnchor.MiddleCenter;
        return t;
    }

    private void BuildResearchMenu(UIController u, Transform canvas)
    {
        // The backdrop is the parent of the panel and the object given to the controller as
        // menuStudy, so switching it takes the panel along.
        GameObject backdrop = kit.Backdrop(canvas, "Menu Study");
        GameObject menu = kit.Node("Panel", backdrop.transform, 860f, 560f);
        UiKit.Rect(menu).Anchor(new Vector2(0.5f, 0.5f), new Vector2(860f, 560f), new Vector2(0f, -24f));
        kit.Panel(menu, kit.Colors.SheetFill);
        Text title = kit.Label(menu.transform, "Title", 600f, 40f, kit.Fonts.Title, "UI/Research", TextAnchor.MiddleLeft, bold: true);
        UiKit.Rect(title.gameObject).Anchor(new Vector2(0f, 1f), new Vector2(600f, 40f), new Vector2(22f, -12f));
        kit.CloseButton(menu.transform, "research-close", u.CloseAllMenu);

        GameObject view = kit.Node("Scroll View", menu.transform, 10f, 10f);
        RectTransform vrt = UiKit.Rect(view);
        vrt.Stretch();
        // Leaves 16 at each side, 40 + 26 = 66 at the top for the title and 14 at the bottom.
        vrt.sizeDelta = new Vector2(-32f, -80f);
        vrt.anchoredPosition = new Vector2(0f, -26f);
        view.AddComponent<Mask>();
        view.AddComponent<Image>().color = Color.Clear;
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        scroll.vertical = true;
        scroll.horizontal = false;

        GameObject content = kit.Node("Content", view.transform, 10f, 10f);
        RectTransform crt = UiKit.Rect(content);
        crt.anchorMin = new Vector2(0f, 1f);
        crt.anchorMax = new Vector2(1f, 1f);
        // Pivot and anchors lie on the top edge, so the list grows downwards as cards are added
        // and its first card stays at the top.
        crt.pivot = new Vector2(0.5f, 1f);
        crt.sizeDelta = new Vector2(0f, 10f);
        // WireTutorial counts on this gap of 10: it scrolls to a research card by its index times
        // (itemHeight + 10). Change one without the other and the tutorial stops at the wrong
        // place.
        kit.Column(content, 6f, 10f, fit: true);
        scroll.content = crt;
        // WireTutorial copies this reference once, so it has to be set by then.
        researchScroll = scroll;
        u.wrapStudy = content.transform;
        backdrop.SetActive(false);
        u.menuStudy = backdrop;
        kit.Panels.Add("research", "debug Money; press menu-research", backdrop);
    }
}
