namespace Hexborough.Game.Research;

/// <summary>Production research of sawmills (research 4, and 13 through the companion).</summary>
public sealed class StudySawmillMining : StudyDoubleMining
{
    public override string nameBuilding => "Sawmill";

    public override int researchNumber => 4;

    public override int researchNumber2 => 13;
}
