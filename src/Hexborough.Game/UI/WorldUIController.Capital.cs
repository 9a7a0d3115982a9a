/*
 * Fills the capital panel from the selected tile's building instance and the record
 * FindNextBuildingData picks, then activates it. The caller sets tileController first;
 * RefreshTexts calls CapitalShow again after a language switch, so each run rebuilds titles, rows
 * and summary texts from scratch. AddPeopleRow and YieldRow supply the values, and
 * CloseAllWorldCanvas hides the panel and resets its flag.
 */
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.UI;

// The capital panel: what the capital yields now and in the next era. It offers no upgrade.
public sealed partial class WorldUIController
{
    /// <summary>Opens the capital panel; it stays where the scene placed it and is not refreshed per frame.</summary>
    public void CapitalShow(Vector3 positionTile)
    {
        if (tileController == null)
            return;
        capitalShow = true;
        if (hud != null)
            hud.allUiClosed = false;
        stringTitleIsBuilding = tileController.nameBuilding;
        if (textTitleCapital != null)
            textTitleCapital.text = PanelText.BuildingName(scene.localization, tileController.nameBuilding);
        buildingController = tileController.buildingInst?.GetComponent<BuildingController>();
        // FindNextBuildingData leaves this field untouched when it finds no match, so without the
        // reset a previous building's record would pass the null check below.
        nextBuildingData = null;
        PanelText.SetText(countExtractionSpecificationCapital, "");
        PanelText.SetText(countNextExtractionSpecificationCapital, "");
        if (nextEraCapital != null)
            nextEraCapital.color = disableUpgradeColor;
        if (countNextExtractionSpecificationCapital != null)
            countNextExtractionSpecificationCapital.color = disableUpgradeColor;
        if (nextExtractionCapital != null)
            nextExtractionCapital.color = disableUpgradeColor;
        FindNextBuildingData();
        BuildingData? d = buildingController?.buildingData;
        // a missing next-era record keeps the panel closed rather than showing half a panel
        if (d == null || nextBuildingData == null)
            return;

        // From era 5 on the lookup returns the current record, so the null check passes and the
        // next-era parts are blanked instead.
        bool lastEra = tileController.numberEra >= 5;
        // Must be set before any row is built, because Change reads it to decide whether a row
        // gets an arrow and a next value.
        rowsAtLastEra = lastEra;
        PanelText.SetText(currentEraCapital, EraName(d));
        PanelText.SetText(nextEraCapital, lastEra ? "" : EraName(nextBuildingData));
        eraArrowCapital?.SetActive(!lastEra);

        ClearRows(specificationsItemExtractionGOCapital, specificationsItemExtractionCapital);
        string current = "", next = "";
        if (buildingController!.people > 0)
            AddPeopleRow(templateSpecificationsItemExtraction, extractionWrapCapital,
                specificationsItemExtractionGOCapital, specificationsItemExtractionCapital, ref current, ref next);
        // Types and counts are paired by index, so the shorter list sets the limit.
        for (int i = 0; i < nextBuildingData.resourceExtractionType.Count && i < nextBuildingData.resourceExtractionCount.Count; i++)
        {
            TypeResource kind = nextBuildingData.resourceExtractionType[i];
            UISpecificationsItem row = AddRow(templateSpecificationsItemExtraction, extractionWrapCapital,
                specificationsItemExtractionGOCapital, specificationsItemExtractionCapital, null);
            if (!PanelText.IsStock(kind))
                continue; // another kind keeps the template's text
            // False means the instance has no current value at this index: the row then shows only
            // the next value and the summaries skip it. With a next count of 10 and a study
            // coefficient of 20, the next value is 12.
            if (YieldRow(i, foodPerSecond: true, out string text, out string cur, out string nxt))
            {
                current += "\n" + cur;
                next += "\n" + nxt;
            }
            if (row.textUSI != null)
                row.textUSI.text = text;
        }
        PanelText.SetText(countExtractionSpecificationCapital, current);
        PanelText.SetText(countNextExtractionSpecificationCapital, next);

        if (lastEra)
        {
            // The helpers fill the next column even at the last era, so it is emptied after being
            // written.
            PanelText.SetText(countNextExtractionSpecificationCapital, "");
            nextExtractionCapital?.gameObject.SetActive(false);
        }
        capital?.SetActive(true);
    }
}
