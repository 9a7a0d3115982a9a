using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

// The research menu's order: what can be bought now at the top, then what is open but too dear,
// then what a later era opens, and the finished items at the bottom.
public sealed partial class UIController
{
    /// <summary>The research menu's scroll view; a wheel notch moves it by one card.</summary>
    public ScrollRect? scrollStudy;

    private readonly List<StudyBuyUIController> studyOrder = new();

    /// <summary>Where an item stands in the menu: 0 buyable, 1 open but too dear, 2 not open yet, 3 finished.</summary>
    public static int StudyRank(StudyBuyUIController item)
    {
        PlayerData? player = PlayerData.playerData;
        int n = item.numberStudy;
        if (player != null && n >= 0 && n < player.currentStudyProgressions.Count
            && player.currentStudyProgressions[n] >= item.studyData.maxStudyProgression)
            return 3;
        if (!item.enableButtonBuilding)
            return 2;
        return item.button != null && item.button.interactable ? 0 : 1;
    }

    /// <summary>
    /// Puts the cards in menu order and scrolls back to the top. The tutorial's research stage points
    /// at a card by its place in research order, so until it is over the order stays as it is.
    /// </summary>
    public void SortStudyItems()
    {
        PlayerData? player = PlayerData.playerData;
        int stage = tutorialController?.stageTutorial ?? 0;
        if (player == null || wrapStudy == null || !(player.compliteAllTutorial || stage > 8))
            return;
        studyOrder.Clear();
        foreach (StudyBuyUIController item in studyBuyUIControllers)
        {
            item.CheckEraGate(stage);
            item.CheckBuy();
            studyOrder.Add(item);
        }
        studyOrder.Sort(static (a, b) =>
        {
            int byRank = StudyRank(a).CompareTo(StudyRank(b));
            return byRank != 0 ? byRank : a.numberStudy.CompareTo(b.numberStudy);
        });
        for (int i = 0; i < studyOrder.Count; i++)
            studyOrder[i].transform.SetSiblingIndex(i);
        if (scrollStudy != null)
            scrollStudy.offset = 0f;
    }

    /// <summary>A level was bought: a card that has reached its last level goes to the bottom, the rest stay put under the pointer.</summary>
    public void StudyBought(StudyBuyUIController item)
    {
        PlayerData? player = PlayerData.playerData;
        int stage = tutorialController?.stageTutorial ?? 0;
        if (player == null || wrapStudy == null || !(player.compliteAllTutorial || stage > 8) || StudyRank(item) != 3)
            return;
        item.transform.SetSiblingIndex(wrapStudy.childCount - 1);
    }
}
