using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The centred panels of the HUD: rewards, the chest, and the settings, rating, consent and language shells.
public sealed partial class GameScene
{
    private void BuildPanels(UIController u)
    {
        GameObject canvas = ScreenCanvas("Panels", 30);
        panelsCanvas = canvas;
        Transform c = canvas.transform;

        GameObject reward = CentredPanel(c, "Reward Panel", 540f, 360f);
        u.titleRewardPanel = Label(reward.transform, "Title", 460f, 44f, FontTitle, bold: true);
        u.descriptionRewardPanel = Label(reward.transform, "Description", 480f, 96f, FontBody);
        u.descriptionRewardPanel.color = Muted;
        u.countRewardPanel = Label(reward.transform, "Amount", 480f, 52f, FontTitle, bold: true);
        MakeButton(reward.transform, "Watch", "reward-watch", "UI/Watch video", 300f, 52f, ButtonOn, u.OpenRewardPanelButton, FontLarge);
        CloseButton(reward.transform, "reward-close", u.CloseAllMenu);
        u.rewardPanel = reward.transform.parent!.gameObject;

        GameObject chest = CentredPanel(c, "Chest Reward Panel", 540f, 380f);
        Label(chest.transform, "Title", 460f, 44f, FontTitle, "UI/Chest title", bold: true);
        Icon(chest.transform, "Chest", "Chest", 84f);
        u.countChestRewardPanel = Label(chest.transform, "Amount", 480f, 44f, FontLarge, bold: true);
        GameObject choice = Node("Choice", chest.transform, 480f, 52f);
        Row(choice, 0f, 16f).alignMain = 0.5f;
        MakeButton(choice.transform, "Watch", "chest-watch", "UI/Watch video", 230f, 52f, ButtonOn, u.OpenRewardPanelButton);
        MakeButton(choice.transform, "No Thanks", "chest-no-thanks", "UI/No thanks", 200f, 52f, ButtonOff, u.NoThanksChestButton);
        u.chestRewardPanel = chest.transform.parent!.gameObject;

        GameObject settings = CentredPanel(c, "Settings Panel", 460f, 380f);
        Label(settings.transform, "Title", 380f, 44f, FontTitle, "UI/Settings", bold: true);
        MakeButton(settings.transform, "Language", "settings-language", "UI/Language", 340f, 52f, ButtonBlue, u.ShowLanguagePanel);
        u.buttonRateUsInSettings = MakeButton(settings.transform, "Rate Us", "settings-rate-us", "UI/Rate us", 340f, 52f, ButtonBlue, u.ShowRateUsPanel);
        MakeButton(settings.transform, "Privacy", "settings-privacy", "UI/Privacy", 340f, 52f, ButtonBlue, u.ShowGDRPPanel);
        CloseButton(settings.transform, "settings-close", u.CloseAllMenu);
        u.settingsPanel = settings.transform.parent!.gameObject;

        // the rating, consent and language panels get their behaviour with the settings work; shells for now
        u.rateUsPanel = ShellPanel(c, "Rate Us Panel", "UI/Rate us title", "UI/Rate us body", "rate-us-close", u);
        u.gDPRPanel = ShellPanel(c, "GDPR Panel", "UI/Privacy title", "UI/Privacy body", "privacy-close", u);
        u.languagePanel = ShellPanel(c, "Language Panel", "UI/Language title", "UI/Language body", "language-close", u, u.CloseLanguagePanel);
    }

    /// <summary>
    /// A hidden panel in the middle of the screen with its children in a centred column. It returns
    /// the panel; its parent is a backdrop that dims the map and is what shows and hides.
    /// </summary>
    private GameObject CentredPanel(Transform canvas, string name, float width, float height)
    {
        GameObject backdrop = Backdrop(canvas, name);
        GameObject panel = Node("Panel", backdrop.transform, width, height);
        Rect(panel).Anchor(new Vector2(0.5f, 0.5f), new Vector2(width, height), Vector2.Zero);
        PanelImage(panel, SheetFill);
        LayoutGroup column = Column(panel, 24f, 14f);
        column.expandCross = false;
        column.alignMain = 0.5f;
        backdrop.SetActive(false);
        return panel;
    }

    /// <summary>A full-screen dim layer that takes the touches meant for the map behind a modal panel.</summary>
    private GameObject Backdrop(Transform canvas, string name)
    {
        GameObject backdrop = Node(name, canvas, 10f, 10f);
        Rect(backdrop).Stretch();
        backdrop.AddComponent<Image>().color = Color.FromHex("#0E1319").WithAlpha(0.45f);
        backdrop.AddComponent<ModalGuard>();
        return backdrop;
    }

    private GameObject ShellPanel(Transform canvas, string name, string titleTerm, string bodyTerm, string closeId, UIController u,
        Action? close = null)
    {
        GameObject panel = CentredPanel(canvas, name, 500f, 300f);
        Label(panel.transform, "Title", 420f, 44f, FontTitle, titleTerm, bold: true);
        Label(panel.transform, "Body", 440f, 120f, FontBody, bodyTerm).color = Muted;
        CloseButton(panel.transform, closeId, close ?? u.CloseAllMenu);
        return panel.transform.parent!.gameObject;
    }
}
