using System.Collections;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>Oil-location research (one level): every oil tile becomes visible; the camera area stays.</summary>
public sealed class StudyOilLocation : Component
{
    public UIController? uIController;
    public StudyData studyData = new();

    protected override void Start()
    {
        StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;
        StartCoroutine(StartCor());
    }

    protected override void OnDestroy() => StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;

    public IEnumerator StartCor()
    {
        yield return new WaitForSeconds(0.1f);
        ChangeStudyProgression(studyData.numberStudy);
    }

    public void ChangeStudyProgression(int numberStudy)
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
    }
}
