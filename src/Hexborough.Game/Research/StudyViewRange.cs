using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>
/// View-range research (two levels): every tile's visibility radius becomes the radius of the level,
/// and open tiles look around again at once. Any research purchase refits the camera area.
/// </summary>
public sealed class StudyViewRange : StudyEffect
{
    public override int researchNumber => 10;

    /// <summary>Visibility radius at level 1 and at level 2.</summary>
    public List<float> radiusByLevel = new() { 8f, 12f };

    public override void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy == studyData.numberStudy && PlayerData.playerData is { } player)
        {
            float level = ResearchLevels.Of(studyData);
            int index = (int)level - 1;
            // levels other than 1 and 2 leave the radius as the scene set it
            if (level == index + 1 && index >= 0 && index < radiusByLevel.Count)
                Widen(player.tileControllers, radiusByLevel[index]);
        }
        uIController?.levelController?.ChangeColliderForCamera();
    }

    private static void Widen(TileController[] tiles, float radius)
    {
        for (int i = 0; i < tiles.Length; i++)
        {
            TileController tile = tiles[i];
            tile.radiusVisibility = radius;
            if (tile.isOpenTile)
                tile.CheckAfterBuy();
        }
    }
}
