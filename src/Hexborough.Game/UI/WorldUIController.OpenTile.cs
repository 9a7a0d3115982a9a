using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

// The tile purchase panel and the closing of every world panel.
public sealed partial class WorldUIController
{
    /// <summary>Opens the tile purchase panel over the tile; price and button follow on the next refresh.</summary>
    public void OpenTileShow(Vector3 positionTile)
    {
        // the window's end-to-end test watches the log for panels opening and closing
        scene.log.Log($"Panel: tile purchase opened for tile {tileController?.idTile ?? -1}");
        openTileShow = true;
        if (hud != null)
            hud.allUiClosed = false;
        if (transformOpenTile != null)
            transformOpenTile.position = positionTile;
        if (titleOpenTile != null && tileController != null)
        {
            titleOpenTile.term = OpenTileTerm(tileController.tileResource);
            titleOpenTile.Refresh();
        }
        openTile?.SetActive(true);
    }

    /// <summary>"UI/Open tile Wood": the purchase panel's title for a terrain; plain land has the bare term.</summary>
    public static string OpenTileTerm(TileResource terrain) =>
        terrain == TileResource.Default ? "UI/Open tile" : "UI/Open tile " + terrain;

    /// <summary>Buys the selected tile; the button is interactable only while it is affordable.</summary>
    public void OpenTileBuy()
    {
        PlayerData? player = PlayerData.playerData;
        if (tileController == null || player == null)
            return;
        var tile = tileController;
        player.money -= tile.currentPrice;
        tile.canBuyTile = false;
        tile.isOpenTile = true;
        player.AddOpenTile(tile.idTile);
        tile.CheckAfterBuy();
        CloseAllWorldCanvas();
        RefreshTextUI?.Invoke();
        ChangeCoefficientPriceOpenTile?.Invoke();
    }

    /// <summary>Hides every world panel and ends the selection.</summary>
    public void CloseAllWorldCanvas()
    {
        if (openTileShow)
            scene.log.Log("Panel: tile purchase closed");
        openTile?.SetActive(false);
        isBuilding?.SetActive(false);
        capital?.SetActive(false);
        levelController?.CloseTouchingTile();
        openTileShow = false;
        buildingShow = false;
        capitalShow = false;
        titleBoosterGO?.SetActive(false);
        if (titleBooster != null)
            titleBooster.text = "";
        if (hud != null)
            hud.allUiClosed = true;
        destroyConfirm?.SetActive(false);
        int stage = tutorialController?.stageTutorial ?? 0;
        if ((stage == 10 || stage == 11) && buttonIsBuildingUpgrade != null)
        {
            scene.tweens.Kill(buttonIsBuildingUpgrade.transform);
            buttonIsBuildingUpgrade.transform.localScale = Vector3.One;
        }
        stringTitleIsBuilding = "";
    }

    /// <summary>Shows or hides the destroy confirmation of the building panel.</summary>
    public void ShowDestroyConfirm(bool show) => destroyConfirm?.SetActive(show);
}
