using Hexborough.Game.UI;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Autoplay;

/// <summary>What the stock bar shows at one moment: the four stocks, their net rates and the population.</summary>
public struct HudSight
{
    public double money, food, wood, stone;
    public double moneyRate, foodRate, woodRate, stoneRate;
    public double people;

    /// <summary>Reads the texts of the stock bar, as they are on screen now.</summary>
    public static HudSight Read(UIController u) => new()
    {
        money = Shown(u.textAmountMoney),
        food = Shown(u.textAmountFood),
        wood = Shown(u.textAmountWood),
        stone = Shown(u.textAmountStone),
        moneyRate = Shown(u.textPerSecMoney),
        foodRate = Shown(u.textPerSecFood),
        woodRate = Shown(u.textPerSecWood),
        stoneRate = Shown(u.textPerSecStone),
        people = Shown(u.textPeople),
    };

    public readonly double Stock(string icon) => icon switch
    {
        "Money" => money,
        "Food" => food,
        "Wood" => wood,
        "Stone" => stone,
        "People" => people,
        _ => 0,
    };

    public readonly double Rate(string icon) => icon switch
    {
        "Money" => moneyRate,
        "Food" => foodRate,
        "Wood" => woodRate,
        "Stone" => stoneRate,
        _ => 0,
    };

    /// <summary>No stock grows: every shown rate is zero or below.</summary>
    public readonly bool nothingGrows => moneyRate <= 0 && foodRate <= 0 && woodRate <= 0 && stoneRate <= 0;

    private static double Shown(Text? t) => t != null && t.isActiveAndEnabled ? AmountText.Read(t.text) : 0;
}
