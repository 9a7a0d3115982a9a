using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Tests.Support;

/// <summary>Small definition records and panel helpers for the UI tests, on the real scene.</summary>
public static class UiFixture
{
    /// <summary>A record of one kind at one era; link several with <see cref="Link"/>.</summary>
    public static BuildingData Record(string name, float era, float[]? price = null, TypeResource[]? priceTypes = null,
        TypeResource[]? yieldTypes = null, float[]? yields = null, TypeResource[]? useTypes = null, float[]? uses = null,
        float people = 0, float timeConstruction = 10, float priceUpgrade = 0, float priceFoodUpgrade = 0) => new()
        {
            nameBuilding = name,
            numberEraBuilding = era,
            price = new List<float>(price ?? Array.Empty<float>()),
            priceTypeResource = new List<TypeResource>(priceTypes ?? Array.Empty<TypeResource>()),
            resourceExtractionType = new List<TypeResource>(yieldTypes ?? Array.Empty<TypeResource>()),
            resourceExtractionCount = new List<float>(yields ?? Array.Empty<float>()),
            resourceConsumptionType = new List<TypeResource>(useTypes ?? Array.Empty<TypeResource>()),
            resourceConsumptionCount = new List<float>(uses ?? Array.Empty<float>()),
            people = people,
            timeConstruction = timeConstruction,
            priceUpgrade = priceUpgrade,
            priceFoodUpgrade = priceFoodUpgrade,
        };

    /// <summary>Makes every record list all of them as its kind's records, as the content loader does.</summary>
    public static BuildingData[] Link(params BuildingData[] records)
    {
        foreach (BuildingData r in records)
            r.buildingDatas.AddRange(records);
        return records;
    }

    /// <summary>A new-building card of the real template for a record, made available.</summary>
    public static BuildingBuyUIController Card(GameSession s, BuildingData d)
    {
        UIController u = s.game.uIController;
        GameObject go = s.scene.Instantiate(u.templateBuildingBuy!, u.wrapNotResorceBuildings);
        BuildingBuyUIController card = go.GetComponent<BuildingBuyUIController>()!;
        card.buildingData = d;
        card.uIController = u;
        card.StartSetup();
        card.EnableButtonBuilding(true);
        return card;
    }

    /// <summary>Prices without growth or research, so a record's price is what the card asks.</summary>
    public static void FlatPrices(GameSession s)
    {
        s.game.pricesController.valueCoefficientPriceBuildings = 1f;
        s.game.pricesController.valueCoefficientPriceUpgradeBuildings = 1f;
        s.game.pricesController.studyCoefficientBuildings = 1f;
    }

    public static void Stocks(GameSession s, double money, double food = 0, double wood = 0, double stone = 0)
    {
        PlayerData p = s.game.playerData;
        p.money = money;
        p.food = food;
        p.wood = wood;
        p.stone = stone;
    }

    /// <summary>The texts of a list of rows, tags stripped ("[Money] 1.0/s [Right] 2.0/s").</summary>
    public static List<string> Rows(IEnumerable<UISpecificationsItem> rows)
    {
        var result = new List<string>();
        foreach (UISpecificationsItem r in rows)
            result.Add(r.textUSI?.text ?? "");
        return result;
    }

    public static string Plain(string richText) => RichText.StripTags(richText);
}
