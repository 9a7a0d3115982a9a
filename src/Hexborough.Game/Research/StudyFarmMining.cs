namespace Hexborough.Game.Research;

/// <summary>Production research of farms (research 8).</summary>
public sealed class StudyFarmMining : StudyMining
{
    public override string nameBuilding => "Farm";

    public override int researchNumber => 8;
}
