/*
 * Spreads the effect of a booster building to the working tiles around it and takes it back when
 * the building goes. BoosterSetup and WithdrawBooster both walk tileInRadius, which
 * CheckNearbyTiles fills, so that list has to be current before either runs. The boosterBuildings
 * of each neighbour is their shared ledger: an entry goes in with each amount added to
 * boostCoefficient and comes out with each amount subtracted. DestroyBuilding clears the tile's
 * own state first and withdraws the boost last.
 */
using Hexborough.Game.State;

namespace Hexborough.Game.World;

// Boosters and destruction.
public sealed partial class TileController
{
    /// <summary>Applies this tile's booster to the working neighbours; does nothing unless the building is a booster.</summary>
    public void BoosterSetup()
    {
        BuildingController? b = buildingControllerBuildingInst;
        if (b?.buildingData is not { booster: true })
            return;
        for (int k = 0; k < tileInRadius.Count; k++)
        {
            TileController tile = tileInRadius[k];
            BuildingController? n = tile.buildingControllerBuildingInst;
            if (!tile.isBuilding || tile.isConstruction || n == null)
                continue;
            // A neighbour that already lists this booster is skipped, so a repeated call, as from
            // ReapplyNeighbourBoosters, adds nothing twice. Boosters do not boost one another.
            if (n.boosterBuildings.Contains(b) || n.buildingData is { booster: true })
                continue;
            // Read once, so that the reset before the boost and RefreshBuilding after it run as a
            // pair or not at all.
            bool refresh = !n.boostSetup;
            if (refresh)
            {
                n.RemoveBuilding();
                n.SetupDefaultBuilding();
            }
            if (b.resourceExtractionType.Count > 0 && b.resourceExtractionType[0] == TypeResource.People && n.peopleDefault > 0)
            {
                n.boostCoefficient += b.resourceExtractionCount[0];
                n.boosterBuildings.Add(b);
            }
            // Each type the two buildings share adds its own amount and its own entry: shared
            // amounts of 0.2 and 0.3 raise the coefficient by 0.5 and list b twice.
            for (int i = 0; i < n.resourceExtractionType.Count; i++)
            {
                num = b.resourceExtractionType.IndexOf(n.resourceExtractionType[i]);
                if (num < 0)
                    continue;
                n.boostCoefficient += b.resourceExtractionCount[num];
                n.boosterBuildings.Add(b);
            }
            if (refresh)
                n.RefreshBuilding();
        }
    }

    /// <summary>Removes the building or construction from the tile; the boosts it gave its neighbours are withdrawn.</summary>
    public void DestroyBuilding()
    {
        BuildingController? b = buildingControllerBuildingInst;
        innerModel?.SetActive(true);
        if (isBuilding)
            b?.RemoveBuilding();
        // Kept because isConstruction is cleared before the timer entry is removed, and that
        // removal still depends on it.
        bool wasConstruction = isConstruction;
        isBuilding = false;
        PlayerData? p = PlayerData.playerData;
        if (wasConstruction)
            p?.RemoveConstractionTile(idTile);
        nameBuilding = "";
        isConstruction = false;
        if (wasConstruction)
            ConstructionTimer.For(scene).Remove(this);
        timeConstruction = 0f;
        if (b != null)
            b.isConstraction = false;
        p?.RemoveBuildingTiles(idTile);
        canvasTile?.SetActive(false);
        if (buildingProgress != null)
            buildingProgress.DestroyInst();
        else if (uIBuildingProgressInst != null)
            Destroy(uIBuildingProgressInst);
        buildingProgress = null;
        uIBuildingProgressInst = null;
        if (particleConstructionInst != null)
            Destroy(particleConstructionInst);
        particleConstructionInst = null;
        if (buildingInst != null)
        {
            // ConstructionComplite starts a punch tween on this transform; it is stopped before
            // its target is destroyed.
            scene.tweens.Kill(buildingInst.transform);
            Destroy(buildingInst);
        }
        buildingInst = null;
        buildingControllerBuildingInst = null;
        // The field is null by now, so the booster is reached through the local taken at the top.
        if (b?.buildingData is { booster: true })
            WithdrawBooster(b);
    }

    // Undoes what BoosterSetup gave each working neighbour, one contribution per entry it added.
    private void WithdrawBooster(BuildingController b)
    {
        for (int k = 0; k < tileInRadius.Count; k++)
        {
            TileController tile = tileInRadius[k];
            BuildingController? n = tile.buildingControllerBuildingInst;
            if (!tile.isBuilding || tile.isConstruction || n == null)
                continue;
            // Neighbouring boosters are reset and refreshed as well; only the coefficient step
            // passes them over.
            n.RemoveBuilding();
            n.SetupDefaultBuilding();
            if (n.buildingData is not { booster: true })
            {
                // only what this booster actually added is taken back, so a coefficient never goes below its real sum
                if (b.resourceExtractionType.Count > 0 && b.resourceExtractionType[0] == TypeResource.People && n.peopleDefault > 0
                    && n.boosterBuildings.Remove(b))
                    n.boostCoefficient -= b.resourceExtractionCount[0];
                for (int i = 0; i < n.resourceExtractionType.Count; i++)
                {
                    num = b.resourceExtractionType.IndexOf(n.resourceExtractionType[i]);
                    if (num >= 0 && n.boosterBuildings.Remove(b))
                        n.boostCoefficient -= b.resourceExtractionCount[num];
                }
            }
            n.RefreshBuilding();
        }
    }
}
