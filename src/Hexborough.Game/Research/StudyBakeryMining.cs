namespace Hexborough.Game.Research;

/// <summary>Production research of bakeries (research 17).</summary>
public sealed class StudyBakeryMining : StudyMining
{
    public override string nameBuilding => "Bakery";

    public override int researchNumber => 17;
}
