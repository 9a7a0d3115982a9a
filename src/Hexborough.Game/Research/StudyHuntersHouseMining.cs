namespace Hexborough.Game.Research;

/// <summary>Production research of hunters' houses (research 1).</summary>
public sealed class StudyHuntersHouseMining : StudyMining
{
    public override string nameBuilding => "Hunters house";

    public override int researchNumber => 1;
}
