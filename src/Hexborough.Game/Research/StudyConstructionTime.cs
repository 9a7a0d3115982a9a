using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>Construction-time research: constructions started later are shortened by coefficient × level percent.</summary>
public sealed class StudyConstructionTime : StudyEffect
{
    public override int researchNumber => 2;

    public override void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy || PlayerData.playerData is not { } player)
            return;
        player.studyTimeConstruction = studyData.coefficient * ResearchLevels.Of(studyData);
        // sites restored from the save were raised before this applied
        IReadOnlyList<TileController> sites = ConstructionTimer.For(scene).tiles;
        for (int i = 0; i < sites.Count; i++)
            sites[i].RetimeRestoredConstruction();
    }
}
