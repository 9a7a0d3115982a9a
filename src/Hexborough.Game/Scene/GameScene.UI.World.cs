using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The world panels over the selected tile: tile purchase, building panel and capital panel.
public sealed partial class GameScene
{
    private void BuildWorldPanels(UiValues v)
    {
        GameObject root = scene.CreateObject("World UI");
        worldUIController = root.AddComponent<WorldUIController>();
        WorldUIController w = worldUIController;
        w.colorEnableImageOpenTile = w.colorEnableImageIsBuildingUpgrade = ButtonOn;
        w.colorDisableImageOpenTile = w.colorDisableImageIsBuildingUpgrade = ButtonOff;
        w.enableUpgradeColor = Color.FromHex(v.enableUpgradeColor);
        w.disableUpgradeColor = Color.FromHex(v.disableUpgradeColor);
        w.notUpgradeColor = Color.FromHex(v.notUpgradeColor);
        w.templateSpecificationsItemExtraction = RowTemplate("Specification Row", 424f, 26f, FontBody, TextAnchor.MiddleLeft);
        w.templateSpecificationsItemConsumption = RowTemplate("Consumption Row", 424f, 26f, FontBody, TextAnchor.MiddleLeft);
        BuildOpenTilePanel(w, v);
        BuildBuildingPanel(w, v);
        BuildCapitalPanel(w, v);
    }

    // the tile and building panels draw over every price plate and progress bar around them
    private const int WorldPanelOrder = 2;

    private void BuildOpenTilePanel(WorldUIController w, UiValues v)
    {
        GameObject panel = WorldCanvas("Open Tile Panel", 270f, 164f, new Vector2(0.5f, v.openTilePivotY), Vector3.Zero);
        panel.AddComponent<WorldPanelAnchor>();
        panel.GetComponent<Canvas>()!.sortingOrder = WorldPanelOrder;
        PanelImage(panel, SheetFill);
        Column(panel, 14f, 8f);
        TitleRow(panel.transform, 242f, 40f, "UI/Open tile", FontLarge, "tile-close", w.CloseAllWorldCanvas);
        w.textPriceOpenTile = Label(panel.transform, "Price", 242f, 30f, FontLarge);
        Button buy = MakeButton(panel.transform, "Buy", "buy-tile", "UI/Buy", 242f, 44f, ButtonOn, w.OpenTileBuy);
        w.buttonOpenTile = buy;
        w.imageOpenTile = buy.GetComponent<Image>();
        panel.SetActive(false);
        w.openTile = panel;
    }

    /// <summary>A panel's title with its close button at the end of the row.</summary>
    private Text TitleRow(Transform parent, float width, float height, string? term, float size, string closeId, Action close)
    {
        GameObject row = Node("Title Row", parent, width, height);
        Row(row, 0f, 8f);
        Text title = Label(row.transform, "Title", width - 48f, height, size, term, TextAnchor.MiddleLeft, bold: true);
        Button b = MakeButton(row.transform, "Close", closeId, null, 40f, 40f, ButtonRed, close);
        b.GetComponent<Image>()!.sprite = "Close";
        b.GetComponent<Image>()!.cornerRadius = 20f;
        return title;
    }

    private void BuildBuildingPanel(WorldUIController w, UiValues v)
    {
        const float inner = 424f;
        // to the right of the tile, so the building itself stays in view
        GameObject panel = WorldCanvas("Building Panel", 460f, 100f, new Vector2(v.sidePanelPivotX, 0.5f), Vector3.Zero);
        panel.AddComponent<WorldPanelAnchor>();
        panel.GetComponent<Canvas>()!.sortingOrder = WorldPanelOrder;
        PanelImage(panel, SheetFill);
        Column(panel, 18f, 8f, fit: true);
        Transform p = panel.transform;

        w.textTitleIsBuilding = TitleRow(p, inner, 40f, null, FontTitle, "building-close", w.CloseAllWorldCanvas);
        EraRow(p, inner, out w.currentEraBuilding, out w.nextEraBuilding);
        w.titleBoosterGO = Node("Booster Caption", p, inner, 24f);
        w.titleBooster = Label(w.titleBoosterGO.transform, "Text", inner, 24f, FontSmall, alignment: TextAnchor.MiddleLeft);
        Rect(w.titleBooster.gameObject).Stretch();
        w.titleBooster.color = Color.FromHex("#FFD23F");
        w.titleBoosterGO.SetActive(false);

        w.extractionSpecificationBuilding = Section(p, "Yield", "UI/Yield", inner, out w.nextExtractionBuilding, out w.extractionWrap,
            out w.countExtractionSpecificationBuilding, out w.countNextExtractionSpecificationBuilding);
        w.consumptionSpecificationBuilding = Section(p, "Consumption", "UI/Consumption", inner, out w.nextConsumptionBuilding, out w.consumptionWrap,
            out w.countConsumptionSpecificationBuilding, out w.countNextConsumptionSpecificationBuilding);
        w.consumptionSpecificationBuilding.SetActive(false);

        Text notEnough = Label(p, "Not Enough", inner, 24f, FontSmall, "UI/Not enough for next era");
        notEnough.color = RichText.Red;
        w.notEnoughFoodText = notEnough.gameObject;
        w.notEnoughFoodText.SetActive(false);

        GameObject info = Node("Upgrade Info", p, inner, 30f);
        Row(info, 0f, 12f);
        w.textPriceIsBuildingUpgrade = Label(info.transform, "Price", 290f, 30f, FontBody, alignment: TextAnchor.MiddleLeft);
        w.textConstractionBuildingUpgrade = Label(info.transform, "Time", 122f, 30f, FontBody, alignment: TextAnchor.MiddleRight);

        GameObject buttons = Node("Upgrade Buttons", p, inner, 46f);
        Row(buttons, 0f, 12f);
        w.buttonIsBuildingUpgrade = MakeButton(buttons.transform, "Upgrade", "building-upgrade", "UI/Upgrade", 206f, 46f, ButtonOn, w.UpgradeBuilding);
        w.imageIsBuildingUpgrade = w.buttonIsBuildingUpgrade.GetComponent<Image>();
        w.plugIsBuildingUpgrade = CoverOver(w.buttonIsBuildingUpgrade.transform, "Plug");
        w.buttonIsBuildingUpgradeADS = MakeButton(buttons.transform, "Upgrade Video", "building-upgrade-video", "UI/Upgrade for video",
            206f, 46f, ButtonBlue, () => uIController.ButtonRewardUpgrade());
        w.plugIsBuildingUpgradeADS = CoverOver(w.buttonIsBuildingUpgradeADS.transform, "Plug");
        w.buttonIsBuildingUpgradeADS.gameObject.SetActive(false);
        Text plugText = Label(buttons.transform, "Needs Era", inner, 46f, FontBody, "UI/Upgrade needs era");
        plugText.color = Muted;
        w.plugTextIsBuildingUpgrade = plugText.gameObject;
        w.plugTextIsBuildingUpgrade.SetActive(false);
        Text maxAge = Label(buttons.transform, "Max Era", inner, 46f, FontBody, "UI/Last era reached");
        maxAge.color = Color.FromHex("#FFD23F");
        w.plugMaxAgeReached = maxAge.gameObject;
        w.plugMaxAgeReached.SetActive(false);

        MakeButton(p, "Destroy", "building-destroy", "UI/Destroy", inner, 38f, ButtonRed, () => w.ShowDestroyConfirm(true));

        // the confirmation opens under the destroy button and grows the panel
        GameObject confirm = Node("Destroy Confirm", p, inner, 104f);
        PanelImage(confirm, Color.FromHex("#1B222B"), 12f);
        Column(confirm, 10f, 8f);
        Label(confirm.transform, "Question", inner - 20f, 32f, FontBody, "UI/Destroy question", bold: true);
        GameObject choice = Node("Choice", confirm.transform, inner - 20f, 44f);
        Row(choice, 0f, 12f);
        MakeButton(choice.transform, "Yes", "destroy-confirm", "UI/Destroy", 150f, 44f, ButtonRed, w.DestroyBuilding);
        MakeButton(choice.transform, "No", "destroy-cancel", "UI/Cancel", 110f, 44f, ButtonOff, () => w.ShowDestroyConfirm(false));
        Label(choice.transform, "Warning", inner - 20f - 284f, 44f, FontSmall, "UI/Destroy warning").color = Muted;
        confirm.SetActive(false);
        w.destroyConfirm = confirm;

        panel.SetActive(false);
        w.isBuilding = panel;
    }

    private void BuildCapitalPanel(WorldUIController w, UiValues v)
    {
        const float inner = 424f;
        GameObject panel = WorldCanvas("Capital Panel", 460f, 100f, new Vector2(v.sidePanelPivotX, 0.5f), Vector3.Zero);
        panel.AddComponent<WorldPanelAnchor>();
        panel.GetComponent<Canvas>()!.sortingOrder = WorldPanelOrder;
        PanelImage(panel, SheetFill);
        Column(panel, 18f, 8f, fit: true);
        Transform p = panel.transform;
        w.textTitleCapital = TitleRow(p, inner, 40f, null, FontTitle, "capital-close", w.CloseAllWorldCanvas);
        EraRow(p, inner, out w.currentEraCapital, out w.nextEraCapital);
        Section(p, "Yield", "UI/Yield", inner, out w.nextExtractionCapital, out w.extractionWrapCapital,
            out w.countExtractionSpecificationCapital, out w.countNextExtractionSpecificationCapital);
        Label(p, "Hint", inner, 40f, FontSmall, "UI/Capital hint").color = Muted;
        panel.SetActive(false);
        w.capital = panel;
    }

    /// <summary>"era now → next era" under a panel title.</summary>
    private void EraRow(Transform parent, float width, out Text? current, out Text? next)
    {
        GameObject row = Node("Eras", parent, width, 28f);
        Row(row, 0f, 8f);
        current = Label(row.transform, "Current Era", (width - 40f) / 2f, 28f, FontBody, alignment: TextAnchor.MiddleLeft);
        current.color = Muted;
        Icon(row.transform, "Arrow", "Right", 24f, Muted);
        next = Label(row.transform, "Next Era", (width - 40f) / 2f, 28f, FontBody, alignment: TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>
    /// A section of rows: a header with the next-era marker, then the rows' parent. The summary texts
    /// exist for the panel logic; this layout shows the rows, which already read "now → next".
    /// </summary>
    private GameObject Section(Transform parent, string name, string term, float width, out Image? marker, out Transform? wrap,
        out Text? summary, out Text? nextSummary)
    {
        GameObject section = Node(name, parent, width, 10f);
        Column(section, 0f, 4f, fit: true);
        GameObject header = Node("Header", section.transform, width, 26f);
        Row(header, 0f, 8f);
        Label(header.transform, "Label", width - 128f, 26f, FontSmall, term, TextAnchor.MiddleLeft, bold: true).color = Muted;
        GameObject pill = Node("Next Marker", header.transform, 120f, 24f);
        marker = pill.AddComponent<Image>();
        marker.sprite = "Panel";
        marker.cornerRadius = 12f;
        marker.raycastTarget = false;
        Text pillText = Label(pill.transform, "Text", 116f, 24f, FontSmall, "UI/Next era", bold: true);
        Rect(pillText.gameObject).Stretch(2f);
        pillText.color = Color.FromHex("#1B222B");

        GameObject rows = Node("Rows", section.transform, width, 10f);
        Column(rows, 0f, 2f, fit: true);
        wrap = rows.transform;

        GameObject summaries = Node("Summary", section.transform, width, 10f);
        summary = Label(summaries.transform, "Now", width / 2f, 10f, FontSmall);
        nextSummary = Label(summaries.transform, "Next", width / 2f, 10f, FontSmall);
        summaries.SetActive(false);
        return section;
    }
}
