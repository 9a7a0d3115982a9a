namespace Hexborough.Game.Research;

/// <summary>Production research of poultry farms (research 12).</summary>
public sealed class StudyPoultryFarmMining : StudyMining
{
    public override string nameBuilding => "Poultry farm";

    public override int researchNumber => 12;
}
