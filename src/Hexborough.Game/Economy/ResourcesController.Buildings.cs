using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.Economy;

// The three building handlers: the only place where the totals change.
public sealed partial class ResourcesController
{
    /// <summary>The building was set up (possibly under construction): its consumption counts from now on.</summary>
    public void AddBuildingToControll(BuildingController buildingController)
    {
        buildingControllers.Add(buildingController);
        // Boosters join the list but add no consumption here and no production when they start.
        if (IsBooster(buildingController))
            return;
        AddConsumption(buildingController, 1);
    }

    /// <summary>The building started working: its people, production and percentages count.</summary>
    public void StartBuildingExtractionToControll(BuildingController buildingController)
    {
        BuildingController b = buildingController;
        if (b.people > 0)
            people += b.people;
        if (!IsBooster(b))
        {
            for (int i = 0; i < b.resourceExtractionType.Count; i++)
            {
                TypeResource type = b.resourceExtractionType[i];
                if (type == TypeResource.NumberEra)
                {
                    // The era can only rise here: at era 2 an entry of 3 makes it 3, while an
                    // entry of 1 changes nothing.
                    PlayerData? p = PlayerData.playerData;
                    if (p != null && p.numberEra < b.resourceExtractionCount[i])
                        p.numberEra = b.resourceExtractionCount[i];
                }
                else
                {
                    AddMined(type, b.resourceExtractionCount[i]);
                }
            }
        }
        if (b.buildingData is { boosterResearch: true } && pricesController != null)
            pricesController.procentAllBoosterResearch += b.procentBoosterResearch;
        // RecomputeFinal applies the sum as a percentage of net money: 10 turns a net 200 into
        // 220.
        if (b.buildingData is { boosterExchange: true })
            procentMoneyExchange += b.procentBoosterExchange;
    }

    /// <summary>
    /// Withdraws the building. A building under construction withdraws the consumption it added when
    /// it was set up, and no people, production or percentages, which it never added.
    /// </summary>
    public void RemoveBuildingToControll(BuildingController buildingController)
    {
        BuildingController b = buildingController;
        buildingControllers.Remove(b);
        bool booster = IsBooster(b);
        if (b.isConstraction)
        {
            if (!booster)
                AddConsumption(b, -1);
            return;
        }
        if (b.people > 0)
            people -= b.people;
        if (!booster)
        {
            // An era entry passes through AddMined without effect, so removing the building does
            // not lower the player's era.
            for (int i = 0; i < b.resourceExtractionType.Count; i++)
                AddMined(b.resourceExtractionType[i], -b.resourceExtractionCount[i]);
            AddConsumption(b, -1);
        }
        if (b.buildingData is { boosterResearch: true } && pricesController != null)
            pricesController.procentAllBoosterResearch -= b.procentBoosterResearch;
        if (b.buildingData is { boosterExchange: true })
            procentMoneyExchange -= b.procentBoosterExchange;
    }

    /// <summary>
    /// Food per step that buildings under construction will make once done: a rebuild (the capital's
    /// after an era) pauses its production, and a farm on its way already answers a shortage.
    /// </summary>
    public double FoodUnderConstruction()
    {
        // PERF: walked only while the food rate is below zero
        double food = 0d;
        foreach (BuildingController b in buildingControllers)
        {
            if (!b.isConstraction || IsBooster(b))
                continue;
            for (int i = 0; i < b.resourceExtractionType.Count; i++)
                if (b.resourceExtractionType[i] == TypeResource.Food)
                    food += b.resourceExtractionCount[i];
        }
        return food;
    }

    /// <summary>
    /// A building without data counts as an ordinary one, so its consumption and production are
    /// included.
    /// </summary>
    private static bool IsBooster(BuildingController b) => b.buildingData is { booster: true };

    /// <summary>
    /// The sign is 1 to add and -1 to withdraw; kinds without a case below, such as People, change
    /// nothing.
    /// </summary>
    private void AddConsumption(BuildingController b, int sign)
    {
        for (int i = 0; i < b.resourceConsumptionType.Count; i++)
        {
            double amount = sign * (double)b.resourceConsumptionCount[i];
            switch (b.resourceConsumptionType[i])
            {
                case TypeResource.Money: consumptionMoney += amount; break;
                case TypeResource.Food: consumptionFood += amount; break;
                case TypeResource.Wood: consumptionWood += amount; break;
                case TypeResource.Stone: consumptionStone += amount; break;
            }
        }
    }

    private void AddMined(TypeResource type, double amount)
    {
        switch (type)
        {
            case TypeResource.Money: minedMoney += amount; break;
            case TypeResource.Food: minedFood += amount; break;
            case TypeResource.Wood: minedWood += amount; break;
            case TypeResource.Stone: minedStone += amount; break;
        }
    }
}
