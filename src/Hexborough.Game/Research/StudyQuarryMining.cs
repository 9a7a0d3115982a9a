namespace Hexborough.Game.Research;

/// <summary>Production research of mines (research 6, and 14 through the companion).</summary>
public sealed class StudyQuarryMining : StudyDoubleMining
{
    public override string nameBuilding => "Mine";

    public override int researchNumber => 6;

    public override int researchNumber2 => 14;
}
