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

    private void BuildOpenTilePanel(WorldUIController w, UiValues v)
    {
        GameObject panel = WorldCanvas("Open Tile Panel", 260f, 150f, new Vector2(0.5f, 0f), new Vector3(0f, v.openTileLift, 0f));
        PanelImage(panel);
        Column(panel, 16f, 8f);
        Label(panel.transform, "Title", 228f, 28f, FontLarge, "UI/Open tile", bold: true);
        w.textPriceOpenTile = Label(panel.transform, "Price", 228f, 30f, FontLarge);
        Button buy = MakeButton(panel.transform, "Buy", "buy-tile", "UI/Buy", 228f, 44f, ButtonOn, w.OpenTileBuy);
        w.buttonOpenTile = buy;
        w.imageOpenTile = buy.GetComponent<Image>();
        CloseButton(panel.transform, "tile-close", w.CloseAllWorldCanvas);
        panel.SetActive(false);
        w.openTile = panel;
    }

    private void BuildBuildingPanel(WorldUIController w, UiValues v)
    {
        const float inner = 424f;
        // to the right of the tile, so the building itself stays in view
        GameObject panel = WorldCanvas("Building Panel", 460f, 100f, new Vector2(v.sidePanelPivotX, 0.5f), new Vector3(0f, 0.5f, 0f));
        PanelImage(panel);
        Column(panel, 18f, 8f, fit: true);
        Transform p = panel.transform;

        w.textTitleIsBuilding = Label(p, "Title", inner - 48f, 38f, FontTitle, bold: true, alignment: TextAnchor.MiddleLeft);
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

        GameObject confirm = Node("Destroy Confirm", p, 10f, 10f);
        RectTransform crt = Rect(confirm);
        crt.ignoreLayout = true;
        crt.Stretch();
        PanelImage(confirm, Color.FromHex("#1B222B").WithAlpha(0.97f));
        Column(confirm, 30f, 18f).alignMain = 0.5f;
        Label(confirm.transform, "Question", 400f, 70f, FontLarge, "UI/Destroy question", bold: true);
        Label(confirm.transform, "Warning", 400f, 48f, FontBody, "UI/Destroy warning").color = Muted;
        GameObject choice = Node("Choice", confirm.transform, 400f, 46f);
        Row(choice, 0f, 16f).alignMain = 0.5f;
        MakeButton(choice.transform, "Yes", "destroy-confirm", "UI/Destroy", 180f, 46f, ButtonRed, w.DestroyBuilding);
        MakeButton(choice.transform, "No", "destroy-cancel", "UI/Cancel", 180f, 46f, ButtonOff, () => w.ShowDestroyConfirm(false));
        confirm.SetActive(false);
        w.destroyConfirm = confirm;

        CloseButton(p, "building-close", w.CloseAllWorldCanvas);
        panel.SetActive(false);
        w.isBuilding = panel;
    }

    private void BuildCapitalPanel(WorldUIController w, UiValues v)
    {
        const float inner = 424f;
        GameObject panel = WorldCanvas("Capital Panel", 460f, 100f, new Vector2(v.sidePanelPivotX, 0.5f), new Vector3(0f, 0.5f, 0f));
        PanelImage(panel);
        Column(panel, 18f, 8f, fit: true);
        Transform p = panel.transform;
        w.textTitleCapital = Label(p, "Title", inner - 48f, 38f, FontTitle, bold: true, alignment: TextAnchor.MiddleLeft);
        EraRow(p, inner, out w.currentEraCapital, out w.nextEraCapital);
        Section(p, "Yield", "UI/Yield", inner, out w.nextExtractionCapital, out w.extractionWrapCapital,
            out w.countExtractionSpecificationCapital, out w.countNextExtractionSpecificationCapital);
        Label(p, "Hint", inner, 40f, FontSmall, "UI/Capital hint").color = Muted;
        CloseButton(p, "capital-close", w.CloseAllWorldCanvas);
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
