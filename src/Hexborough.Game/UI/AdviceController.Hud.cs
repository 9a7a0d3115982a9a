using Hexborough.Game.Economy.Advice;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

// The HUD's best-move button: its line why, and the press that glides to the move and opens its panel.
public sealed partial class AdviceController
{
    public LevelController? levelController;
    public GameObject? bestBox;
    public Button? bestButton;
    public Text? bestLine;

    /// <summary>
    /// Shows the button while the advisor shows the best move, with the move's line, or, while
    /// nothing is worth buying, that line and a button that cannot be pressed.
    /// </summary>
    private void WriteBestButton()
    {
        PurchaseAdvice? b = mapBest;
        bool shown = level == AdviceLevel.TimesAndBest;
        if (bestBox != null && bestBox.activeSelf != shown)
            bestBox.SetActive(shown);
        if (bestButton != null)
            bestButton.interactable = shown && b != null;
        if (!shown || bestLine == null)
            return;
        string why = b == null ? scene.localization.Get("Advice/Nothing to buy") : BestLine(b);
        if (bestLine.text != why)
            bestLine.text = why;
    }

    /// <summary>
    /// The press: glides the camera to the best move's tile and opens its panel as a tap would (the
    /// research menu for a research item); its button then carries the star.
    /// </summary>
    public void GoToBest()
    {
        PurchaseAdvice? b = mapBest;
        if (b == null || uIController == null)
            return;
        if (b.move == AdviceMove.Research)
        {
            levelController?.CloseTouchingTile();
            uIController.CloseAllMenu();
            uIController.MenuStudyShow();
        }
        else
        {
            TileController[]? tiles = PlayerData.playerData?.tileControllers;
            if (levelController == null || tiles == null || b.tile < 0 || b.tile >= tiles.Length)
                return;
            levelController.tileController = tiles[b.tile];
            levelController.CloseTouchingTile();
            levelController.isTouchingTile();
        }
        // the panel's star at the next frame, once its cards have written their prices
        nextAt = scene.time.time + 1e-6;
    }
}
