using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.Research;

/// <summary>
/// The one rule of production research: a building's research bonus (its <c>studyCoefficient</c>,
/// a percent) is coefficient × level, kept on the built buildings of one kind, on buildings of that
/// kind completed later, and on the kind's template components that the purchase menu reads.
/// </summary>
public static class ProductionResearch
{
    /// <summary>Sets (or, with <paramref name="add"/>, raises) the bonus of every built building named
    /// <paramref name="nameBuilding"/> and re-announces it to the economy with its new amounts.</summary>
    public static void ApplyToBuilt(string nameBuilding, float value, bool add)
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null)
            return;
        TileController[] tiles = player.tileControllers;
        for (int i = 0; i < tiles.Length; i++)
        {
            TileController tile = tiles[i];
            if (tile.nameBuilding != nameBuilding || tile.isConstruction)
                continue;
            BuildingController? b = tile.buildingControllerBuildingInst;
            if (b == null)
                continue;
            b.studyCoefficient = add ? b.studyCoefficient + value : value;
            // take the old amounts out of the totals, rebuild them with the bonus, put them back
            b.RemoveBuilding();
            b.SetupDefaultBuilding();
            b.RefreshBuilding();
        }
    }

    /// <summary>Sets (or raises) the bonus on the template components the purchase menu shows.</summary>
    public static void ApplyToTemplates(List<BuildingController> templates, float value, bool add)
    {
        for (int i = 0; i < templates.Count; i++)
            templates[i].studyCoefficient = add ? templates[i].studyCoefficient + value : value;
    }

    /// <summary>A building of the kind just completed: it starts with the full bonus.</summary>
    public static void ApplyToCompleted(BuildingController building, string nameBuilding, float value)
    {
        if (building.buildingData == null || building.buildingData.nameBuilding != nameBuilding)
            return;
        building.studyCoefficient = value;
        building.SetupDefaultBuilding();
    }
}
