/*
 * Marks the tiles in the player's array as visible when the research in studyData is bought and
 * stands at level 1, then refits the camera area.
 */
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>Whole-map research (one level): every tile becomes visible. Any research purchase refits the camera area.</summary>
public sealed class StudyWholeMap : StudyEffect
{
    public override int researchNumber => 18;

    public override void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy == studyData.numberStudy && ResearchLevels.Of(studyData) == 1f && PlayerData.playerData is { } player)
        {
            TileController[] tiles = player.tileControllers;
            for (int i = 0; i < tiles.Length; i++)
            {
                tiles[i].inVisibility = true;
                tiles[i].ChangeVisibilityLayer();
            }
        }
        // Comes after the loop so that the refit follows the reveal, and outside the condition so
        // that other purchases reach it too.
        uIController?.levelController?.ChangeColliderForCamera();
    }
}
