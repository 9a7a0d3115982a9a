using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>Oil-location research (one level): every oil tile becomes visible and the camera area grows over them.</summary>
public sealed class StudyOilLocation : StudyEffect
{
    public override int researchNumber => 20;

    public override void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy || ResearchLevels.Of(studyData) != 1f || PlayerData.playerData is not { } player)
            return;
        TileController[] tiles = player.tileControllers;
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i].tileResource != TileResource.Oil)
                continue;
            tiles[i].inVisibility = true;
            tiles[i].ChangeVisibilityLayer();
        }
        // the other effects refit on the same purchase, possibly before this reveal
        uIController?.levelController?.ChangeColliderForCamera();
    }
}
