using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The HUD: the stock bar with its reward entries, the two boost entries and the bottom menu bar.
public sealed partial class GameScene
{
    private void BuildHud(UIController u)
    {
        GameObject hud = ScreenCanvas("HUD", 10);
        hudCanvas = hud;
        BuildStockBar(u, hud.transform);
        BuildBoosts(u, hud.transform);
        BuildMenuBar(u, hud.transform);
    }

    private void BuildStockBar(UIController u, Transform hud)
    {
        GameObject bar = Node("Stock Bar", hud, 1180f, 64f);
        Rect(bar).Anchor(new Vector2(0.5f, 1f), new Vector2(1180f, 64f), new Vector2(0f, -10f));
        PanelImage(bar, SheetFill);
        LayoutGroup row = Row(bar, 8f, 40f);
        row.alignMain = 0.5f;
        u.addMoneyBtn = StockEntry(bar.transform, "Money", "reward-money", out u.textAmountMoney, out u.textPerSecMoney, () => u.OpenRewardPanel("Money"));
        u.addFoodBtn = StockEntry(bar.transform, "Food", "reward-food", out u.textAmountFood, out u.textPerSecFood, () => u.OpenRewardPanel("Food"));
        u.addWoodBtn = StockEntry(bar.transform, "Wood", "reward-wood", out u.textAmountWood, out u.textPerSecWood, () => u.OpenRewardPanel("Wood"));
        u.addStoneBtn = StockEntry(bar.transform, "Stone", "reward-stone", out u.textAmountStone, out u.textPerSecStone, () => u.OpenRewardPanel("Stone"));

        GameObject people = Node("People", bar.transform, 170f, 48f);
        Row(people, 0f, 8f);
        Icon(people.transform, "Icon", "People", 34f);
        u.textPeople = Label(people.transform, "Count", 120f, 48f, FontLarge, alignment: TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>One stock: icon, amount over rate, and the "+" entry that opens its reward panel.</summary>
    private GameObject StockEntry(Transform bar, string kind, string id, out Text? amount, out Text? rate, Action open)
    {
        GameObject entry = Node(kind, bar, 190f, 48f);
        Row(entry, 0f, 8f);
        Icon(entry.transform, "Icon", kind, 34f);
        GameObject texts = Node("Texts", entry.transform, 92f, 48f);
        Column(texts, 0f, 0f);
        amount = Label(texts.transform, "Amount", 92f, 28f, FontLarge, alignment: TextAnchor.MiddleLeft, bold: true);
        rate = Label(texts.transform, "Rate", 92f, 20f, FontSmall, alignment: TextAnchor.MiddleLeft);
        rate.color = Muted;
        Button add = MakeButton(entry.transform, "Add", id, "UI/Add", 40f, 40f, ButtonOn, open, FontLarge);
        add.GetComponent<Image>()!.cornerRadius = 20f;
        return add.gameObject;
    }

    private void BuildBoosts(UIController u, Transform hud)
    {
        GameObject column = Node("Boosts", hud, 290f, 140f);
        Rect(column).Anchor(new Vector2(0f, 1f), new Vector2(290f, 140f), new Vector2(14f, -86f));
        Column(column, 0f, 10f);

        u.speedUpPanel = BoostEntry(column.transform, "Speed Up", "boost-speedup", "UI/Speed up", "Time",
            () => u.OpenRewardPanel("SpeedUp Constraction"),
            out u.buttonSpeedUp, out u.icon2SpeedUp, out u.textWrapSpeedUp, out u.textTimeSpeedUp, out u.timerWrapSpeedUp, out u.textTimerSpeedUp);
        u.resourcesMiningPanel = BoostEntry(column.transform, "Resources Mining", "boost-mining", "UI/Double production", "Money",
            () => u.OpenRewardPanel("Resources Mining"),
            out u.buttonResourcesMining, out u.icon2ResourcesMining, out u.textWrapResourcesMining, out u.textTimeResourcesMining,
            out u.timerWrapResourcesMining, out u.textTimerResourcesMining);
    }

    /// <summary>A boost entry: the offer (button, icon, minutes) or, while it runs, the countdown.</summary>
    private GameObject BoostEntry(Transform parent, string name, string id, string term, string sprite, Action open,
        out GameObject? button, out GameObject? icon2, out GameObject? textWrap, out Text? textTime, out GameObject? timerWrap, out Text? timer)
    {
        GameObject entry = Node(name, parent, 290f, 60f);
        PanelImage(entry);
        Row(entry, 8f, 8f);
        Icon(entry.transform, "Icon", sprite, 34f, Color.FromHex("#FFD23F"));
        Button b = MakeButton(entry.transform, "Button", id, term, 150f, 44f, ButtonBlue, open, FontSmall);
        button = b.gameObject;
        icon2 = Icon(entry.transform, "Clock", "Time", 20f, Muted).gameObject;
        textWrap = Node("Minutes", entry.transform, 52f, 44f);
        textTime = Label(textWrap.transform, "Text", 52f, 44f, FontSmall, alignment: TextAnchor.MiddleLeft);
        Rect(textTime.gameObject).Stretch();
        timerWrap = Node("Countdown", entry.transform, 200f, 44f);
        timer = Label(timerWrap.transform, "Text", 200f, 44f, FontLarge, bold: true);
        Rect(timer.gameObject).Stretch();
        timer.color = Color.FromHex("#7EE08F");
        timerWrap.SetActive(false);
        return entry;
    }

    private void BuildMenuBar(UIController u, Transform hud)
    {
        GameObject bar = Node("Menu Bar", hud, 420f, 64f);
        Rect(bar).Anchor(new Vector2(0.5f, 0f), new Vector2(420f, 64f), new Vector2(0f, 10f));
        PanelImage(bar);
        Row(bar, 8f, 12f).alignMain = 0.5f;
        MakeButton(bar.transform, "Research", "menu-research", "UI/Research", 190f, 48f, ButtonBlue, u.MenuStudyShow);
        MakeButton(bar.transform, "Settings", "menu-settings", "UI/Settings", 190f, 48f, ButtonOff, u.ShowSettingsPanel);
    }
}
