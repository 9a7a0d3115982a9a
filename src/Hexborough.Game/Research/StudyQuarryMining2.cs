namespace Hexborough.Game.Research;

/// <summary>Production research of mines (research 14).</summary>
public sealed class StudyQuarryMining2 : StudyMiningCompanion
{
    public override string nameBuilding => "Mine";

    public override int researchNumber => 14;
}
