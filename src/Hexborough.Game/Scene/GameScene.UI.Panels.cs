/*
 * Builds the modal panels under one canvas and hands their objects and changing texts to the
 * UIController, whose methods serve as the button handlers. BuildPanels does the whole job in a
 * single pass, with ShellPanel making the three panels that hold only a title, a body and a close
 * button. Each panel is also entered in kit.Panels under a name, with a string of steps that leads
 * to it and, for some, an action to run. PressBoost is the action behind the two boost entries.
 */
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The centred panels of the HUD: rewards, the chest, and the settings, rating, consent and language shells.
public sealed partial class GameScene
{
    /// <summary>The centred panels: over the menus, under the notices and tooltips.</summary>
    public const int PanelsOrder = 30;

    /// <summary>
    /// Handlers such as u.OpenRewardPanelButton are bound to this u as the buttons are made, so the
    /// controller must exist before the call and a replaced one would need the panels built again.
    /// </summary>
    private void BuildPanels(UIController u)
    {
        GameObject canvas = kit.ScreenCanvas("Panels", PanelsOrder, UiLayer.Modal);
        panelsCanvas = canvas;
        Transform c = canvas.transform;

        GameObject reward = kit.Modal(c, "Reward Panel", 540f, 360f);
        u.titleRewardPanel = kit.Label(reward.transform, "Title", 460f, 44f, kit.Fonts.Title, bold: true);
        u.descriptionRewardPanel = kit.Label(reward.transform, "Description", 480f, 96f, kit.Fonts.Body);
        u.descriptionRewardPanel.color = kit.Colors.Muted;
        u.countRewardPanel = kit.Label(reward.transform, "Amount", 480f, 52f, kit.Fonts.Title, bold: true);
        kit.Button(reward.transform, "Watch", "reward-watch", "UI/Watch video", 300f, 52f, kit.Colors.ButtonOn, u.OpenRewardPanelButton, kit.Fonts.Large);
        kit.CloseButton(reward.transform, "reward-close", u.CloseAllMenu);
        // The content hangs on the object Modal returns, but the controller keeps that object's
        // parent, so switching the panel on or off takes the whole modal with it and not just the
        // content.
        u.rewardPanel = reward.transform.parent!.gameObject;
        // Four entries share this one panel and differ only in the steps that lead to it; its
        // title, description and amount have no fixed term here because their text depends on the
        // reward.
        kit.Panels.Add("reward-money", "wait 1; press reward-money", u.rewardPanel);
        kit.Panels.Add("reward-food", "wait 1; press reward-food", u.rewardPanel);
        // the two boosts come with the first miracle, which shows them as it completes
        kit.Panels.Add("reward-speedup", "debug Era; wait 1", u.rewardPanel, () => PressBoost(u, "boost-speedup"));
        kit.Panels.Add("reward-mining", "debug Era; wait 1", u.rewardPanel, () => PressBoost(u, "boost-mining"));

        GameObject chest = kit.Modal(c, "Chest Reward Panel", 540f, 380f);
        kit.Label(chest.transform, "Title", 460f, 44f, kit.Fonts.Title, "UI/Chest title", bold: true);
        kit.Icon(chest.transform, "Chest", "Chest", 84f);
        u.countChestRewardPanel = kit.Label(chest.transform, "Amount", 480f, 44f, kit.Fonts.Large, bold: true);
        GameObject choice = kit.Node("Choice", chest.transform, 480f, 52f);
        // The buttons and their gap take 230 + 16 + 200 = 446 of the 480 units, and the 0.5
        // alignment splits the 34 left over evenly between both ends.
        kit.Row(choice, 0f, 16f).alignMain = 0.5f;
        kit.Button(choice.transform, "Watch", "chest-watch", "UI/Watch video", 230f, 52f, kit.Colors.ButtonOn, u.OpenRewardPanelButton);
        kit.Button(choice.transform, "No Thanks", "chest-no-thanks", "UI/No thanks", 200f, 52f, kit.Colors.ButtonOff, u.NoThanksChestButton);
        u.chestRewardPanel = chest.transform.parent!.gameObject;
        // no button opens the chest's panel: the chest does
        kit.Panels.Add("chest", "wait 0.1", u.chestRewardPanel, u.OpenChestRewardPanel);

        GameObject settings = kit.Modal(c, "Settings Panel", 460f, 380f);
        kit.Label(settings.transform, "Title", 380f, 44f, kit.Fonts.Title, "UI/Settings", bold: true);
        kit.Button(settings.transform, "Language", "settings-language", "UI/Language", 340f, 52f, kit.Colors.ButtonBlue, u.ShowLanguagePanel);
        u.buttonRateUsInSettings = kit.Button(settings.transform, "Rate Us", "settings-rate-us", "UI/Rate us", 340f, 52f, kit.Colors.ButtonBlue, u.ShowRateUsPanel);
        kit.Button(settings.transform, "Privacy", "settings-privacy", "UI/Privacy", 340f, 52f, kit.Colors.ButtonBlue, u.ShowGDRPPanel);
        kit.CloseButton(settings.transform, "settings-close", u.CloseAllMenu);
        u.settingsPanel = settings.transform.parent!.gameObject;
        kit.Panels.Add("settings", "press menu-settings", u.settingsPanel);

        // the rating, consent and language panels get their behaviour with the settings work; shells for now
        u.rateUsPanel = ShellPanel(c, "Rate Us Panel", "UI/Rate us title", "UI/Rate us body", "rate-us-close", u);
        // The lambda reads u.gDPRPanel when the button is pressed. Passing the field's value here
        // would hand over what it held before this very assignment.
        u.gDPRPanel = ShellPanel(c, "GDPR Panel", "UI/Privacy title", "UI/Privacy body", "privacy-close", u, () => u.CloseBackToSettings(u.gDPRPanel));
        u.languagePanel = ShellPanel(c, "Language Panel", "UI/Language title", "UI/Language body", "language-close", u, u.CloseLanguagePanel);
        // The ids after "press" repeat those given to the settings buttons above, so renaming a
        // button means changing its steps too.
        kit.Panels.Add("rate-us", "press menu-settings; press settings-rate-us", u.rateUsPanel);
        kit.Panels.Add("privacy", "press menu-settings; press settings-privacy", u.gDPRPanel);
        kit.Panels.Add("language", "press menu-settings; press settings-language", u.languagePanel);
    }

    // what the first miracle's completion does for the boosts, then the player's press
    private void PressBoost(UIController u, string id)
    {
        u.aDManager?.ShowRVBlock();
        // a refused press leaves the reward panel closed, which the panel's opening reports
        scene.ui.Press(id);
    }

    /// <summary>
    /// Without a close action the button falls back to u.CloseAllMenu, as the rating panel does;
    /// the privacy and language panels pass their own. The return value is the modal's outer
    /// object, the one the controller fields hold.
    /// </summary>
    private GameObject ShellPanel(Transform canvas, string name, string titleTerm, string bodyTerm, string closeId, UIController u,
        Action? close = null)
    {
        GameObject panel = kit.Modal(canvas, name, 500f, 300f);
        kit.Label(panel.transform, "Title", 420f, 44f, kit.Fonts.Title, titleTerm, bold: true);
        kit.Label(panel.transform, "Body", 440f, 120f, kit.Fonts.Body, bodyTerm).color = kit.Colors.Muted;
        kit.CloseButton(panel.transform, closeId, close ?? u.CloseAllMenu);
        return panel.transform.parent!.gameObject;
    }
}
