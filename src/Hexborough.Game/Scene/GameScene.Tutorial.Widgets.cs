using System.Numerics;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The tutorial's widgets: the stage popup, the overlay panels, the reward panel, the pointer and the
// popups placed in the world. Guidance never takes touches; only the overlay panels' buttons do.
public sealed partial class GameScene
{
    private void BuildTutorialWidgets(TutorialController t, Transform canvas)
    {
        // the stage popup, top right under the stock bar
        GameObject popup = kit.Node("Tutorial Popup", canvas, 440f, 128f);
        UiKit.Rect(popup).Anchor(new Vector2(1f, 1f), new Vector2(440f, 128f), new Vector2(-16f, -86f));
        kit.Panel(popup);
        // the stage's picture beside its text
        kit.Row(popup, 0f, 14f).paddingLeft = 16f;
        GameObject picture = kit.Node("Picture", popup.transform, 96f, 96f);
        t.imagePopup = picture.AddComponent<Image>();
        t.imagePopup.cornerRadius = 12f;
        t.textTutorial = kit.Label(popup.transform, "Text", 296f, 108f, kit.Fonts.Body, alignment: TextAnchor.MiddleLeft);
        MakeWay(popup);
        popup.AddComponent<StagePopupPlace>().priceLabels = priceLabels;
        popup.SetActive(false);
        t.tutorialPopup = popup;

        t.tutorialUiPopupStage2 = OverlayPanel(canvas, "Tutorial Stage 2", "Tutorial/2Stage title", "Tutorial/2Stage panel",
            "tutorial-ok-2", "Tutorial/OK", "Building/Hunters house/0", () => CloseOverlay(t, t.tutorialUiPopupStage2));
        t.tutorialUiPopupStage4_1 = OverlayPanel(canvas, "Tutorial Stage 4", "Tutorial/4Stage title", "Tutorial/4Stage text",
            "tutorial-ok-4", "Tutorial/Show me", "Building/House/0", () =>
            {
                CloseOverlay(t, t.tutorialUiPopupStage4_1);
                t.StageTutorial4Setup();
                t.StageTutorial4SetupPlaceForMiracle();
            });
        t.tutorialUiPopupStage6 = OverlayPanel(canvas, "Tutorial Stage 6", "Tutorial/6Stage title", "Tutorial/6Stage text",
            "tutorial-ok-6", "Tutorial/OK", "Building/Miracle/0", () =>
            {
                CloseOverlay(t, t.tutorialUiPopupStage6);
                t.MarkMiracle(false);
                t.tutorialUiWorldPopupStage4?.SetActive(false);
                t.PointStage6();
            });
        BuildStage8Panels(t, canvas);
        BuildRewardPanel(t, canvas);
    }

    private void MakeWay(GameObject go)
    {
        TutorialMakeWay way = go.AddComponent<TutorialMakeWay>();
        way.uIController = uIController;
        way.worldUIController = worldUIController;
        way.tutorial = tutorialController;
    }

    private static void CloseOverlay(TutorialController t, GameObject? panel)
    {
        panel?.SetActive(false);
        t.fadeTutorial?.SetActive(false);
    }

    /// <summary>A modal card in the middle of the screen: picture, title, text and one button.</summary>
    private GameObject OverlayPanel(Transform canvas, string name, string title, string body, string id, string buttonTerm,
        string picture, Action onClick)
    {
        const float padTop = 22f, padBottom = 20f, spacing = 6f, button = 48f, picturePx = 112f, titleGap = 8f;
        GameObject panel = kit.Node(name, canvas, 620f, 240f);
        UiKit.Rect(panel).Anchor(new Vector2(0.5f, 0.5f), new Vector2(620f, 240f), new Vector2(0f, 30f));
        kit.Panel(panel, kit.Colors.SheetFill);
        // the picture beside the title and text, the button centred right under them
        LayoutGroup column = kit.Column(panel, kit.Spacing.Panel, spacing);
        column.paddingTop = padTop;
        column.paddingBottom = padBottom;
        column.expandCross = false;
        Transform p = panel.transform;
        GameObject top = kit.Node("Top", p, 572f, 140f);
        kit.Row(top, 0f, 18f).alignCross = 0f;
        kit.Icon(top.transform, "Picture", picture, picturePx).cornerRadius = 14f;
        GameObject words = kit.Node("Words", top.transform, 442f, 140f);
        kit.Column(words, 0f, titleGap);
        Text titleText = kit.Label(words.transform, "Title", 442f, 40f, kit.Fonts.Title, title, TextAnchor.MiddleLeft, bold: true);
        Text bodyText = kit.Label(words.transform, "Text", 442f, 92f, kit.Fonts.Body, body, TextAnchor.UpperLeft);
        kit.Button(p, "OK", id, buttonTerm, 220f, button, kit.Colors.ButtonOn, onClick);
        OverlayFit fit = panel.AddComponent<OverlayFit>();
        fit.card = UiKit.Rect(panel);
        fit.top = UiKit.Rect(top);
        fit.words = UiKit.Rect(words);
        fit.title = titleText;
        fit.body = bodyText;
        fit.picture = picturePx;
        fit.titleGap = titleGap;
        fit.below = padTop + spacing + button + padBottom;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Stage 8: the hint left of the research menu and the progress of research 3 on its right.</summary>
    private void BuildStage8Panels(TutorialController t, Transform canvas)
    {
        GameObject hint = kit.Node("Tutorial Stage 8", canvas, 190f, 250f);
        UiKit.Rect(hint).Anchor(new Vector2(0f, 0.5f), new Vector2(190f, 250f), new Vector2(10f, -10f));
        kit.Panel(hint);
        // the hint from the top, its button at the bottom
        LayoutGroup hintColumn = kit.Column(hint, 0f, 0f);
        hintColumn.paddingTop = 12f;
        hintColumn.paddingBottom = 14f;
        hintColumn.expandCross = false;
        Text text = kit.Label(hint.transform, "Text", 170f, 170f, kit.Fonts.Body, "Tutorial/8Stage text", TextAnchor.UpperLeft);
        LocalizedText goal = text.GetComponent<LocalizedText>()!;
        goal.arguments = new[] { PanelText.General(TutorialController.Research3Goal) };
        goal.Refresh();
        UiKit.Grow(kit.Node("Gap", hint.transform, 10f, 0f));
        kit.Button(hint.transform, "OK", "tutorial-ok-8", "Tutorial/OK", 160f, 44f, kit.Colors.ButtonOn, () => t.tutorialUiPopupStage8?.SetActive(false));
        hint.SetActive(false);
        t.tutorialUiPopupStage8 = hint;

        GameObject progress = kit.Node("Tutorial Stage 8 Progress", canvas, 190f, 150f);
        UiKit.Rect(progress).Anchor(new Vector2(1f, 0.5f), new Vector2(190f, 150f), new Vector2(-10f, -10f));
        kit.Panel(progress);
        // the research's picture over its name and level
        LayoutGroup progressColumn = kit.Column(progress, 10f, 0f);
        progressColumn.expandCross = false;
        kit.Icon(progress.transform, "Picture", "Research3", 56f);
        UiKit.Grow(kit.Node("Gap", progress.transform, 10f, 0f));
        kit.Label(progress.transform, "Caption", 176f, 36f, kit.Fonts.Small, "Research/3Name", bold: true);
        Text level = kit.Label(progress.transform, "Level", 170f, 34f, kit.Fonts.Title, bold: true);
        level.color = kit.Colors.Accent;
        progress.SetActive(false);
        t.tutorialUiPopupStage8_2 = progress;
        t.textTutorialStudyProgression8 = level;
    }

    private void BuildRewardPanel(TutorialController t, Transform canvas)
    {
        // over a backdrop of its own, so no click around it reaches the map or a panel under it
        GameObject backdrop = kit.Backdrop(canvas, "Tutorial Reward");
        GameObject panel = kit.Node("Panel", backdrop.transform, 560f, 300f);
        UiKit.Rect(panel).Anchor(new Vector2(0.5f, 0.5f), new Vector2(560f, 300f), new Vector2(0f, 20f));
        kit.Panel(panel, kit.Colors.SheetFill);
        // title, text and the amounts from the top, the button at the bottom
        LayoutGroup column = kit.Column(panel, 20f, 4f);
        column.paddingBottom = 22f;
        column.expandCross = false;
        Transform p = panel.transform;
        kit.Label(p, "Title", 520f, 44f, kit.Fonts.Title, "Tutorial/Reward title", bold: true);
        kit.Label(p, "Text", 520f, 56f, kit.Fonts.Body, "Tutorial/Reward text");
        string amounts = "<sprite name=Money> " + PanelTextOf(TutorialController.RewardMoney) + "   <sprite name=Food> " + PanelTextOf(TutorialController.RewardResource)
            + "   <sprite name=Wood> " + PanelTextOf(TutorialController.RewardResource) + "   <sprite name=Stone> " + PanelTextOf(TutorialController.RewardResource);
        kit.Label(p, "Amounts", 520f, 44f, kit.Fonts.Large, bold: true, text: amounts);
        UiKit.Grow(kit.Node("Gap", p, 10f, 0f));
        kit.Button(p, "Collect", "tutorial-reward-collect", "Tutorial/Reward collect", 240f, 52f, kit.Colors.ButtonOn, t.CollectRewardForTutorial);
        backdrop.SetActive(false);
        t.rewardForTutorialPanel = backdrop;
        kit.Panels.Add("tutorial-reward", "wait 1", backdrop, t.ShowReward);
    }

    private static string PanelTextOf(double value) => UI.PanelText.General(value);

    /// <summary>The place-for-miracle popup: beside the tile of the first miracle, with its own close button.</summary>
    private void BuildPlacePopup(TutorialController t, TutorialValues v)
    {
        if (t.tileControllerForPlaceForMiracle == null)
            return;
        Vector3 tile = t.tileControllerForPlaceForMiracle.transform.position;
        bool right = tile.X > 0.01f; // as the stage popups: away from the town
        var offset = new Vector3(v.worldPopupOffsetX, 0f, v.worldPopupOffsetZ);
        GameObject root = kit.WorldCanvas("Tutorial Place Popup", 300f, 104f, new Vector2(right ? 0f : 1f, 0.5f), Vector3.Zero);
        root.transform.position = tile + (right ? -offset : offset);
        root.AddComponent<UI.WorldPanelAnchor>();
        kit.Panel(root);
        // the text, then its own close button at the end of the row
        LayoutGroup row = kit.Row(root, 0f, 4f);
        row.paddingLeft = 14f;
        row.paddingRight = 10f;
        t.textTutorialUiWorldPopupStage4 = kit.Label(root.transform, "Text", 236f, 88f, kit.Fonts.Body, alignment: TextAnchor.MiddleLeft);
        UiKit.Grow(kit.Node("Gap", root.transform, 0f, 10f));
        Button close = kit.Button(root.transform, "Close", "tutorial-place-close", null, 36f, 36f, kit.Colors.ButtonRed, () => t.tutorialUiWorldPopupStage4?.SetActive(false));
        close.GetComponent<Image>()!.sprite = "Close";
        close.GetComponent<Image>()!.cornerRadius = 18f;
        MakeWay(root);
        root.AddComponent<LabelsMakeWay>().priceLabels = priceLabels;
        TutorialPopupSide side = root.AddComponent<TutorialPopupSide>();
        side.tile = tile;
        side.priceLabels = priceLabels;
        root.GetComponent<Canvas>()!.sortingOrder = TutorialWorldPopupOrder;
        root.SetActive(false);
        t.tutorialUiWorldPopupStage4 = root;
    }

    /// <summary>
    /// The pointer: a gold ring lying round its tile and an arrow above it whose tip comes down onto the
    /// tile, so it cannot be read as marking the tile behind.
    /// </summary>
    private Template PointerTemplate(TutorialValues v) => new("Tutorial Pointer", s =>
    {
        GameObject root = s.CreateObject("Tutorial Pointer");
        // the ring is flattened as the tile is seen from the camera's pitch
        PointerPart(s, root, "Ring", "Ring", new Vector2(v.pointerRingWidth, v.pointerRingWidth * 0.6f), new Vector2(0.5f, 0.5f));
        GameObject arrow = PointerPart(s, root, TutorialController.PointerArrowName, "Down", new Vector2(44f, 62f), new Vector2(0.5f, 0f));
        arrow.transform.localPosition = new Vector3(0f, v.pointerLift, 0f);
        PointerClearance clearance = arrow.AddComponent<PointerClearance>();
        clearance.lowPoint = v.pointerBobHeight;
        clearance.highPoint = v.pointerLift;
        clearance.priceLabels = priceLabels;
        return root;
    });

    private GameObject PointerPart(Platform.Core.Scene s, GameObject root, string name, string sprite, Vector2 size, Vector2 pivot)
    {
        GameObject go = s.CreateObject(name, root.transform);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.pivot = pivot;
        Canvas c = go.AddComponent<Canvas>();
        c.renderMode = RenderMode.WorldSpace;
        c.sortingOrder = TutorialWorldOrder;
        // in front of the tile's price label, which would hide the arrow's tip
        go.AddComponent<UI.WorldPanelAnchor>();
        Image image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = kit.Colors.Accent;
        image.raycastTarget = false;
        TutorialMakeWay way = go.AddComponent<TutorialMakeWay>();
        way.uIController = uIController;
        way.worldUIController = worldUIController;
        way.tutorial = tutorialController;
        return go;
    }

    /// <summary>
    /// The popup placed in the world, beside its tile; it only informs. Its canvas sits on a child at
    /// the side of the anchor and, like the panels over the map, draws in front of the map's labels.
    /// </summary>
    private Template WorldPopupTemplate(TutorialValues v) => new("Tutorial World Popup", s =>
    {
        GameObject root = s.CreateObject("Tutorial World Popup");
        GameObject canvasGo = s.CreateObject("Canvas", root.transform);
        canvasGo.transform.localPosition = new Vector3(v.worldPopupOffsetX, 0f, v.worldPopupOffsetZ);
        RectTransform rt = canvasGo.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(300f, 96f);
        rt.pivot = new Vector2(1f, 0.5f);
        Canvas c = canvasGo.AddComponent<Canvas>();
        c.renderMode = RenderMode.WorldSpace;
        c.sortingOrder = TutorialWorldPopupOrder;
        canvasGo.AddComponent<UI.WorldPanelAnchor>();
        canvasGo.AddComponent<TutorialPopupSide>().priceLabels = priceLabels;
        Image bg = canvasGo.AddComponent<Image>();
        bg.sprite = "Panel";
        bg.type = ImageType.Sliced;
        bg.color = kit.Colors.PanelFill;
        bg.cornerRadius = 16f;
        bg.raycastTarget = false;
        Outline edge = canvasGo.AddComponent<Outline>();
        edge.effectColor = kit.Colors.PanelEdge;
        edge.effectDistance = 2f;
        GameObject label = s.CreateObject("Text", canvasGo.transform);
        label.AddComponent<RectTransform>().Stretch(14f);
        Text text = label.AddComponent<Text>();
        text.fontSize = kit.Fonts.Body;
        text.alignment = TextAnchor.MiddleLeft;
        text.autoSize = true;
        root.AddComponent<TutorialWorldPopup>().textTutorialWorldPopup = text;
        TutorialMakeWay way = canvasGo.AddComponent<TutorialMakeWay>();
        way.uIController = uIController;
        way.worldUIController = worldUIController;
        way.tutorial = tutorialController;
        canvasGo.AddComponent<LabelsMakeWay>().priceLabels = priceLabels;
        return root;
    });
}
