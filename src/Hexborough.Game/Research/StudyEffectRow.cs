using Hexborough.Game.Content;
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
    // the general effects by number; production research is the content's (a kind's research list)
    private static readonly Dictionary<int, StudyEffectKind> general = new()
    {
        [0] = StudyEffectKind.Tax, [2] = StudyEffectKind.Percent, [3] = StudyEffectKind.Divisor, [7] = StudyEffectKind.Divisor,
        [10] = StudyEffectKind.Number, [15] = StudyEffectKind.Tax, [18] = StudyEffectKind.Number, [20] = StudyEffectKind.Number,
    };

    /// <summary>
    /// The row of a research number: production of the kind whose research list names it, else its
    /// general effect; numbers neither knows show percentages.
    /// </summary>
    public static StudyEffectRow For(int numberStudy, GameContent? content)
    {
        if (content?.KindRaisedBy(numberStudy) is BuildingKind kind)
            return new(StudyEffectKind.Production, kind.nameBuilding, kind.produces);
        if (general.TryGetValue(numberStudy, out StudyEffectKind k))
            return new(k, "", k == StudyEffectKind.Tax ? TypeResource.Money : TypeResource.Default);
        return new(StudyEffectKind.Percent, "", TypeResource.Default);
    }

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
