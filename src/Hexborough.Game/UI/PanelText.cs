using System.Globalization;
using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.UI;

/// <summary>The pieces the panels write their rows and price lines with.</summary>
public static class PanelText
{
    public const string Right = " <sprite name=Right> ";
    public const string White = "<color=white>";
    public const string Red = "<color=red>";

    /// <summary>The mark after an amount the stocks do not cover; with the red it reads for every eye.</summary>
    public const string Short = "<sprite name=Short>";
    public const string Time = "<sprite name=Time>";

    /// <summary>
    /// The space between a price's icon and its amount: a no-break space, so a price line that wraps
    /// moves whole items and never leaves an amount away from its icon.
    /// </summary>
    public const string Glue = "\u00a0";

    private static readonly string[] spriteTags =
    {
        "<sprite name=Default>", "<sprite name=Money>", "<sprite name=Food>", "<sprite name=Wood>",
        "<sprite name=Stone>", "<sprite name=People>", "<sprite name=NumberEra>",
    };

    /// <summary>"&lt;sprite name=Money&gt;" for a resource kind.</summary>
    public static string Sprite(TypeResource kind)
    {
        int i = (int)kind;
        return i >= 0 && i < spriteTags.Length ? spriteTags[i] : "<sprite name=" + kind + ">";
    }

    /// <summary>Writes a text widget the panel may not have (an optional part of its layout).</summary>
    public static void SetText(Platform.UI.Text? text, string value)
    {
        if (text != null)
            text.text = value;
    }

    /// <summary>A number in its default text form ("2.5", "15").</summary>
    public static string General(float value) => value.ToString(GameCulture.current);

    public static string General(double value) => value.ToString(GameCulture.current);

    /// <summary>Group separators and exactly one decimal ("1,234.5").</summary>
    public static string N1(double value) => value.ToString("N1", GameCulture.current);

    /// <summary>Whole minutes and rounded seconds of a countdown, "00:60" for 59.6 s.</summary>
    public static string Countdown(float seconds)
    {
        float minutes = MathF.Floor(seconds / 60f);
        float rest = seconds % 60f;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The translated name of a building kind, term "Buildings/" + name (the content check requires one per kind).</summary>
    public static string BuildingName(Platform.Localization.LocalizationTable table, string nameBuilding) =>
        table.Get("Buildings/" + nameBuilding);

    /// <summary>True for the four stocks a price or consumption entry can be paid from.</summary>
    public static bool IsStock(TypeResource kind) =>
        kind is TypeResource.Money or TypeResource.Food or TypeResource.Wood or TypeResource.Stone;

    /// <summary>The player's stock of a kind (0 for kinds that are not stocks).</summary>
    public static double Stock(PlayerData p, TypeResource kind) => kind switch
    {
        TypeResource.Money => p.money,
        TypeResource.Food => p.food,
        TypeResource.Wood => p.wood,
        TypeResource.Stone => p.stone,
        _ => 0d,
    };

    public static void Take(PlayerData p, TypeResource kind, double amount)
    {
        switch (kind)
        {
            case TypeResource.Money: p.money -= amount; break;
            case TypeResource.Food: p.food -= amount; break;
            case TypeResource.Wood: p.wood -= amount; break;
            case TypeResource.Stone: p.stone -= amount; break;
        }
    }

    public static void Add(PlayerData p, TypeResource kind, double amount) => Take(p, kind, -amount);

    /// <summary>Construction time as shown: research reduction, a third while the speed-up runs, rounded half to even.</summary>
    public static float ConstructionTime(float timeConstruction, float studyTimeConstruction, bool speedUp)
    {
        float t = TileController.ResearchedTime(timeConstruction, studyTimeConstruction);
        if (speedUp)
            t /= 3f;
        return MathF.Round(t, MidpointRounding.ToEven);
    }
}
