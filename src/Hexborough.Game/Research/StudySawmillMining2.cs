namespace Hexborough.Game.Research;

/// <summary>Production research of sawmills (research 13).</summary>
public sealed class StudySawmillMining2 : StudyMiningCompanion
{
    public override string nameBuilding => "Sawmill";

    public override int researchNumber => 13;
}
