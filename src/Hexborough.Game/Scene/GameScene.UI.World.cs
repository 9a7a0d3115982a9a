/*
 * Builds the three world-space panels for the map and wires them to a WorldUIController created
 * here. BuildWorldPanels makes the controller, gives it its colours and row templates, then calls
 * one builder per panel. Each builder stores the widgets that change in the controller's fields,
 * leaves its panel inactive and enters it in kit.Panels with the steps that open it. TitleRow,
 * EraRow and Section lay out the parts the panels have in common, the last two returning their
 * widgets through out parameters.
 */
using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The world panels over the selected tile: tile purchase, building panel and capital panel.
public sealed partial class GameScene
{
    /// <summary>
    /// The controller comes first because the builders bind its methods as click handlers and write
    /// their widgets into its fields. The values in v only place the panels, through their pivots.
    /// </summary>
    private void BuildWorldPanels(UiValues v)
    {
        GameObject root = scene.CreateObject("World UI");
        worldUIController = root.AddComponent<WorldUIController>();
        WorldUIController w = worldUIController;
        w.colorEnableImageOpenTile = w.colorEnableImageIsBuildingUpgrade = kit.Colors.ButtonOn;
        w.colorDisableImageOpenTile = w.colorDisableImageIsBuildingUpgrade = kit.Colors.ButtonOff;
        w.enableUpgradeColor = kit.Colors.Good;
        w.disableUpgradeColor = kit.Colors.Faint;
        w.notUpgradeColor = kit.Colors.Unaffordable;
        // The row width of 424 matches the inner width of the building and capital panels, whose
        // sections hold the rows; change them together.
        w.templateSpecificationsItemExtraction = kit.RowTemplate("Specification Row", 424f, 26f, kit.Fonts.Body, TextAnchor.MiddleLeft);
        w.templateSpecificationsItemConsumption = kit.RowTemplate("Consumption Row", 424f, 26f, kit.Fonts.Body, TextAnchor.MiddleLeft);
        BuildOpenTilePanel(w, v);
        BuildBuildingPanel(w, v);
        BuildCapitalPanel(w, v);
    }

    // the tile and building panels draw over every price plate and progress bar around them
    private const int WorldPanelOrder = 2;

    /// <summary>
    /// The contents are 242 wide, which is the panel's 270 less the padding of 14 on both sides. A
    /// new width has to be carried into each row below.
    /// </summary>
    private void BuildOpenTilePanel(WorldUIController w, UiValues v)
    {
        GameObject panel = kit.WorldCanvas("Open Tile Panel", 270f, 164f, new Vector2(0.5f, v.openTilePivotY), Vector3.Zero);
        panel.AddComponent<WorldPanelAnchor>();
        panel.GetComponent<Canvas>()!.sortingOrder = WorldPanelOrder;
        kit.Panel(panel, kit.Colors.SheetFill);
        kit.Column(panel, 14f, 8f, fit: true);
        // The controller takes the title's LocalizedText rather than its Text, so this title needs
        // a term; the other two panels pass null and keep the Text itself.
        w.titleOpenTile = TitleRow(panel.transform, 242f, 40f, "UI/Open tile", kit.Fonts.Large, "tile-close", w.CloseAllWorldCanvas)
            .GetComponent<LocalizedText>();
        w.textPriceOpenTile = kit.Label(panel.transform, "Price", 242f, 30f, kit.Fonts.Large);
        w.textAdviceTile = kit.Label(panel.transform, "Tile Advice", 242f, 40f, kit.Fonts.Small);
        w.textAdviceTile.color = kit.Colors.Accent;
        // The advice is kept twice, as a Text to write to and as an object to show or hide, and it
        // starts hidden.
        w.adviceTileGO = w.textAdviceTile.gameObject;
        w.adviceTileGO.SetActive(false);
        Button buy = kit.Button(panel.transform, "Buy", "buy-tile", "UI/Buy", 242f, 44f, kit.Colors.ButtonOn, w.OpenTileBuy);
        w.buttonOpenTile = buy;
        w.imageOpenTile = buy.GetComponent<Image>();
        panel.SetActive(false);
        w.openTile = panel;
        kit.Panels.Add("open-tile", "tap 1", panel);
    }

    /// <summary>A panel's title with its close button at the end of the row.</summary>
    private Text TitleRow(Transform parent, float width, float height, string? term, float size, string closeId, Action close)
    {
        GameObject row = kit.Node("Title Row", parent, width, height);
        kit.Row(row, 0f, 8f);
        // The title gets what the 40-wide close button and the gap of 8 leave over: a row of 242
        // gives it 194, a row of 424 gives it 376.
        Text title = kit.Label(row.transform, "Title", width - 48f, height, size, term, TextAnchor.MiddleLeft, bold: true);
        Button b = kit.Button(row.transform, "Close", closeId, null, 40f, 40f, kit.Colors.ButtonRed, close);
        b.GetComponent<Image>()!.sprite = "Close";
        // A radius of 20 is half the button's 40, which makes it round.
        b.GetComponent<Image>()!.cornerRadius = 20f;
        return title;
    }

    /// <summary>
    /// Lays the panel out from top to bottom in the order of the calls, since the column places its
    /// children. Parts that apply only in some states are built here all the same and switched off,
    /// so the controller has just to toggle them. The inner width of 424 is 460 less 18 of padding
    /// on both sides, and the height of 100 is only a start, as the column is asked to fit its
    /// content.
    /// </summary>
    private void BuildBuildingPanel(WorldUIController w, UiValues v)
    {
        const float inner = 424f;
        // to the right of the tile, so the building itself stays in view
        GameObject panel = kit.WorldCanvas("Building Panel", 460f, 100f, new Vector2(v.sidePanelPivotX, 0.5f), Vector3.Zero);
        panel.AddComponent<WorldPanelAnchor>();
        panel.GetComponent<Canvas>()!.sortingOrder = WorldPanelOrder;
        kit.Panel(panel, kit.Colors.SheetFill);
        kit.Column(panel, 18f, 8f, fit: true);
        Transform p = panel.transform;

        w.textTitleIsBuilding = TitleRow(p, inner, 40f, null, kit.Fonts.Title, "building-close", w.CloseAllWorldCanvas);
        EraRow(p, inner, out w.currentEraBuilding, out w.nextEraBuilding, out w.eraArrowBuilding);
        w.titleBoosterGO = kit.Node("Booster Caption", p, inner, 24f);
        w.titleBooster = kit.Label(w.titleBoosterGO.transform, "Text", inner, 24f, kit.Fonts.Small, alignment: TextAnchor.MiddleLeft);
        UiKit.Rect(w.titleBooster.gameObject).Stretch();
        w.titleBooster.color = kit.Colors.Accent;
        w.titleBoosterGO.SetActive(false);

        w.extractionSpecificationBuilding = Section(p, "Yield", "UI/Yield", inner, out w.nextExtractionBuilding, out w.extractionWrap,
            out w.countExtractionSpecificationBuilding, out w.countNextExtractionSpecificationBuilding);
        w.consumptionSpecificationBuilding = Section(p, "Consumption", "UI/Consumption", inner, out w.nextConsumptionBuilding, out w.consumptionWrap,
            out w.countConsumptionSpecificationBuilding, out w.countNextConsumptionSpecificationBuilding);
        // Only the consumption section starts hidden; the yield section stays on.
        w.consumptionSpecificationBuilding.SetActive(false);

        Text notEnough = kit.Label(p, "Not Enough", inner, 24f, kit.Fonts.Small, "UI/Not enough for next era");
        notEnough.color = kit.Colors.Unaffordable;
        w.notEnoughFoodText = notEnough.gameObject;
        w.notEnoughFoodText.SetActive(false);

        GameObject info = kit.Node("Upgrade Info", p, inner, 30f);
        kit.Row(info, 0f, 12f);
        // Price and time fill the row exactly: 290 + 12 + 122 = 424.
        w.textPriceIsBuildingUpgrade = kit.Label(info.transform, "Price", 290f, 30f, kit.Fonts.Body, alignment: TextAnchor.MiddleLeft);
        w.textConstractionBuildingUpgrade = kit.Label(info.transform, "Time", 122f, 30f, kit.Fonts.Body, alignment: TextAnchor.MiddleRight);
        w.textAdviceUpgrade = kit.Label(p, "Upgrade Advice", inner, 24f, kit.Fonts.Small, alignment: TextAnchor.MiddleLeft);
        w.textAdviceUpgrade.color = kit.Colors.Accent;
        w.adviceUpgradeGO = w.textAdviceUpgrade.gameObject;
        w.adviceUpgradeGO.SetActive(false);

        GameObject buttons = kit.Node("Upgrade Buttons", p, inner, 46f);
        kit.Row(buttons, 0f, 12f);
        w.buttonIsBuildingUpgrade = kit.Button(buttons.transform, "Upgrade", "building-upgrade", "UI/Upgrade", 206f, 46f, kit.Colors.ButtonOn, w.UpgradeBuilding);
        w.imageIsBuildingUpgrade = w.buttonIsBuildingUpgrade.GetComponent<Image>();
        // The plug is a child of the button, so it covers the button and disappears along with it.
        w.plugIsBuildingUpgrade = kit.CoverOver(w.buttonIsBuildingUpgrade.transform, "Plug");
        // The two upgrade buttons share the row as 206 + 12 + 206 = 424. The lambda looks up
        // uIController at the press, so that field need not be set while the panel is being built.
        w.buttonIsBuildingUpgradeADS = kit.Button(buttons.transform, "Upgrade Video", "building-upgrade-video", "UI/Upgrade for video",
            206f, 46f, kit.Colors.ButtonBlue, () => uIController.ButtonRewardUpgrade());
        w.plugIsBuildingUpgradeADS = kit.CoverOver(w.buttonIsBuildingUpgradeADS.transform, "Plug");
        w.buttonIsBuildingUpgradeADS.gameObject.SetActive(false);
        // This message and the one for the last era are each as wide as the whole row, so they fit
        // only while both buttons and the other message are hidden.
        Text plugText = kit.Label(buttons.transform, "Needs Era", inner, 46f, kit.Fonts.Body, "UI/Upgrade needs era");
        plugText.color = kit.Colors.Muted;
        w.plugTextIsBuildingUpgrade = plugText.gameObject;
        w.plugTextIsBuildingUpgrade.SetActive(false);
        Text maxAge = kit.Label(buttons.transform, "Max Era", inner, 46f, kit.Fonts.Body, "UI/Last era reached");
        maxAge.color = kit.Colors.Accent;
        w.plugMaxAgeReached = maxAge.gameObject;
        w.plugMaxAgeReached.SetActive(false);

        kit.Button(p, "Destroy", "building-destroy", "UI/Destroy", inner, 38f, kit.Colors.ButtonRed, () => w.ShowDestroyConfirm(true));

        // the confirmation opens under the destroy button and grows the panel
        GameObject confirm = kit.Node("Destroy Confirm", p, inner, 104f);
        kit.Panel(confirm, kit.Colors.Ink, 12f);
        kit.Column(confirm, 10f, 8f);
        kit.Label(confirm.transform, "Question", inner - 20f, 32f, kit.Fonts.Body, "UI/Destroy question", bold: true);
        GameObject choice = kit.Node("Choice", confirm.transform, inner - 20f, 44f);
        kit.Row(choice, 0f, 12f);
        kit.Button(choice.transform, "Yes", "destroy-confirm", "UI/Destroy", 150f, 44f, kit.Colors.ButtonRed, w.DestroyBuilding);
        kit.Button(choice.transform, "No", "destroy-cancel", "UI/Cancel", 110f, 44f, kit.Colors.ButtonOff, () => w.ShowDestroyConfirm(false));
        // The 284 is what the rest of the row uses: 150 for yes, 110 for no and two gaps of 12.
        // That leaves 404 - 284 = 120 for the warning.
        kit.Label(choice.transform, "Warning", inner - 20f - 284f, 44f, kit.Fonts.Small, "UI/Destroy warning").color = kit.Colors.Muted;
        confirm.SetActive(false);
        w.destroyConfirm = confirm;

        panel.SetActive(false);
        w.isBuilding = panel;
        // a well: ready in two minutes of play, and in every era the same plain-land card
        const string built = "debug Money; debug Food; debug Wood; debug Stone; tap 1; press buy-tile; tap 1; press build-Well; wait 120";
        // Passes an era after the well is built and then taps the tile, while the next entry taps
        // it within the same era.
        kit.Panels.Add("building", built + "; debug Era; wait 40; tap 1", panel);
        kit.Panels.Add("building-same-era", built + "; tap 1", panel);
        // Registers the confirmation box, not the panel around it, because the panel is already
        // open one step earlier.
        kit.Panels.Add("destroy-confirm", built + "; tap 1; press building-destroy", confirm);
    }

    /// <summary>
    /// Shares the frame, title, era row and yield section of the building panel, but has no
    /// upgrade, consumption or destroy parts. Sizes common to both are written out in each method,
    /// so a change to one does not reach the other.
    /// </summary>
    private void BuildCapitalPanel(WorldUIController w, UiValues v)
    {
        const float inner = 424f;
        GameObject panel = kit.WorldCanvas("Capital Panel", 460f, 100f, new Vector2(v.sidePanelPivotX, 0.5f), Vector3.Zero);
        panel.AddComponent<WorldPanelAnchor>();
        panel.GetComponent<Canvas>()!.sortingOrder = WorldPanelOrder;
        kit.Panel(panel, kit.Colors.SheetFill);
        kit.Column(panel, 18f, 8f, fit: true);
        Transform p = panel.transform;
        w.textTitleCapital = TitleRow(p, inner, 40f, null, kit.Fonts.Title, "capital-close", w.CloseAllWorldCanvas);
        EraRow(p, inner, out w.currentEraCapital, out w.nextEraCapital, out w.eraArrowCapital);
        // The returned section is dropped: the controller gets the marker, the rows' parent and
        // the summaries, but no reference for hiding the section as a whole.
        Section(p, "Yield", "UI/Yield", inner, out w.nextExtractionCapital, out w.extractionWrapCapital,
            out w.countExtractionSpecificationCapital, out w.countNextExtractionSpecificationCapital);
        kit.Label(p, "Hint", inner, 40f, kit.Fonts.Small, "UI/Capital hint").color = kit.Colors.Muted;
        panel.SetActive(false);
        w.capital = panel;
        kit.Panels.Add("capital", "tap 0", panel);
    }

    /// <summary>"era now → next era" under a panel title.</summary>
    private void EraRow(Transform parent, float width, out Text? current, out Text? next, out GameObject? arrow)
    {
        GameObject row = kit.Node("Eras", parent, width, 28f);
        kit.Row(row, 0f, 8f);
        // The 40 stands for the arrow's 24 and two gaps of 8, and the two era names halve the
        // rest. At a width of 424 each gets 192, and 192 + 8 + 24 + 8 + 192 is 424 again.
        current = kit.Label(row.transform, "Current Era", (width - 40f) / 2f, 28f, kit.Fonts.Body, alignment: TextAnchor.MiddleLeft);
        current.color = kit.Colors.Muted;
        arrow = kit.Icon(row.transform, "Arrow", "Right", 24f, kit.Colors.Muted).gameObject;
        next = kit.Label(row.transform, "Next Era", (width - 40f) / 2f, 28f, kit.Fonts.Body, alignment: TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>
    /// A section of rows: a header with the next-era marker, then the rows' parent. The summary texts
    /// exist for the panel logic; this layout shows the rows, which already read "now → next".
    /// </summary>
    private GameObject Section(Transform parent, string name, string term, float width, out Image? marker, out Transform? wrap,
        out Text? summary, out Text? nextSummary)
    {
        // The height of 10 is a placeholder, since the column is asked to fit its content and the
        // section grows with its rows.
        GameObject section = kit.Node(name, parent, width, 10f);
        kit.Column(section, 0f, 4f, fit: true);
        GameObject header = kit.Node("Header", section.transform, width, 26f);
        kit.Row(header, 0f, 8f);
        // The label leaves 128 for the marker, 120 plus the gap of 8, so a width of 424 gives it
        // 296.
        kit.Label(header.transform, "Label", width - 128f, 26f, kit.Fonts.Small, term, TextAnchor.MiddleLeft, bold: true).color = kit.Colors.Muted;
        GameObject pill = kit.Node("Next Marker", header.transform, 120f, 24f);
        // The caller receives the marker's Image and so can colour it; no colour is set here. Its
        // caption is a child object with a colour of its own.
        marker = pill.AddComponent<Image>();
        marker.sprite = "Panel";
        marker.cornerRadius = 12f;
        marker.raycastTarget = false;
        Text pillText = kit.Label(pill.transform, "Text", 116f, 24f, kit.Fonts.Small, "UI/Next era", bold: true);
        UiKit.Rect(pillText.gameObject).Stretch(2f);
        pillText.color = kit.Colors.Ink;

        GameObject rows = kit.Node("Rows", section.transform, width, 10f);
        kit.Column(rows, 0f, 2f, fit: true);
        // Callers get the inner rows object as the parent to fill, so clearing its children leaves
        // the header and summaries alone.
        wrap = rows.transform;

        GameObject summaries = kit.Node("Summary", section.transform, width, 10f);
        summary = kit.Label(summaries.transform, "Now", width / 2f, 10f, kit.Fonts.Small);
        nextSummary = kit.Label(summaries.transform, "Next", width / 2f, 10f, kit.Fonts.Small);
        // Hiding the parent keeps both summary texts out of view even if the controller writes to
        // them or activates them one by one.
        summaries.SetActive(false);
        return section;
    }
}
