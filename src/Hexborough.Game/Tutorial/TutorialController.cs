using Hexborough.Game.Ads;
using Hexborough.Game.Miracles;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// The numbered tutorial stages. The whole state is the stage, saved by the player state; every stage
/// has a set-up (guidance, touch blocking, the events it listens to) and a handler that ends it.
/// Widgets, anchors and block lists are set by the scene.
/// </summary>
public sealed partial class TutorialController : Component
{
    public UIController? uIController;
    public MiracleBuyUIController? miracleBuyUIController;
    public ADManager? aDManager;

    /// <summary>The stage reached; 16 and above means the tutorial is over.</summary>
    public int stageTutorial;

    /// <summary>While set (the showcase scenes) the tutorial does nothing at all.</summary>
    public bool aDVScene;

    public GameObject? tutorialPopup;
    public Text? textTutorial;
    public Image? imagePopup;
    public Template? templatePointerTutorial;
    public GameObject? studyButton;
    public Button? buttonDestroy;
    public GameObject? fadeTutorial;
    public Template? templateTutorialWorldPopup;
    public List<GameObject> blockTilesStage0 = new();
    public Transform? transformForPointerTutorial0;
    public List<GameObject> blockTilesStage1 = new();
    public Transform? transformForPointerTutorial1;
    public List<GameObject> blockTilesStage2 = new();
    public Transform? transformForPointerTutorial2;
    public GameObject? tutorialUiPopupStage2;
    public List<GameObject> blockTilesStage3 = new();
    public Transform? transformForPointerTutorial3;
    public List<GameObject> blockTilesStage4 = new();

    /// <summary>Term key of the stage-4 text shown when the first house is already being built.</summary>
    public string textTutorial4_2 = "";
    public string imagePopupTutorial4_1 = "";
    public string imagePopupTutorial4_2 = "";
    public int countNeedBuildings4;
    public GameObject? tutorialUiPopupStage4_1;
    public ScrollRect? scrollRectNRB;
    public List<TileController> unblockTileStage4 = new();
    public TileController? tileControllerForPlaceForMiracle;
    public GameObject? tutorialUiWorldPopupStage4;
    public Text? textTutorialUiWorldPopupStage4;
    public List<GameObject> blockTilesStage6 = new();
    public string imagePopupTutorial6 = "";
    public int countNeedBuildings6;
    public GameObject? tutorialUiPopupStage6;

    /// <summary>Stage 6: the free tile next to the capital its text sends the player to, for the second house.</summary>
    public Transform? transformForPointerTutorial6;
    public List<GameObject> blockTilesStage7 = new();
    public string imagePopupTutorial7 = "";
    public Canvas? canvasMiracle;

    /// <summary>The gold edge round the miracle's entry while the stage-6 card, over its fade, speaks of it.</summary>
    public Outline? miracleMark;
    public Transform? transformForPointerTutorial7;
    public GameObject? tutorialUiPopupStage8;
    public GameObject? tutorialUiPopupStage8_2;
    public Text? textTutorialStudyProgression8;
    public ScrollRect? scrollRectStudy8;

    /// <summary>Where the research menu is scrolled to while stage 8 locks it: research 3 in view.</summary>
    public float scrollOffsetStudy8;
    public string imagePopupTutorial9 = "";
    public Transform? transformForPointerTutorial9;
    public string imagePopupTutorial10 = "";
    public Transform? transformForPointerTutorial10;
    public string imagePopupTutorial15 = "";
    public GameObject? rewardForTutorialPanel;

    /// <summary>The reward waits its turn behind another panel that opened by itself (the time away).</summary>
    public UI.ModalQueue? modalQueue;
    public GameObject? pointerTutorialInst;
    public GameObject? tutorialWorldPopupInst;
    public GameObject? pointerTutorialForMiracleInst;
    public List<GameObject> pointerTutorialListInsts = new();

    /// <summary>Sorting order of <see cref="canvasMiracle"/> while it is drawn above the fade.</summary>
    public int sortingOverrideOrder = 16;

    /// <summary>Height the pointer bobs down to, and the factor it shrinks to, over 0.5 s each way.</summary>
    public float pointerBobHeight;

    public const int LastStage = 16;

    /// <summary>The stage that opens the research menu.</summary>
    public const int ResearchStage = 8;

    /// <summary>The line that answers a tap the tutorial does not allow yet.</summary>
    public NoticeLine? notice;
    public const int Research3 = 3;
    public const int Research3Goal = 5;
    public const double RewardMoney = 1200, RewardResource = 200;

    private int miracleCanvasOrder;
    private bool miracleCanvasRaised;

    /// <summary>Sets up the current stage (also after every stage change).</summary>
    public void SetupTutorial()
    {
        if (aDVScene)
            return;
        // one line per set-up: where a restart resumed and which stage a player reached
        scene.log.Log($"Tutorial: stage {stageTutorial} set up");
        switch (stageTutorial)
        {
            case 0: SetupStage0To3(0); break;
            case 1: SetupStage0To3(1); break;
            case 2: SetupStage0To3(2); break;
            case 3: SetupStage0To3(3); break;
            case 4: SetupStage4(); break;
            case 5 or 11 or 12 or 13 or 14: Advance(); break;
            case 6: SetupStage6(); break;
            case 7: SetupStage7(); break;
            case 8: SetupStage8(); break;
            case 9: SetupStage9(); break;
            case 10: SetupStage10(); break;
            case 15: SetupStage15(); break;
            default:
                if (stageTutorial >= LastStage && PlayerData.playerData != null)
                {
                    PlayerData.playerData.compliteAllTutorial = true;
                    // earned before a quit and not collected: offered again
                    if (PlayerData.playerData.tutorialRewardPending)
                        ShowReward();
                }
                break;
        }
    }

    /// <summary>Records the next stage (saved and reported) and sets it up.</summary>
    private void Advance()
    {
        stageTutorial += 1;
        PlayerData.playerData?.CompliteStageTutorial(stageTutorial);
        SetupTutorial();
    }

    /// <summary>The completion reward: money, food, wood and stone; hides the reward panel.</summary>
    public void CollectRewardForTutorial()
    {
        PlayerData? p = PlayerData.playerData;
        if (p != null)
        {
            // the stocks and the cleared flag reach the disk in the same commit
            p.SaveTutorialRewardPending(false);
            p.money += RewardMoney;
            p.food += RewardResource;
            p.wood += RewardResource;
            p.stone += RewardResource;
        }
        rewardForTutorialPanel?.SetActive(false);
        uIController?.RefreshTextUI();
    }

    /// <summary>Offers the completion reward, in its turn after any other panel that opened by itself.</summary>
    public void ShowReward()
    {
        if (rewardForTutorialPanel == null)
            return;
        if (modalQueue != null)
            modalQueue.Show(rewardForTutorialPanel);
        else
            rewardForTutorialPanel.SetActive(true);
    }

    protected override void OnDestroy() => UnsubscribeAll();
}
