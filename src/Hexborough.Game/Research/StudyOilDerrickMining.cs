namespace Hexborough.Game.Research;

/// <summary>Production research of oil derricks (research 16).</summary>
public sealed class StudyOilDerrickMining : StudyMining
{
    public override string nameBuilding => "Oil derrick";

    public override int researchNumber => 16;
}
