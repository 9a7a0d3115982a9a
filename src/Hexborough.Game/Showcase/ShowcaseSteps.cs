using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Showcase;

/// <summary>The steps scenes 1 and 2 share: they act on the real map and the real player state.</summary>
public static class ShowcaseSteps
{
    /// <summary>Stage the showcases jump the tutorial to: the whole tutorial counts as completed.</summary>
    public const int TutorialDone = 16;

    /// <summary>The punch of the final text and of a revealed object.</summary>
    public static readonly Vector3 Punch = new(0.25f);
    public const float PunchSeconds = 0.75f;
    public const int PunchVibrato = 10;
    public const float PunchElasticity = 0.5f;

    /// <summary>The tutorial is marked done and saved, as the last stage does.</summary>
    public static void CompliteTutorial(TutorialController? tutorial)
    {
        if (tutorial != null)
            tutorial.stageTutorial = TutorialDone;
        PlayerData? p = PlayerData.playerData;
        p?.CompliteStageTutorial(TutorialDone);
        tutorial?.SetupTutorial();
        // a tutorial that stays silent in a showcase marks nothing: the completion is marked here
        if (tutorial is { aDVScene: true } && p != null)
            p.compliteAllTutorial = true;
    }

    /// <summary>Opens the tile for free: saved as open, its neighbours refreshed, the tile prices recomputed.</summary>
    public static void OpenTile(TileController tile, PricesController? prices)
    {
        // a tile the game opened already (the miracle's place) is not listed twice in the save
        bool wasOpen = tile.isOpenTile;
        tile.canBuyTile = false;
        tile.isOpenTile = true;
        if (!wasOpen)
            PlayerData.playerData?.AddOpenTile(tile.idTile);
        tile.CheckAfterBuy();
        prices?.ChangeCoefficientPriceOpenTile();
    }

    /// <summary>
    /// Puts a model on the tile as a decoration: the tile's own building state and the saved building
    /// records stay as they are. The model still works (and counts in the economy) like any building.
    /// </summary>
    public static GameObject PlaceModel(Component owner, Template model, TileController tile)
    {
        GameObject inst = owner.Instantiate(model, tile.transform.position, tile.transform.rotation);
        inst.GetComponent<BuildingController>()?.SetupVisual();
        return inst;
    }

    /// <summary>
    /// Takes a placed model away. Its contributions leave the economy with it, so the totals never
    /// count a model that is gone.
    /// </summary>
    public static void RemoveModel(Component owner, GameObject? inst)
    {
        if (inst == null || inst.destroyed)
            return;
        BuildingController? b = inst.GetComponent<BuildingController>();
        if (b != null && b.isSetUp)
            b.RemoveBuilding();
        owner.Destroy(inst);
    }

    /// <summary>The construction effect at a place; the effect ends by itself.</summary>
    public static GameObject? ConstructionEffect(Component owner, Template? effect, Transform at)
    {
        if (effect == null)
            return null;
        return owner.Instantiate(effect, at.position, at.rotation);
    }

    /// <summary>The country moves to era <paramref name="era"/>; the HUD sets up that era's miracle.</summary>
    public static void EraStep(float era, UIController? ui)
    {
        PlayerData? p = PlayerData.playerData;
        if (p != null)
            p.numberEra = era;
        ui?.SetupMiracleSettings();
    }

    /// <summary>The capital's salute, gone after 3 s.</summary>
    public static void Salute(Component owner, LevelController? level)
    {
        TileController? capital = level?.tileControllerCapital;
        if (level?.saluteCapital == null || capital == null)
            return;
        GameObject salute = owner.Instantiate(level.saluteCapital, capital.transform.position, capital.transform.rotation);
        owner.Destroy(salute, 3f);
    }

    /// <summary>Shows an object with the showcase punch.</summary>
    public static void ShowPunched(Platform.Core.Scene scene, GameObject? target)
    {
        if (target == null)
            return;
        target.SetActive(true);
        scene.tweens.PunchScale(target.transform, Punch, PunchSeconds, PunchVibrato, PunchElasticity);
    }

    /// <summary>Every fixed step production rises by <paramref name="amount"/> of each resource.</summary>
    public static void AddProduction(ResourcesController? resources, double amount)
    {
        if (resources == null)
            return;
        resources.minedMoney += amount;
        resources.minedFood += amount;
        resources.minedWood += amount;
        resources.minedStone += amount;
    }

    /// <summary>A gift of each of the four stocks.</summary>
    public static void AddStocks(double amount)
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null)
            return;
        p.money += amount;
        p.food += amount;
        p.wood += amount;
        p.stone += amount;
    }
}
