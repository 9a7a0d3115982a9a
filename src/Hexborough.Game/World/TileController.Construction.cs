using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;
using Hexborough.Game.Miracles;

namespace Hexborough.Game.World;

// Raising a saved building, starting and completing a construction.
public sealed partial class TileController
{
    /// <summary>Raises the saved building, or carries on the saved construction from the time it had built.</summary>
    public void CheckBuilding()
    {
        if (isBuilding && !isConstruction)
        {
            innerModel?.SetActive(false);
            Template? model = FindModel();
            if (model == null)
                return;
            buildingInst = Instantiate(model, transform.position, transform.rotation, transform);
            buildingControllerBuildingInst = buildingInst.GetComponent<BuildingController>();
            if (buildingControllerBuildingInst?.buildingData is { booster: true })
                StartCoroutine(StartSetupBoosterCor());
        }
        if (isConstruction)
        {
            ConstructionBuilding(PlayerData.playerData?.TakeConstructionElapsed(idTile) ?? 0f);
            timedBeforeResearch = true;
        }
    }

    // the building's time, shortened by the builders' research as it stands now
    private float ResearchedConstructionTime() =>
        ResearchedTime(buildingControllerBuildingInst?.buildingData?.timeConstruction ?? 0f,
            PlayerData.playerData?.studyTimeConstruction ?? 0f);

    /// <summary>A construction time shortened by the builders' research (its percent); the panels show the same.</summary>
    public static float ResearchedTime(float timeConstruction, float studyTimeConstruction) =>
        timeConstruction + timeConstruction * studyTimeConstruction / -100f;

    // a restored site is raised before the saved research applies, so its time is set again once it does
    private bool timedBeforeResearch;

    /// <summary>Times a site restored at start-up again with the builders' research, now applied.</summary>
    public void RetimeRestoredConstruction()
    {
        if (!timedBeforeResearch)
            return;
        timedBeforeResearch = false;
        if (!isConstruction)
            return;
        timeConstruction = ResearchedConstructionTime();
        percentDistEndStartPosBuildingInst = timeConstruction > 0f ? MathF.Min(1f, currentTimeConstruction / timeConstruction) : 1f;
        if (buildingProgress?.imageProgress != null)
            buildingProgress.imageProgress.fillAmount = percentDistEndStartPosBuildingInst;
        buildingProgress?.ShowTimeLeft(constructionSecondsLeft);
    }

    /// <summary>Half a second after set-up, when the buildings raised by the same load have started, apply the booster.</summary>
    public IEnumerator StartSetupBoosterCor()
    {
        yield return new WaitForSeconds(0.5f);
        // The building is looked up now, not when the wait began, so if it was destroyed meanwhile
        // BoosterSetup finds no controller and returns.
        BoosterSetup();
    }

    /// <summary>The model named by the building and era ("House3"); the last one found when none matches.</summary>
    private Template? FindModel()
    {
        // The cast drops any fraction of the era, so 3 gives the suffix "3", and the invariant
        // culture keeps the name independent of the player's language.
        string wanted = nameBuilding + ((int)numberEra).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < buildings.Count; i++)
        {
            if (buildings[i].name == wanted)
            {
                // The index is remembered on the tile, because a later search without a match
                // falls back to it.
                numberBuilding = i;
                return buildings[i];
            }
        }
        // With 4 remembered and no match, buildings[4] is returned if the list has at least five
        // models; an index outside the list leads to the log line and null.
        if (numberBuilding >= 0 && numberBuilding < buildings.Count)
            return buildings[numberBuilding];
        scene.log.Log($"Tile {idTile}: no model \"{wanted}\" among {buildings.Count}");
        return null;
    }

    /// <summary>
    /// Starts a construction of <see cref="nameBuilding"/> at <see cref="numberEra"/>; the caller has set
    /// both and saved the building and the construction. <paramref name="elapsed"/>: seconds already built
    /// (a construction restored from the save); a new one starts from the beginning.
    /// </summary>
    public void ConstructionBuilding(float elapsed = 0f)
    {
        innerModel?.SetActive(false);
        isBuilding = true;
        isConstruction = true;
        ConstructionTimer.For(scene).Add(this);
        // a new construction starts from the beginning, also after one destroyed half-way
        currentTimeConstruction = 0f;
        percentDistEndStartPosBuildingInst = 0f;
        Template? model = FindModel();
        if (model == null)
            return;
        Vector3 position = transform.position;
        buildingInst = Instantiate(model, position - Vector3.UnitY, transform.rotation, transform);
        startPosBuildingInst = buildingInst.transform.position;
        distEndStartPosBuildingInst = position - startPosBuildingInst;
        buildingControllerBuildingInst = buildingInst.GetComponent<BuildingController>();
        timeConstruction = ResearchedConstructionTime();
        // a restored one carries on; a time past its end completes on the next frame
        if (elapsed > 0f && float.IsFinite(elapsed))
        {
            currentTimeConstruction = elapsed;
            percentDistEndStartPosBuildingInst = timeConstruction > 0f ? MathF.Min(1f, elapsed / timeConstruction) : 1f;
            buildingInst.transform.position = startPosBuildingInst + distEndStartPosBuildingInst * percentDistEndStartPosBuildingInst;
        }
        if (buildingControllerBuildingInst != null)
            buildingControllerBuildingInst.isConstraction = true;
        if (uIBuildingProgress != null)
        {
            uIBuildingProgressInst = Instantiate(uIBuildingProgress, position, transform.rotation);
            buildingProgress = uIBuildingProgressInst.GetComponent<BuildingProgress>();
            if (buildingProgress?.imageProgress != null)
                buildingProgress.imageProgress.fillAmount = percentDistEndStartPosBuildingInst;
            buildingProgress?.ShowTimeLeft(constructionSecondsLeft);
        }
        if (particleConstruction != null)
            particleConstructionInst = Instantiate(particleConstruction, position, transform.rotation, transform);
        if (nameBuilding == MiracleBuyUIController.NameMiracle)
            PlayerData.playerData?.miracleBuyUIController?.ConstractionMiracle(this);
    }

    /// <summary>Completes the running construction: the building starts working and the boosters around reach it.</summary>
    public void ConstructionComplite()
    {
        BuildingController? building = buildingControllerBuildingInst;
        if (buildingInst != null)
            buildingInst.transform.position = transform.position;
        // only kinds that some research raises: the content's kinds list says which
        if (building?.buildingData?.kind is { isProduction: true })
            RaiseConstractionBuildingWithStudyComplite(building);
        currentTimeConstruction = 0f;
        isConstruction = false;
        ConstructionTimer.For(scene).Remove(this);
        BuildingProgress? bar = buildingProgress;
        buildingProgress = null;
        if (bar != null)
            bar.DestroyInst();
        else if (uIBuildingProgressInst != null)
            Destroy(uIBuildingProgressInst);
        uIBuildingProgressInst = null;
        if (building != null)
            building.isConstraction = false;
        PlayerData.playerData?.RemoveConstractionTile(idTile);
        building?.StartBuildingExtraction();
        if (particleConstructionInst != null)
            Destroy(particleConstructionInst);
        particleConstructionInst = null;
        BoosterSetup();
        if (building != null && building.buildingData is not { booster: true })
            ReapplyNeighbourBoosters();
        if (nameBuilding == MiracleBuyUIController.NameMiracle)
        {
            PlayerData.playerData?.miracleBuyUIController?.MiracleComplite();
            if (PlayerData.playerData?.numberEra == 1f)
                levelController?.uIController?.aDManager?.ShowRVBlock();
        }
        if (particleConstructionComplite != null)
        {
            particleConstructionCompliteInst = Instantiate(particleConstructionComplite, transform.position, transform.rotation, transform);
            Destroy(particleConstructionCompliteInst, 2f);
        }
        if (buildingInst != null)
            scene.tweens.PunchScale(buildingInst.transform, new Vector3(0.25f), 0.75f, 10, 0.5f);
        levelController?.rateUsController?.TryShowRateUsPanel(building, tileResource);
        levelController?.constructionToast?.Completed(this);
    }

    // Lets the working boosters around reach a building that has just been completed.
    private void ReapplyNeighbourBoosters()
    {
        for (int i = 0; i < tileInRadius.Count; i++)
        {
            TileController n = tileInRadius[i];
            if (n.isBuilding && !n.isConstruction && n.buildingControllerBuildingInst?.buildingData is { booster: true })
            {
                // BoosterSetup walks the booster's own neighbour list, so that list is rebuilt
                // first to include this tile. Neighbours it has already boosted are skipped there,
                // which leaves only the new building to gain.
                n.CheckNearbyTiles();
                n.BoosterSetup();
            }
        }
    }
}
