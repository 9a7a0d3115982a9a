using Hexborough.Game.State;

namespace Hexborough.Game.Research;

/// <summary>How a research item shows its effect now and after the next level.</summary>
public enum StudyEffectKind
{
    /// <summary>c × level and c × (level + 1) as percentages (construction time).</summary>
    Percent,

    /// <summary>
    /// A price divisor of c ^ level, shown as how much cheaper prices are now and after the next level
    /// (tile and building cost): c × level would show 2 % where the prices are 36 % lower.
    /// </summary>
    Divisor,

    /// <summary>Money income now and with the extra tax of one more level.</summary>
    Tax,

    /// <summary>Income of one resource now and with c percent more of the default output of one building kind.</summary>
    Production,

    /// <summary>c × level and c × (level + 1) as bare numbers (the map research).</summary>
    Number,
}

/// <summary>The effect texts of one research number: its kind and, for production, the building and resource.</summary>
public readonly record struct StudyEffectRow(StudyEffectKind kind, string nameBuilding, TypeResource resource)
{
    private static readonly StudyEffectRow[] rows =
    {
        new(StudyEffectKind.Tax, "", TypeResource.Money),                        // 0
        new(StudyEffectKind.Production, "Hunters house", TypeResource.Food),     // 1
        new(StudyEffectKind.Percent, "", TypeResource.Default),                  // 2
        new(StudyEffectKind.Divisor, "", TypeResource.Default),                  // 3
        new(StudyEffectKind.Production, "Sawmill", TypeResource.Wood),           // 4
        new(StudyEffectKind.Production, "Fishing farm", TypeResource.Food),      // 5
        new(StudyEffectKind.Production, "Mine", TypeResource.Stone),             // 6
        new(StudyEffectKind.Divisor, "", TypeResource.Default),                  // 7
        new(StudyEffectKind.Production, "Farm", TypeResource.Food),              // 8
        new(StudyEffectKind.Production, "Market", TypeResource.Money),           // 9
        new(StudyEffectKind.Number, "", TypeResource.Default),                   // 10
        new(StudyEffectKind.Production, "Bank", TypeResource.Money),             // 11
        new(StudyEffectKind.Production, "Poultry farm", TypeResource.Food),      // 12
        new(StudyEffectKind.Production, "Sawmill", TypeResource.Wood),           // 13
        new(StudyEffectKind.Production, "Mine", TypeResource.Stone),             // 14
        new(StudyEffectKind.Tax, "", TypeResource.Money),                        // 15
        new(StudyEffectKind.Production, "Oil derrick", TypeResource.Money),      // 16
        new(StudyEffectKind.Production, "Bakery", TypeResource.Food),            // 17
        new(StudyEffectKind.Number, "", TypeResource.Default),                   // 18
        new(StudyEffectKind.Production, "Cosmodrome", TypeResource.Money),       // 19
        new(StudyEffectKind.Number, "", TypeResource.Default),                   // 20
    };

    /// <summary>The row of a research number; numbers outside the table show percentages.</summary>
    public static StudyEffectRow For(int numberStudy) =>
        numberStudy >= 0 && numberStudy < rows.Length ? rows[numberStudy] : new(StudyEffectKind.Percent, "", TypeResource.Default);

    /// <summary>The icon between the two effect texts: the resource's sprite, or nothing.</summary>
    public string separator => kind is StudyEffectKind.Tax or StudyEffectKind.Production ? SpriteOf(resource) : "";

    private static string SpriteOf(TypeResource r) => r switch
    {
        TypeResource.Money => "<sprite name=Money>",
        TypeResource.Food => "<sprite name=Food>",
        TypeResource.Wood => "<sprite name=Wood>",
        TypeResource.Stone => "<sprite name=Stone>",
        _ => "",
    };
}
