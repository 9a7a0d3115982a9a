using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The line that tells of a construction completed off screen.
public sealed partial class GameScene
{
    public ConstructionToast constructionToast { get; private set; } = null!;

    private void BuildConstructionToast()
    {
        // over the HUD but under the panels; it sits in the open sky under the save line, clear of the bars' buttons
        GameObject canvas = kit.ScreenCanvas("Construction Toast", 35, UiLayer.Toast);
        constructionToast = canvas.AddComponent<ConstructionToast>();
        constructionToast.levelController = levelController;
        levelController.constructionToast = constructionToast;
        GameObject holder = kit.Pinned("Toast", canvas.transform, new Vector2(0.5f, 1f), new Vector2(560f, 48f), new Vector2(0f, -140f));
        Button button = kit.Button(holder.transform, "Button", "toast-construction", null, 560f, 48f, kit.Colors.SheetFill, constructionToast.GoToTile);
        UiKit.Rect(button.gameObject).Stretch();
        button.gameObject.AddComponent<Outline>().effectColor = kit.Colors.PanelEdge;
        Text text = kit.Label(button.transform, "Text", 536f, 44f, kit.Fonts.Body, bold: true);
        UiKit.Rect(text.gameObject).Stretch(8f);
        constructionToast.toast = holder;
        constructionToast.text = text;
    }
}
