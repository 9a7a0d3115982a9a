using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.World;

/// <summary>
/// The building instance on a tile with its live numbers. It never touches the stocks: it announces
/// itself through the three static events and the economy keeps the totals from them.
/// Its numbers change only through the refresh protocol: <see cref="RemoveBuilding"/>,
/// <see cref="SetupDefaultBuilding"/>, change a coefficient, <see cref="RefreshBuilding"/>.
/// </summary>
public sealed partial class BuildingController : Component
{
    public BuildingData? buildingData;
    public float people;
    public float peopleDefault;
    public float boostCoefficient;
    public bool boostSetup;
    public List<BuildingController> boosterBuildings = new();
    public bool isConstraction;
    public float studyCoefficient;
    public float procentBoosterResearch;
    public float procentBoosterExchange;
    public List<TypeResource> resourceExtractionType = new();
    public List<float> resourceExtractionCount = new();
    public List<float> resourceExtractionCountDefault = new();
    public List<float> resourceExtractionCountStudy = new();
    public List<TypeResource> resourceConsumptionType = new();
    public List<float> resourceConsumptionCount = new();
    public Animator? animatorBuilding;
    public List<GameObject>? particlesBuilding;

    /// <summary>The building exists (possibly under construction): its consumption counts.</summary>
    public static event BuildingsControll? AddBuildingToControll;

    /// <summary>The building is gone or about to be re-announced: its contributions are withdrawn.</summary>
    public static event BuildingsControll? RemoveBuildingToControll;

    /// <summary>The building works: its people and production count.</summary>
    public static event BuildingsControll? StartBuildingExtractionToControll;

    private bool setUp;

    /// <summary>Whether the start-up set-up has run (the lists are filled and the building announced).</summary>
    public bool isSetUp => setUp;

    internal static void ResetStatics()
    {
        AddBuildingToControll = null;
        RemoveBuildingToControll = null;
        StartBuildingExtractionToControll = null;
    }

    protected override void Start()
    {
        BuildingData? d = buildingData;
        if (d == null)
            return;
        setUp = true;
        people = d.people;
        peopleDefault = d.people;
        int extraction = Math.Min(d.resourceExtractionType.Count, d.resourceExtractionCount.Count);
        for (int i = 0; i < extraction; i++)
        {
            resourceExtractionType.Add(d.resourceExtractionType[i]);
            resourceExtractionCount.Add(d.resourceExtractionCount[i]);
            resourceExtractionCountDefault.Add(d.resourceExtractionCount[i]);
            resourceExtractionCountStudy.Add(d.resourceExtractionCount[i]);
        }
        int consumption = Math.Min(d.resourceConsumptionType.Count, d.resourceConsumptionCount.Count);
        for (int i = 0; i < consumption; i++)
        {
            resourceConsumptionType.Add(d.resourceConsumptionType[i]);
            resourceConsumptionCount.Add(d.resourceConsumptionCount[i]);
        }
        procentBoosterResearch = d.procentBoosterResearch;
        procentBoosterExchange = d.procentBoosterExchange;
        SetupBuilding();
        if (!isConstraction)
            StartBuildingExtraction();
    }

    /// <summary>Applies the boost to people and output, then announces the building.</summary>
    public void SetupBuilding()
    {
        // rounded on the single-precision product, halves to even: 10 × 25% → 2, 10 × 35% → 4
        float boostPeople = peopleDefault * boostCoefficient / 100f;
        people += MathUtil.RoundHalfEven(boostPeople);
        for (int i = 0; i < resourceExtractionCount.Count; i++)
            resourceExtractionCount[i] += resourceExtractionCountStudy[i] * boostCoefficient / 100f;
        AddBuildingToControll?.Invoke(this);
        boostSetup = false;
    }

    /// <summary>The building starts working: announces its production, then shows its animation and effects.</summary>
    public void StartBuildingExtraction()
    {
        StartBuildingExtractionToControll?.Invoke(this);
        SetupVisual();
    }

    /// <summary>Withdraws the building's contributions from the economy.</summary>
    public void RemoveBuilding() => RemoveBuildingToControll?.Invoke(this);

    /// <summary>People and output back to the base plus research, without the boost.</summary>
    public void SetupDefaultBuilding()
    {
        people = peopleDefault;
        for (int i = 0; i < resourceExtractionCount.Count; i++)
        {
            float study = resourceExtractionCountDefault[i] + resourceExtractionCountDefault[i] * studyCoefficient / 100f;
            resourceExtractionCountStudy[i] = study;
            resourceExtractionCount[i] = study;
        }
    }

    /// <summary>Re-applies the boost and announces the building again.</summary>
    public void RefreshBuilding()
    {
        boostSetup = true;
        SetupBuilding();
        if (!isConstraction)
            StartBuildingExtraction();
    }

    /// <summary>Switches the working animation and effects on.</summary>
    public void SetupVisual()
    {
        if (animatorBuilding != null)
            animatorBuilding.enabled = true;
        if (particlesBuilding == null)
            return;
        foreach (GameObject particle in particlesBuilding)
            particle.SetActive(true);
    }
}
