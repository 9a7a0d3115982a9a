namespace Hexborough.Game.Research;

/// <summary>Production research of cosmodromes (research 19).</summary>
public sealed class StudyCosmodromeMining : StudyMining
{
    public override string nameBuilding => "Cosmodrome";

    public override int researchNumber => 19;
}
