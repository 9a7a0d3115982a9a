using Hexborough.Game.State;

namespace Hexborough.Game.UI;

// The reward panels, the chest panel and the operations that pay a watched video.
public sealed partial class UIController
{
    /// <summary>Opens the reward panel of one kind ("Money", "SpeedUp Constraction", …).</summary>
    public void OpenRewardPanel(string typeResource)
    {
        CloseAllMenu();
        // open like every other panel, so the tutorial's guidance makes way for it
        OpenPanel(rewardPanel);
        var loc = scene.localization;
        string? prefix = typeResource switch
        {
            "SpeedUp Constraction" => "Booster Speed",
            "Money" => "ADS Money",
            "Food" => "ADS Food",
            "Wood" => "ADS Wood",
            "Stone" => "ADS Stone",
            "Resources Mining" => "Booster Resources",
            _ => null,
        };
        if (prefix == null)
        {
            // an unknown kind shows the texts of the last opening and offers no video
            if (dragCamera != null)
                dragCamera.enabled = false;
            return;
        }
        PanelText.SetText(titleRewardPanel, loc.Get(prefix + "/Panel title"));
        PanelText.SetText(descriptionRewardPanel, loc.Get(prefix + "/Panel description"));
        switch (typeResource)
        {
            case "SpeedUp Constraction":
                PanelText.SetText(countRewardPanel, PanelText.General(countRewardSpeedUpFinal) + "\u00a0" + loc.Get("Time/minutes"));
                rewardPanelSpeedUpConstractionOpen = true;
                break;
            case "Resources Mining":
                PanelText.SetText(countRewardPanel, PanelText.General(countRewardResourcesMiningFinal) + "\u00a0" + loc.Get("Time/minutes"));
                rewardPanelResourcesMiningOpen = true;
                break;
            default:
                TypeResource kind = Enum.Parse<TypeResource>(typeResource);
                countReward = (resourcesController?.NetRate(kind) ?? 0d) * countRewardCoefficient;
                double floor = kind == TypeResource.Money ? minCountRewardMoney : minCountRewardResource;
                countRewardFinal = countReward < floor ? floor : countReward;
                PanelText.SetText(countRewardPanel, PanelText.Sprite(kind) + " " + GameHelper.PriceFormat(countRewardFinal));
                rewardPanelMoneyOpen = kind == TypeResource.Money;
                rewardPanelFoodOpen = kind == TypeResource.Food;
                rewardPanelWoodOpen = kind == TypeResource.Wood;
                rewardPanelStoneOpen = kind == TypeResource.Stone;
                break;
        }
        if (dragCamera != null)
            dragCamera.enabled = false;
    }

    /// <summary>Opens the treasure chest panel: a third of the usual reward in money, wood and stone.</summary>
    public void OpenChestRewardPanel()
    {
        CloseAllMenu();
        OpenPanel(chestRewardPanel);
        double a = countRewardCoefficient / 3d;
        countRewardMoneyForChest = (resourcesController?.NetRate(TypeResource.Money) ?? 0d) * a;
        countRewardFinalMoneyForChest = Math.Max(countRewardMoneyForChest, minCountRewardMoney / 3d);
        countRewardWoodForChest = (resourcesController?.NetRate(TypeResource.Wood) ?? 0d) * a;
        countRewardFinalWoodForChest = Math.Max(countRewardWoodForChest, minCountRewardResource / 3d);
        countRewardStoneForChest = (resourcesController?.NetRate(TypeResource.Stone) ?? 0d) * a;
        countRewardFinalStoneForChest = Math.Max(countRewardStoneForChest, minCountRewardResource / 3d);
        PanelText.SetText(countChestRewardPanel, "<sprite name=Money> " + GameHelper.PriceFormat(countRewardFinalMoneyForChest)
            + " <sprite name=Wood> " + GameHelper.PriceFormat(countRewardFinalWoodForChest)
            + " <sprite name=Stone> " + GameHelper.PriceFormat(countRewardFinalStoneForChest));
        rewardPanelChestOpen = true;
        if (dragCamera != null)
            dragCamera.enabled = false;
    }

    /// <summary>The watch-video button: asks the ad manager for the video of the open kind, then closes.</summary>
    public void OpenRewardPanelButton()
    {
        IAdManager? ads = aDManager;
        if (ads != null)
        {
            // The flags have to be read before the CloseAllMenu below, which clears them. After an
            // opening with an unknown kind none is set, and the button only closes the panel.
            if (rewardPanelSpeedUpConstractionOpen) ads.SpeedUpConstractionRV();
            if (rewardPanelMoneyOpen) ads.GetMoneyRV();
            if (rewardPanelFoodOpen) ads.GetFoodRV();
            if (rewardPanelWoodOpen) ads.GetWoodRV();
            if (rewardPanelStoneOpen) ads.GetStoneRV();
            if (rewardPanelChestOpen) ads.ChestRV();
            if (rewardPanelResourcesMiningOpen) ads.ResourcesMiningRV();
        }
        CloseAllMenu();
    }

    /// <summary>Pays a watched free-resource video.</summary>
    public void CollectReward(TypeResource typeResource)
    {
        // The amount is the one stored when a free-resource panel was last opened, not one worked
        // out from today's rate. The kind comes from the caller, so it has to match that panel.
        if (PlayerData.playerData is { } p && PanelText.IsStock(typeResource))
            PanelText.Add(p, typeResource, countRewardFinal);
        CloseAllMenu();
    }

    /// <summary>The upgrade-for-video entry: starts the video.</summary>
    public void ButtonRewardUpgrade() => aDManager?.UpgradeRV();

    /// <summary>Pays a watched upgrade video: the selected building is upgraded for free.</summary>
    public void CollectRewardUpgrade()
    {
        // Runs before CloseAllMenu, because that ends the tile selection and closes the world
        // canvases.
        worldUIController?.UpgradeADSBuilding();
        CloseAllMenu();
    }

    /// <summary>Pays a watched chest video.</summary>
    public void CollectRewardChest()
    {
        if (PlayerData.playerData is { } p)
        {
            p.money += countRewardFinalMoneyForChest;
            p.wood += countRewardFinalWoodForChest;
            p.stone += countRewardFinalStoneForChest;
        }
        // Reached without player data too; paying and declining both reset the chest.
        aDManager?.ResetChest();
        CloseAllMenu();
    }

    /// <summary>The chest panel's decline button.</summary>
    public void NoThanksChestButton()
    {
        aDManager?.ResetChest();
        CloseAllMenu();
    }
}
