using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The panels drawn in the world over the selected tile: tile purchase, capital and building panel.
/// </summary>
public sealed partial class WorldUIController : Component
{
    /// <summary>Handler of the text refresh event.</summary>
    public delegate void ChangeUI();

    /// <summary>Handler of the price coefficient events.</summary>
    public delegate void ChangeCoefficientPrice();

    /// <summary>A tile was bought or a building upgraded: the HUD rewrites its texts.</summary>
    public static event ChangeUI? RefreshTextUI;

    /// <summary>A tile was bought: tile prices are recomputed.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceOpenTile;

    /// <summary>A building was upgraded or destroyed: building prices are recomputed.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceBuilding;

    public static void OnRefreshTextUI() => RefreshTextUI?.Invoke();

    public static void OnChangeCoefficientPriceOpenTile() => ChangeCoefficientPriceOpenTile?.Invoke();

    internal static void RaiseChangeCoefficientPriceBuilding() => ChangeCoefficientPriceBuilding?.Invoke();

    internal static void ResetStatics()
    {
        RefreshTextUI = null;
        ChangeCoefficientPriceOpenTile = null;
        ChangeCoefficientPriceBuilding = null;
    }

    public LevelController? levelController;
    public ResourcesController? resourcesController;
    public PricesController? pricesController;
    public TileController? tileController;
    public TutorialController? tutorialController;
    public IAdManager? aDManager;

    public bool openTileShow;
    public bool buildingShow;
    public bool capitalShow;

    /// <summary>Opens the tile purchase panel over the tile.</summary>
    public void OpenTileShow(Vector3 positionTile)
    {
    }

    /// <summary>Opens the capital panel.</summary>
    public void CapitalShow(Vector3 positionTile)
    {
    }

    /// <summary>Opens the building panel over the tile.</summary>
    public void isBuildingShow(Vector3 positionTile)
    {
    }

    /// <summary>Hides every world panel and ends the selection.</summary>
    public void CloseAllWorldCanvas()
    {
    }
}
