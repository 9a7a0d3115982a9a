namespace Hexborough.Game.Research;

/// <summary>Production research of markets (research 9).</summary>
public sealed class StudyMarketMining : StudyMining
{
    public override string nameBuilding => "Market";

    public override int researchNumber => 9;
}
