using System.Globalization;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

// What the stage's text asks for, repeated as a hint on the shown guidance (the popup, the world popup,
// the stage-8 panel) for a driver that reads the layout, and the text of a construction wait.
public sealed partial class TutorialController
{
    public const string BeingBuiltTerm = "Tutorial/Being built";

    /// <summary>Seconds between two looks at the stage's goal and its construction.</summary>
    public const float GuidanceLookSeconds = 0.25f;

    private float guidanceLook;
    private TileController? waitingOn;
    private int waitShownSeconds = -1;
    /// <summary>The stage's goal as the guidance last showed it; the pointers carry it in the layout dump.</summary>
    public readonly ActionHint guidanceHint = new();

    protected override void Update()
    {
        if (aDVScene || stageTutorial >= LastStage)
            return;
        // PERF: four looks a second; a look walks the tiles once. Between looks only the time of the
        // construction last found is rewritten, so it reads as its progress bar does
        guidanceLook -= scene.time.deltaTime;
        if (guidanceLook > 0f)
        {
            if (waitingOn != null && waitingOn.isConstruction && TimeLeftText.WholeSeconds(waitingOn.constructionSecondsLeft) != waitShownSeconds)
            {
                waitShownSeconds = TimeLeftText.WholeSeconds(waitingOn.constructionSecondsLeft);
                ShowWait(textTutorial, waitingOn, tutorialPopup != null && tutorialPopup.activeInHierarchy);
                ShowWait(tutorialWorldPopupInst?.GetComponent<TutorialWorldPopup>()?.textTutorialWorldPopup, waitingOn, true);
            }
            return;
        }
        guidanceLook = GuidanceLookSeconds;
        TileController? building = AwaitedConstruction();
        waitingOn = building;
        if (building != null && stageTutorial == 4)
            ShowStage4Wait();
        ShowWait(textTutorial, building, tutorialPopup != null && tutorialPopup.activeInHierarchy);
        Text? world = tutorialWorldPopupInst?.GetComponent<TutorialWorldPopup>()?.textTutorialWorldPopup;
        ShowWait(world, building, true);
        ComposeHint(building);
        CopyHint(textTutorial);
        CopyHint(world);
        CopyHint(textTutorialStudyProgression8);
    }

    /// <summary>The kind whose construction the stage waits for.</summary>
    public static string? AwaitedKind(int stage) => stage switch
    {
        1 => "Sawmill",
        3 or 10 => "Hunters house",
        4 or 6 => "House",
        7 or 15 => "Miracle",
        9 => "Mine",
        _ => null,
    };

    private static TileController? AwaitedConstruction(int stage)
    {
        string? kind = AwaitedKind(stage);
        PlayerData? p = PlayerData.playerData;
        if (kind == null || p == null)
            return null;
        TileController? soonest = null;
        foreach (TileController t in p.tileControllers)
            if (t.isConstruction && t.nameBuilding == kind && (soonest == null || t.constructionSecondsLeft < soonest.constructionSecondsLeft))
                soonest = t;
        return soonest;
    }

    private TileController? AwaitedConstruction() => AwaitedConstruction(stageTutorial);

    // the text says what is being built and how long it takes; the stage's own text comes back after
    private void ShowWait(Text? text, TileController? building, bool shown)
    {
        LocalizedText? localized = text?.GetComponent<LocalizedText>();
        if (localized == null)
            return;
        if (building == null || !shown)
        {
            if (localized.term == BeingBuiltTerm && waitSaved.TryGetValue(localized, out (string term, string[]? arguments) saved))
            {
                localized.term = saved.term;
                localized.arguments = saved.arguments;
                localized.Refresh();
            }
            return;
        }
        if (localized.term != BeingBuiltTerm)
            waitSaved[localized] = (localized.term, localized.arguments);
        string left = TimeLeftText.Format(TimeLeftText.WholeSeconds(building.constructionSecondsLeft));
        string name = PanelText.BuildingName(scene.localization, building.nameBuilding);
        if (localized.term == BeingBuiltTerm && localized.arguments is { Length: 2 } a && a[0] == name && a[1] == left)
            return;
        localized.term = BeingBuiltTerm;
        localized.arguments = new[] { name, left };
        localized.Refresh();
    }

    private readonly Dictionary<LocalizedText, (string term, string[]? arguments)> waitSaved = new();

    /// <summary>The stage's goal as a hint: the tile to buy, the kind to build and where, the upgrade, the research, the miracle.</summary>
    private void ComposeHint(TileController? building)
    {
        ActionHint h = guidanceHint;
        h.Clear();
        h.Add("stage", stageTutorial.ToString(CultureInfo.InvariantCulture));
        if (building != null)
        {
            h.Add("wait", TimeLeftText.WholeSeconds(building.constructionSecondsLeft).ToString(CultureInfo.InvariantCulture));
            return;
        }
        switch (stageTutorial)
        {
            case 0: BuyOrBuild(h, transformForPointerTutorial0, null); break;
            case 1: BuyOrBuild(h, transformForPointerTutorial1, "Sawmill"); break;
            case 2: BuyOrBuild(h, transformForPointerTutorial2, null); break;
            case 3: BuyOrBuild(h, transformForPointerTutorial3, "Hunters house"); break;
            case 4:
                // the tiles the pointers mark; before "Show me" the first tile to buy
                foreach (GameObject p in pointerTutorialListInsts)
                    BuyOrBuild(h, p.transform, "House");
                if (pointerTutorialListInsts.Count == 0 && unblockTileStage4.Count > 0)
                    BuyOrBuild(h, unblockTileStage4[0].transform, "House");
                break;
            case 6: BuyOrBuild(h, transformForPointerTutorial6, "House"); break;
            case 7:
                h.Add("miracle", "miracle-buy");
                h.Add("build", "House");
                h.Add("on", TileResource.Default.ToString(), once: false);
                break;
            case 8: h.Add("research", Research.StudyBuyUIController.ButtonId(Research3)); break;
            case 9:
                BuyOrBuild(h, transformForPointerTutorial9, "Mine");
                // the marked rocks are taken or out of reach: any rocks will do
                if (h.Get("buy-tile").Count == 0 && h.Get("build").Count == 0)
                {
                    h.Add("build", "Mine");
                    h.Add("on", TileResource.Stone.ToString(), once: false);
                }
                break;
            case 10:
                if (TileAt(transformForPointerTutorial10) is { } hunters)
                    h.Add("upgrade", Tile(hunters));
                break;
            case 15: h.Add("miracle", "miracle-buy"); break;
        }
    }

    // an offered tile: buy it while it is for sale, then build the kind on it
    private static void BuyOrBuild(ActionHint h, Transform? anchor, string? kind)
    {
        TileController? t = TileAt(anchor);
        if (t == null)
            return;
        if (!t.isOpenTile)
        {
            if (t.canBuyTile)
                h.Add("buy-tile", Tile(t));
            return;
        }
        if (kind != null && !t.isBuilding && !t.isConstruction)
        {
            h.Add("build", kind);
            h.Add("tile", Tile(t));
        }
    }

    private static string Tile(TileController t) => t.idTile.ToString(CultureInfo.InvariantCulture);

    private static TileController? TileAt(Transform? anchor) =>
        anchor == null ? null : TileAtPosition(anchor.position);

    private void CopyHint(Text? text)
    {
        if (text == null)
            return;
        ActionHint hint = text.GetComponent<ActionHint>() ?? text.gameObject.AddComponent<ActionHint>();
        hint.CopyFrom(guidanceHint);
    }
}
