namespace Hexborough.Game.Research;

/// <summary>Production research of banks (research 11).</summary>
public sealed class StudyBankMining : StudyMining
{
    public override string nameBuilding => "Bank";

    public override int researchNumber => 11;
}
