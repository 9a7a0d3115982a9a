namespace Hexborough.Game.Research;

/// <summary>Production research of fishing farms (research 5).</summary>
public sealed class StudyFishingFarmMining : StudyMining
{
    public override string nameBuilding => "Fishing farm";

    public override int researchNumber => 5;
}
