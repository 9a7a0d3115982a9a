using Hexborough.Game.Economy;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The credit of the time away and its panel.
public sealed partial class GameScene
{
    public OfflineProgress offlineProgress { get; private set; } = null!;
    public AwayPanelController awayPanelController { get; private set; } = null!;

    private static readonly string[] StockSprites = { "Money", "Food", "Wood", "Stone" };

    private void BuildAway()
    {
        GameObject owner = scene.CreateObject("Offline Progress");
        offlineProgress = owner.AddComponent<OfflineProgress>();
        awayPanelController = owner.AddComponent<AwayPanelController>();
        AwayPanelController a = awayPanelController;

        GameObject panel = CentredPanel(panelsCanvas.transform, "Away Panel", 520f, 430f);
        Label(panel.transform, "Title", 440f, 44f, FontTitle, "Away/Title", bold: true);
        a.textTime = Label(panel.transform, "Time", 460f, 30f, FontBody);
        a.textCapped = Label(panel.transform, "Capped", 460f, 44f, FontSmall);
        a.textCapped.color = Muted;
        GameObject rows = Node("Amounts", panel.transform, 360f, 160f);
        Column(rows, 0f, 6f);
        for (int i = 0; i < StockSprites.Length; i++)
        {
            GameObject row = Node(StockSprites[i], rows.transform, 360f, 34f);
            Row(row, 0f, 12f).alignMain = 0.5f;
            Icon(row.transform, "Icon", StockSprites[i], 30f);
            a.textAmounts[i] = Label(row.transform, "Amount", 200f, 34f, FontLarge, alignment: TextAnchor.MiddleLeft, bold: true);
        }
        MakeButton(panel.transform, "Continue", "away-continue", "Away/Continue", 260f, 52f, ButtonOn, a.Close, FontLarge);
        CloseButton(panel.transform, "away-close", a.Close);
        a.panel = panel.transform.parent!.gameObject;
        uIController.morePanels.Add(a.panel);
    }

    private void WireAway()
    {
        offlineProgress.playerData = playerData;
        offlineProgress.resourcesController = resourcesController;
        offlineProgress.settingsController = settingsController;
        offlineProgress.awayPanel = awayPanelController;
        awayPanelController.uIController = uIController;
    }
}
