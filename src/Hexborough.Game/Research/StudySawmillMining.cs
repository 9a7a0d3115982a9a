namespace Hexborough.Game.Research;

/// <summary>Production research of sawmills (research 4 (and 13 through the companion)).</summary>
public sealed class StudySawmillMining : StudyDoubleMining
{
    public override string nameBuilding => "Sawmill";
}
