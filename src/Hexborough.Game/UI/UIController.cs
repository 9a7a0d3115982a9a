using Hexborough.Game.Economy;
using Hexborough.Game.Miracles;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.UI;

/// <summary>The screen HUD: stocks and rates, the menus, reward panels and the two boost timers.</summary>
public sealed partial class UIController : Component
{
    public LevelController? levelController;
    public WorldUIController? worldUIController;
    public ResourcesController? resourcesController;
    public TileController? tileController;
    public PricesController? pricesController;
    public MiracleBuyUIController? miracleBuyUIController;
    public RateUsController? rateUsController;
    public IAdManager? aDManager;
    public DragCameraController? dragCamera;
    public bool allUiClosed = true;

    public bool newBuildingShow;
    public bool studyShow;

    /// <summary>Opens the new-building menu for <see cref="tileController"/>.</summary>
    public void MenuNewBuildingShow()
    {
    }

    /// <summary>Opens the research menu.</summary>
    public void MenuStudyShow()
    {
    }

    /// <summary>Closes every menu and panel of the HUD and ends the selection.</summary>
    public void CloseAllMenu()
    {
    }

    /// <summary>Rewrites the stock and rate texts.</summary>
    public void RefreshTextUI()
    {
    }

    /// <summary>The per-frame affordability pass over the open menu.</summary>
    public void CheckNeedResource()
    {
    }
}
