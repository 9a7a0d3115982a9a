using Hexborough.Game.State;

namespace Hexborough.Game.UI;

// Which building kinds the player can build now, and which of them make a resource: what a refused
// purchase names as the way to cover it.
public sealed partial class UIController
{
    /// <summary>
    /// The stage from which the plain group follows the era rule. Stage 7 asks for many houses, which
    /// eat: the farm and the well on the houses' own land must be open then, or the stage has no way on.
    /// </summary>
    public const int PlainGroupOpenStage = 7;

    /// <summary>The terrains of the six groups of the new-building menu, in their order.</summary>
    public static readonly TileResource[] GroupTerrains =
    {
        TileResource.Default, TileResource.Wood, TileResource.Stone, TileResource.Lake, TileResource.Animals, TileResource.Oil,
    };

    /// <summary>Whether the plain group's cards follow the era rule at this stage (else only the house is open, stages 4 to 7).</summary>
    public static bool PlainGroupOpen(int stage, bool tutorialComplete) => tutorialComplete || stage >= PlainGroupOpenStage;

    /// <summary>Whether a card of a group can be bought at all now (era and tutorial), whatever the stocks.</summary>
    public static bool AvailableNow(int group, BuildingData d, float era, int stage, bool tutorialComplete)
    {
        bool eraAllows = d.numberEraBuilding <= era;
        if (group != 0 || PlainGroupOpen(stage, tutorialComplete))
            return eraAllows;
        return stage is >= 4 and <= 7 && d.nameBuilding == "House";
    }

    /// <summary>
    /// The kinds open now that make <paramref name="kind"/> (for people: the dwellings, for money the
    /// houses' taxes too), each with the terrain it is built on, in the menu's order.
    /// </summary>
    public void ProducersNow(TypeResource kind, List<BuildingData> into, List<TileResource> on)
    {
        into.Clear();
        on.Clear();
        PlayerData? p = PlayerData.playerData;
        if (p == null)
            return;
        int stage = tutorialController?.stageTutorial ?? 0;
        string era = p.numberEra < 6 ? PanelText.General(p.numberEra) : "5";
        List<BuildingData>[] groups = { buildingDatasNRB, buildingDatasWRB, buildingDatasSRB, buildingDatasLRB, buildingDatasARB, buildingDatasORB };
        for (int g = 0; g < groups.Length; g++)
        {
            foreach (BuildingData record in groups[g])
            {
                BuildingData d = BuildingBuyUIController.EraVariant(record, era);
                if (!AvailableNow(g, d, p.numberEra, stage, p.compliteAllTutorial) || !Makes(d, kind))
                    continue;
                into.Add(d);
                on.Add(GroupTerrains[g]);
            }
        }
    }

    private static bool Makes(BuildingData d, TypeResource kind)
    {
        bool dwelling = d.people > 0 && d.resourceExtractionType.Count == 0 && !d.booster;
        if (kind == TypeResource.People)
            return dwelling;
        if (kind == TypeResource.Money && dwelling)
            return true; // houses pay taxes
        if (d.booster)
            return false;
        foreach (TypeResource t in d.resourceExtractionType)
            if (t == kind)
                return true;
        return false;
    }
}
