/*
 * Fills the panel of an existing building with what it yields and consumes now beside the figures
 * of its next-era record. Opening reads the shared tileController, stores the building and its
 * next record in fields, then calls the row helpers, which read buildingController again and so
 * rely on both having been checked. Each helper adds row objects and also builds two plain summary
 * strings, current and next. The last-era case is handled after the rows, by blanking or hiding
 * whatever speaks of an upgrade.
 */
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Tweening;

namespace Hexborough.Game.UI;

// The building panel: yield and consumption now and after the upgrade, the upgrade and destroy.
public sealed partial class WorldUIController
{
    /// <summary>Opens the building panel over the tile; rows, summaries, era names and time are written once here.</summary>
#pragma warning disable IDE1006 // the design's name
    public void isBuildingShow(Vector3 positionTile)
#pragma warning restore IDE1006
    {
        // The tile must already be in tileController, because the position argument only places
        // the panel and does not select a building.
        if (tileController == null)
            return;
        TileController tile = tileController;
        buildingShow = true;
        if (hud != null)
            hud.allUiClosed = false;
        if (transformIsBuilding != null)
            transformIsBuilding.position = positionTile;

        stringTitleIsBuilding = tile.nameBuilding;
        PanelText.SetText(textTitleIsBuilding, PanelText.BuildingName(scene.localization, tile.nameBuilding));
        // The panel object is reused, so what the previous building left behind is reset first.
        // Consumption starts hidden and is shown again by AddConsumptionRows when there is
        // something to list, while the two next-value labels are switched back on because a
        // last-era building turns them off.
        consumptionSpecificationBuilding?.SetActive(false);
        extractionSpecificationBuilding?.SetActive(true);
        PanelText.SetText(countExtractionSpecificationBuilding, "");
        PanelText.SetText(countNextExtractionSpecificationBuilding, "");
        PanelText.SetText(countConsumptionSpecificationBuilding, "");
        PanelText.SetText(countNextConsumptionSpecificationBuilding, "");
        notEnoughFoodText?.SetActive(false);
        plugMaxAgeReached?.SetActive(false);
        nextExtractionBuilding?.gameObject.SetActive(true);
        nextConsumptionBuilding?.gameObject.SetActive(true);

        buildingController = tile.buildingInst?.GetComponent<BuildingController>();
        // Cleared before the lookup so that the record of the previously opened building cannot
        // pass the null check below.
        nextBuildingData = null;
        FindNextBuildingData();
        BuildingData? d = buildingController?.buildingData;
        BuildingData? x = nextBuildingData;
        if (d == null || x == null)
            return; // no next-era record: the panel stays hidden
        // Cannot be null here, since d was read through it and has just been checked.
        BuildingController b = buildingController!;
        // Even at era 5 a next record is required to get this far, because the yield and
        // consumption rows take their kinds and counts from x.
        bool lastEra = tile.numberEra >= 5;
        rowsAtLastEra = lastEra;

        PanelText.SetText(currentEraBuilding, EraName(d));
        PanelText.SetText(nextEraBuilding, lastEra ? "" : EraName(x));
        eraArrowBuilding?.SetActive(!lastEra);

        ClearRows(specificationsItemExtractionGO, specificationsItemExtraction);
        string current = "", next = "";
        // A building that houses nobody gets no people row. Where there is one it comes first, so
        // its text also opens both summaries.
        if (b.people > 0)
            AddPeopleRow(templateSpecificationsItemExtraction, extractionWrap, specificationsItemExtractionGO,
                specificationsItemExtraction, ref current, ref next);
        AddBoosterRows(d, x, ref current, ref next);
        AddYieldRows(x, ref current, ref next);
        PanelText.SetText(countExtractionSpecificationBuilding, current);
        PanelText.SetText(countNextExtractionSpecificationBuilding, next);

        AddConsumptionRows(x);
        // One flag for each consumption kind of the next record, in the same order, all starting
        // as not met: two kinds give false, false.
        doneConsumption.Clear();
        alldoneConsumption = false;
        for (int i = 0; i < x.resourceConsumptionType.Count; i++)
            doneConsumption.Add(false);

        // The time is that of the next era's construction, adjusted by the player's research and
        // the speed-up boost. Without player data the research part counts as 0, and without the
        // game helper the boost counts as off.
        PlayerData? player = PlayerData.playerData;
        float t = PanelText.ConstructionTime(x.timeConstruction, player?.studyTimeConstruction ?? 0f,
            GameHelper.gameHelper?.speedUpConstractionEnable ?? false);
        PanelText.SetText(textConstractionBuildingUpgrade, PanelText.Time + Shortfall.Wait(scene.localization, t));
        textPriceIsBuildingUpgrade?.gameObject.SetActive(!lastEra);
        textConstractionBuildingUpgrade?.gameObject.SetActive(!lastEra);

        // Has to stay below the row building, which writes these same next-value labels and would
        // fill them again.
        if (lastEra)
        {
            PanelText.SetText(countNextExtractionSpecificationBuilding, "");
            PanelText.SetText(countNextConsumptionSpecificationBuilding, "");
            nextExtractionBuilding?.gameObject.SetActive(false);
            nextConsumptionBuilding?.gameObject.SetActive(false);
            buttonIsBuildingUpgrade?.gameObject.SetActive(false);
            buttonIsBuildingUpgradeADS?.gameObject.SetActive(false);
            plugMaxAgeReached?.SetActive(true);
        }
        // Activated once the texts are in place, so a return further up never reaches it.
        isBuilding?.SetActive(true);

        // At tutorial stage 10 the upgrade button pulses without end on the Hunters house. The
        // name compared is the tile's own, not the translated title, so the language does not
        // matter.
        if (tutorialController != null && tutorialController.stageTutorial == 10 && buttonIsBuildingUpgrade != null)
        {
            var button = buttonIsBuildingUpgrade.transform;
            if (tile.nameBuilding == "Hunters house")
            {
                scene.tweens.Scale(button, new Vector3(0.95f), 0.5f).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                // The endless pulse may still be running from an earlier opening. Killing it
                // leaves the button at whatever scale it had reached, hence the reset to full
                // size.
                scene.tweens.Kill(button);
                button.localScale = Vector3.One;
            }
        }
    }

    /// <summary>
    /// The flags are read from the present record d, so a bonus that only x has adds nothing here.
    /// With 5 percent now and 10 next, research gives current "+ 5%" and next "10%".
    /// </summary>
    private void AddBoosterRows(BuildingData d, BuildingData x, ref string current, ref string next)
    {
        // A production booster gets just its caption here; its percentages are added by
        // AddYieldRows, kind by kind.
        if (d.booster)
            ShowBoosterCaption("World UI/Building bonus building");
        if (d.boosterResearch)
        {
            AddRow(templateSpecificationsItemExtraction, extractionWrap, specificationsItemExtractionGO, specificationsItemExtraction,
                Change("+ " + PanelText.General(d.procentBoosterResearch) + "%", PanelText.General(x.procentBoosterResearch) + "%"));
            current += "+ " + PanelText.General(d.procentBoosterResearch) + "%";
            next += PanelText.General(x.procentBoosterResearch) + "%";
            ShowBoosterCaption("World UI/Building reduces research");
        }
        if (d.boosterExchange)
        {
            AddRow(templateSpecificationsItemExtraction, extractionWrap, specificationsItemExtractionGO, specificationsItemExtraction,
                Change("+ <sprite name=Money>" + PanelText.General(d.procentBoosterExchange) + "%", PanelText.General(x.procentBoosterExchange) + "%"));
            current += "+ <sprite name=Money>" + PanelText.General(d.procentBoosterExchange) + "%";
            next += "<sprite name=Money>" + PanelText.General(x.procentBoosterExchange) + "%";
            ShowBoosterCaption("World UI/Building bonus money");
        }
    }

    /// <summary>
    /// There is a single caption label, so if a record sets several booster flags the last call
    /// wins: exchange over research, research over production.
    /// </summary>
    private void ShowBoosterCaption(string term)
    {
        titleBoosterGO?.SetActive(true);
        PanelText.SetText(titleBooster, scene.localization.Get(term));
    }

    private void AddYieldRows(BuildingData x, ref string current, ref string next)
    {
        BuildingController b = buildingController!;
        // Stops at the shorter of the two lists, so a kind without a count gets no row.
        for (int i = 0; i < x.resourceExtractionType.Count && i < x.resourceExtractionCount.Count; i++)
        {
            TypeResource kind = x.resourceExtractionType[i];
            string s = PanelText.Sprite(kind);
            string lineBreak = i > 0 ? "\n" : "";
            // Created without text because the wording depends on the branch taken below; it is
            // filled in at the end of the pass.
            UISpecificationsItem row = AddRow(templateSpecificationsItemExtraction, extractionWrap,
                specificationsItemExtractionGO, specificationsItemExtraction, null);
            string text;
            if (x.booster)
            {
                float w = x.resourceExtractionCount[i];
                // Present values come from the building's component and are paired with the next
                // record by index, so both lists must keep their kinds in the same order.
                if (i < b.resourceExtractionCount.Count)
                {
                    float c = b.resourceExtractionCount[i];
                    text = Change("+ " + s + " " + PanelText.General(c) + "%", PanelText.General(w) + "%");
                    current += lineBreak + "+ " + s + " " + PanelText.General(c) + "%";
                    next += lineBreak + s + " " + PanelText.General(w) + "%";
                }
                else
                {
                    // a booster that gains a boosted kind with the upgrade: only the next value to show
                    text = "+ " + s + PanelText.Right + PanelText.General(w) + "%";
                }
            }
            else
            {
                if (!PanelText.IsStock(kind))
                    continue; // another kind keeps the template's text
                // The row receives its text whatever the result; the result only decides whether
                // the two summaries grow as well.
                if (YieldRow(i, foodPerSecond: true, out text, out string cur, out string nxt))
                {
                    current += lineBreak + cur;
                    next += lineBreak + nxt;
                }
            }
            if (row.textUSI != null)
                row.textUSI.text = text;
        }
    }

    private void AddConsumptionRows(BuildingData x)
    {
        BuildingController b = buildingController!;
        ClearRows(specificationsItemConsumptionGO, specificationsItemConsumption);
        // The caller has hidden this section, so a next record that consumes nothing leaves it
        // hidden.
        if (x.resourceConsumptionType.Count > 0)
            consumptionSpecificationBuilding?.SetActive(true);
        string current = "", next = "";
        string perSec = "/" + scene.localization.Get("Time/s"); // consumption is a rate, as the yields are
        for (int d = 0; d < x.resourceConsumptionType.Count && d < x.resourceConsumptionCount.Count; d++)
        {
            string s = PanelText.Sprite(x.resourceConsumptionType[d]);
            string f = PanelText.General(x.resourceConsumptionCount[d]);
            string text;
            // Paired by index, with the icon taken from the next record. For 2 now and 3 next, the
            // row compares 2/s with 3/s, while the summaries get "- 2" after the icon and "- 3". A
            // kind that is new with the upgrade shows only its next value and stays out of both
            // summaries.
            if (d < b.resourceConsumptionType.Count && d < b.resourceConsumptionCount.Count)
            {
                string e = PanelText.General(b.resourceConsumptionCount[d]);
                text = Change(s + " " + e + perSec, f + perSec);
                current += s + " - " + e;
                next += "- " + f;
            }
            else
            {
                text = s + PanelText.Right + f + perSec;
            }
            // Without a consumption template the extraction one is used, but the rows still go
            // into the consumption wrap and lists, so clearing one section leaves the other alone.
            AddRow(templateSpecificationsItemConsumption ?? templateSpecificationsItemExtraction, consumptionWrap,
                specificationsItemConsumptionGO, specificationsItemConsumption, text);
        }
        PanelText.SetText(countConsumptionSpecificationBuilding, current);
        PanelText.SetText(countNextConsumptionSpecificationBuilding, next);
    }
}
