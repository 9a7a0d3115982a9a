using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;

namespace Hexborough.Game.World;

/// <summary>A testing control that opens every buyable tile at once, paying without checking.</summary>
public sealed class OpenAllTilesController : Component
{
#pragma warning disable IDE1006 // the design's names
    public PlayerData? PlayerData;
    public WorldUIController? WorldUIController;
#pragma warning restore IDE1006

    /// <summary>Opens every buyable tile in array order; tiles that become buyable later in the pass open too.</summary>
    public void OpenAllTiles()
    {
        PlayerData? p = PlayerData ?? State.PlayerData.playerData;
        if (p == null)
            return;
        foreach (TileController tile in p.tileControllers)
        {
            if (!tile.canBuyTile || tile.isOpenTile)
                continue;
            scene.log.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Opening tile {0} with cheat", tile.idTile));
            p.money -= tile.currentPrice;
            tile.canBuyTile = false;
            tile.isOpenTile = true;
            p.AddOpenTile(tile.idTile);
            tile.CheckAfterBuy();
            WorldUIController?.CloseAllWorldCanvas();
            UI.WorldUIController.OnRefreshTextUI();
            UI.WorldUIController.OnChangeCoefficientPriceOpenTile();
        }
    }
}
