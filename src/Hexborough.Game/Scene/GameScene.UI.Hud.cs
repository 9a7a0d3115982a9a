/*
 * Fills one screen canvas with the stock bar, the boost entries, the food hint and the menu bar,
 * and hands their widgets to the UIController passed in. BuildHud runs the steps in order, each
 * hanging its nodes under the canvas and storing what changes later in the controller's fields.
 * The boosts must come before the food hint, which takes their two panels. Clicks go back to the
 * controller, or to levelController, which must be assigned before the menu bar is built.
 */
using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The HUD: the stock bar with its reward entries, the two boost entries and the bottom menu bar.
public sealed partial class GameScene
{
    private void BuildHud(UIController u)
    {
        // Order 10 lies below the tutorial fade at 15 and the menus at 20, so both can cover the
        // HUD.
        GameObject hud = kit.ScreenCanvas("HUD", 10);
        hudCanvas = hud;
        kit.Panels.Add("hud", "wait 1", hud);
        BuildStockBar(u, hud.transform);
        BuildBoosts(u, hud.transform);
        BuildFoodShortHint(u, hud.transform);
        BuildMenuBar(u, hud.transform);
    }

    // the bars the map's labels give way to
    private GameObject? stockBar, menuBar;

    private void BuildStockBar(UIController u, Transform hud)
    {
        // Four stocks of 190, the people count of 170 and four gaps of 40 come to 1090. The
        // padding of 8 leaves 1164 of the bar's 1180, so 74 are spare and alignMain centres the
        // row; a fifth stock would not fit.
        GameObject bar = kit.Node("Stock Bar", hud, 1180f, 64f);
        stockBar = bar;
        UiKit.Rect(bar).Anchor(new Vector2(0.5f, 1f), new Vector2(1180f, 64f), new Vector2(0f, -10f));
        scene.ui.worldClearOf.Add(UiKit.Rect(bar)); // a panel over the map never reaches over the stocks
        kit.Panel(bar, kit.Colors.SheetFill);
        LayoutGroup row = kit.Row(bar, 8f, 40f);
        row.alignMain = 0.5f;
        // The texts land in the controller through out, which accepts no property, so these have
        // to stay fields. The object returned is the "+" button, not the whole entry.
        u.addMoneyBtn = StockEntry(bar.transform, "Money", "reward-money", out u.textAmountMoney, out u.textPerSecMoney, () => u.OpenRewardPanel("Money"));
        u.addFoodBtn = StockEntry(bar.transform, "Food", "reward-food", out u.textAmountFood, out u.textPerSecFood, () => u.OpenRewardPanel("Food"));
        u.addWoodBtn = StockEntry(bar.transform, "Wood", "reward-wood", out u.textAmountWood, out u.textPerSecWood, () => u.OpenRewardPanel("Wood"));
        u.addStoneBtn = StockEntry(bar.transform, "Stone", "reward-stone", out u.textAmountStone, out u.textPerSecStone, () => u.OpenRewardPanel("Stone"));

        GameObject people = kit.Node("People", bar.transform, 170f, 48f);
        kit.Row(people, 0f, 8f);
        kit.Icon(people.transform, "Icon", "People", 34f);
        u.textPeople = kit.Label(people.transform, "Count", 120f, 48f, kit.Fonts.Large, alignment: TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>One stock: icon, amount over rate, and the "+" entry that opens its reward panel.</summary>
    private GameObject StockEntry(Transform bar, string kind, string id, out Text? amount, out Text? rate, Action open)
    {
        GameObject entry = kit.Node(kind, bar, 190f, 48f);
        kit.Row(entry, 0f, 8f);
        kit.Icon(entry.transform, "Icon", kind, 34f);
        GameObject texts = kit.Node("Texts", entry.transform, 92f, 48f);
        kit.Column(texts, 0f, 0f);
        amount = kit.Label(texts.transform, "Amount", 92f, 28f, kit.Fonts.Large, alignment: TextAnchor.MiddleLeft, bold: true);
        rate = kit.Label(texts.transform, "Rate", 92f, 20f, kit.Fonts.Small, alignment: TextAnchor.MiddleLeft);
        rate.color = kit.Colors.Muted;
        Button add = kit.Button(entry.transform, "Add", id, "UI/Add", 40f, 40f, kit.Colors.ButtonOn, open, kit.Fonts.Large);
        // Half the button's side of 40, which turns the square into a circle; change both
        // together.
        add.GetComponent<Image>()!.cornerRadius = 20f;
        return add.gameObject;
    }

    private void BuildBoosts(UIController u, Transform hud)
    {
        GameObject column = kit.Node("Boosts", hud, 290f, 140f);
        // The stock bar ends 74 below the top edge (10 + 64), so 86 leaves a gap of 12. The two
        // entries need 2 x 60 + 10 = 130 of the 140.
        UiKit.Rect(column).Anchor(new Vector2(0f, 1f), new Vector2(290f, 140f), new Vector2(14f, -86f));
        kit.Column(column, 0f, 10f);

        u.speedUpPanel = BoostEntry(column.transform, "Speed Up", "boost-speedup", "UI/Speed up", "Time",
            () => u.OpenRewardPanel("SpeedUp Constraction"),
            out u.buttonSpeedUp, out u.icon2SpeedUp, out u.textWrapSpeedUp, out u.textTimeSpeedUp, out u.timerWrapSpeedUp, out u.textTimerSpeedUp);
        u.resourcesMiningPanel = BoostEntry(column.transform, "Resources Mining", "boost-mining", "UI/Double production", "Money",
            () => u.OpenRewardPanel("Resources Mining"),
            out u.buttonResourcesMining, out u.icon2ResourcesMining, out u.textWrapResourcesMining, out u.textTimeResourcesMining,
            out u.timerWrapResourcesMining, out u.textTimerResourcesMining);
        // both boosts taken (the rewarded videos are not scriptable): their countdowns show
        kit.Panels.Add("boosts-running", "debug Era; wait 1", u.timerWrapSpeedUp, () =>
        {
            // Read inside the callback, so aDManager may be assigned after the HUD is built; while
            // it is null this call is skipped and both rewards are still collected.
            u.aDManager?.ShowRVBlock(); // as the first miracle's completion does
            u.CollectRewardSpeedUpConstraction();
            u.CollectRewardResourcesMining();
        }, settleSeconds: 3f);
    }

    /// <summary>A boost entry: the offer (button, icon, minutes) or, while it runs, the countdown.</summary>
    private GameObject BoostEntry(Transform parent, string name, string id, string term, string sprite, Action open,
        out GameObject? button, out GameObject? icon2, out GameObject? textWrap, out Text? textTime, out GameObject? timerWrap, out Text? timer)
    {
        GameObject entry = kit.Node(name, parent, 290f, 60f);
        kit.Panel(entry);
        kit.Row(entry, 8f, 8f);
        kit.Icon(entry.transform, "Icon", sprite, 34f, kit.Colors.Accent);
        Button b = kit.Button(entry.transform, "Button", id, term, 150f, 44f, kit.Colors.ButtonBlue, open, kit.Fonts.Small);
        button = b.gameObject;
        icon2 = kit.Icon(entry.transform, "Clock", "Time", 20f, kit.Colors.Muted).gameObject;
        textWrap = kit.Node("Minutes", entry.transform, 52f, 44f);
        textTime = kit.Label(textWrap.transform, "Text", 52f, 44f, kit.Fonts.Small, alignment: TextAnchor.MiddleLeft);
        UiKit.Rect(textTime.gameObject).Stretch();
        timerWrap = kit.Node("Countdown", entry.transform, 200f, 44f);
        timer = kit.Label(timerWrap.transform, "Text", 200f, 44f, kit.Fonts.Large, bold: true);
        UiKit.Rect(timer.gameObject).Stretch();
        timer.color = kit.Colors.Good;
        // The entry starts as an offer. The countdown is 200 wide in a row of 290, so it fits only
        // once button, clock and minutes are hidden, which is why each of them is handed out
        // separately.
        timerWrap.SetActive(false);
        return entry;
    }

    public const string FoodShortTextName = "Food Short Text";

    /// <summary>Under the stock bar: why food runs out, shown while its rate is below zero.</summary>
    private void BuildFoodShortHint(UIController u, Transform hud)
    {
        GameObject hint = kit.Node("Food Short", hud, 560f, 34f);
        UiKit.Rect(hint).Anchor(new Vector2(0.5f, 1f), new Vector2(560f, 34f), new Vector2(0f, -80f));
        kit.Panel(hint);
        Text text = kit.Label(hint.transform, FoodShortTextName, 540f, 30f, kit.Fonts.Small, "UI/Food short");
        UiKit.Rect(text.gameObject).Stretch();
        text.color = kit.Colors.Unaffordable;
        FoodHintMakeWay way = hint.AddComponent<FoodHintMakeWay>();
        way.tutorial = tutorialController;
        way.text = text;
        // The ! checks nothing at run time: if BuildBoosts had not set these fields yet, null
        // would enter the list here.
        way.sidePanels.Add(u.speedUpPanel!);
        way.sidePanels.Add(u.resourcesMiningPanel!);
        hint.SetActive(false);
        u.foodShortHint = hint;
    }

    private void BuildMenuBar(UIController u, Transform hud)
    {
        GameObject bar = kit.Node("Menu Bar", hud, 484f, 64f);
        menuBar = bar;
        // Two buttons of 190, one of 48 and two gaps of 12 make 452; with the padding of 8 at both
        // ends that is 468 of the 484.
        UiKit.Rect(bar).Anchor(new Vector2(0.5f, 0f), new Vector2(484f, 64f), new Vector2(0f, 10f));
        scene.ui.worldClearOf.Add(UiKit.Rect(bar));
        kit.Panel(bar);
        kit.Row(bar, 8f, 12f).alignMain = 0.5f;
        // The id is more than a label: WireTutorial looks this button up as "menu-research", and
        // the script of the "research" panel presses it by the same id. Rename all three together.
        kit.Button(bar.transform, "Research", "menu-research", "UI/Research", 190f, 48f, kit.Colors.ButtonBlue, u.MenuStudyShow);
        kit.Button(bar.transform, "Settings", "menu-settings", "UI/Settings", 190f, 48f, kit.Colors.ButtonOff, u.ShowSettingsPanel);
        // home: the camera glides back to the capital (also the Home key)
        Button home = kit.Button(bar.transform, "Capital", "hud-capital", null, 48f, 48f, kit.Colors.ButtonBlue, levelController.CentreOnCapital);
        // The button gets null for its term, so this picture is its face in place of a caption.
        kit.Icon(home.transform, "Icon", "Building/Capital/0", 40f);
    }
}
