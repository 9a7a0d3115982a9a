using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

// The next-era lookup and the specification rows shared by the capital and building panels.
public sealed partial class WorldUIController
{
    /// <summary>
    /// The next-era record of the selected building while the tile is below era 5, the current record
    /// from era 5 on, and null when the list has no such record.
    /// </summary>
    public void FindNextBuildingData()
    {
        BuildingData? d = buildingController?.buildingData;
        if (d == null || tileController == null)
            return;
        if (tileController.numberEra >= 5)
        {
            nextBuildingData = d;
            return;
        }
        string wanted = d.nameBuilding + PanelText.General(d.numberEraBuilding + 1f);
        foreach (BuildingData entry in d.buildingDatas)
        {
            if (entry.objectName == wanted)
            {
                nextBuildingData = entry;
                return;
            }
        }
    }

    // at the last era nothing comes next: a row shows what the building does now, with no arrow
    private bool rowsAtLastEra;

    private string Change(string now, string next) => rowsAtLastEra ? now : now + PanelText.Right + next;

    /// <summary>The era name of a record, by its era rounded half to even.</summary>
    private static string EraName(BuildingData d)
    {
        GameHelper? helper = GameHelper.gameHelper;
        int i = (int)MathF.Round(d.numberEraBuilding, MidpointRounding.ToEven);
        return helper != null && i >= 0 && i < helper.nameEra.Count ? helper.nameEra[i] : "";
    }

    private UISpecificationsItem AddRow(Template? template, Transform? wrap, List<GameObject> objects, List<UISpecificationsItem> items, string? text) =>
        SpecificationRows.Add(scene, template, wrap, objects, items, text);

    private void ClearRows(List<GameObject> objects, List<UISpecificationsItem> items) => SpecificationRows.Clear(scene, objects, items);

    /// <summary>The people row: now and after the upgrade, with the boost applied to the next value.</summary>
    private void AddPeopleRow(Template? template, Transform? wrap, List<GameObject> objects, List<UISpecificationsItem> items,
        ref string current, ref string next)
    {
        BuildingController b = buildingController!;
        BuildingData x = nextBuildingData!;
        float n = MathF.Round(x.people + x.people * b.boostCoefficient / 100f, MidpointRounding.ToEven);
        AddRow(template, wrap, objects, items, Change("<sprite name=People>" + PanelText.General(b.people), PanelText.General(n)));
        current += "<sprite name=People> " + PanelText.General(b.people);
        next += "<sprite name=People> " + PanelText.General(n);
    }

    /// <summary>
    /// A yield row of a stock: "S C/s → V/s". The capital shows food without the per-second suffix.
    /// Returns whether the instance has a current value for the entry.
    /// </summary>
    private bool YieldRow(int i, bool foodPerSecond, out string row, out string currentPiece, out string nextPiece)
    {
        BuildingController b = buildingController!;
        BuildingData x = nextBuildingData!;
        TypeResource kind = x.resourceExtractionType[i];
        string s = PanelText.Sprite(kind);
        string perSec = "/" + scene.localization.Get("Time/s");
        string suffix = kind == TypeResource.Food && !foodPerSecond ? "" : perSec;
        float w = x.resourceExtractionCount[i];
        double v = w + w * b.studyCoefficient / 100f;
        if (i < b.resourceExtractionType.Count && i < b.resourceExtractionCount.Count)
        {
            double c = b.resourceExtractionCount[i];
            row = Change(s + " " + PanelText.N1(c) + suffix, PanelText.N1(v) + suffix);
            currentPiece = s + " " + PanelText.N1(c) + suffix;
            nextPiece = s + " " + PanelText.N1(v) + suffix;
            return true;
        }
        row = s + PanelText.Right + PanelText.N1(v) + suffix;
        currentPiece = nextPiece = "";
        return false;
    }
}
