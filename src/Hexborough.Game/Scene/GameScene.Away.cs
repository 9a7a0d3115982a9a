/*
 * Creates the component for time away and the panel that reports it, both controllers sitting on
 * one object. BuildAway makes the modal with its time, efficiency and cap texts and one amount row
 * per stock, and stores those texts in the panel controller. WireAway then connects both
 * controllers to the rest of the scene and hands the panel controller to OfflineProgress. It must
 * run after BuildAway, since both properties are null until then.
 */
using Hexborough.Game.Economy;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The credit of the time away and its panel.
public sealed partial class GameScene
{
    public OfflineProgress offlineProgress { get; private set; } = null!;
    public AwayPanelController awayPanelController { get; private set; } = null!;

    /// <summary>
    /// The order sets which index of textAmounts each stock's label takes; each name also serves as
    /// the row's name and its icon's sprite.
    /// </summary>
    private static readonly string[] StockSprites = { "Money", "Food", "Wood", "Stone" };

    private void BuildAway()
    {
        GameObject owner = scene.CreateObject("Offline Progress");
        offlineProgress = owner.AddComponent<OfflineProgress>();
        awayPanelController = owner.AddComponent<AwayPanelController>();
        AwayPanelController a = awayPanelController;
        a.gainColor = kit.Colors.Affordable;
        a.lossColor = kit.Colors.Unaffordable;

        GameObject panel = kit.Modal(panelsCanvas.transform, "Away Panel", 520f, 480f);
        kit.Label(panel.transform, "Title", 440f, 44f, kit.Fonts.Title, "Away/Title", bold: true);
        a.textTime = kit.Label(panel.transform, "Time", 460f, 30f, kit.Fonts.Body);
        a.textEfficiency = kit.Label(panel.transform, "Efficiency", 460f, 44f, kit.Fonts.Small);
        a.textEfficiency.color = kit.Colors.Muted;
        a.textCapped = kit.Label(panel.transform, "Capped", 460f, 44f, kit.Fonts.Small);
        a.textCapped.color = kit.Colors.Muted;
        // Four rows of 34 with three gaps of 6 take 154 of the 160 height, so a fifth stock would
        // not fit.
        GameObject rows = kit.Node("Amounts", panel.transform, 360f, 160f);
        kit.Column(rows, 0f, 6f);
        for (int i = 0; i < StockSprites.Length; i++)
        {
            GameObject row = kit.Node(StockSprites[i], rows.transform, 360f, 34f);
            kit.Row(row, 0f, 12f).alignMain = 0.5f;
            kit.Icon(row.transform, "Icon", StockSprites[i], 30f);
            // The label is stored by index, not appended, so textAmounts must already have a slot
            // for each entry of StockSprites.
            a.textAmounts[i] = kit.Label(row.transform, "Amount", 200f, 34f, kit.Fonts.Large, alignment: TextAnchor.MiddleLeft, bold: true);
        }
        // Continue and the close button both go through the controller's Close, so either way of
        // leaving runs the same steps.
        kit.Button(panel.transform, "Continue", "away-continue", "Away/Continue", 260f, 52f, kit.Colors.ButtonOn, a.Close, kit.Fonts.Large);
        kit.CloseButton(panel.transform, "away-close", a.Close);
        // The modal's outer object is kept as the panel; the two registrations below read it, so
        // it is set first.
        a.panel = panel.transform.parent!.gameObject;
        uIController.morePanels.Add(a.panel);
        // it opens at a start after time away; the checks show its longest lines: a day away, capped,
        // at a share of the pace, gains of every size and a stock that fell
        kit.Panels.Add("away", "wait 1", a.panel, () => a.Show(new OfflineCredit
        {
            awaySeconds = 26 * 3600, seconds = 8 * 3600, capped = true, efficiency = 0.04, money = 1234567, food = -45678.9, wood = 890, stone = 12.5,
        }));
    }

    private void WireAway()
    {
        offlineProgress.playerData = playerData;
        offlineProgress.resourcesController = resourcesController;
        offlineProgress.settingsController = settingsController;
        offlineProgress.awayPanel = awayPanelController;
        // The share of the pace comes from the content's scene values, so it is tuned there and
        // not in code.
        offlineProgress.efficiency = content.sceneValues.offlineEfficiency;
        awayPanelController.uIController = uIController;
        awayPanelController.modalQueue = modalQueue;
    }
}
