using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The line under the stock bar that says the progress is not being saved.
public sealed partial class GameScene
{
    public SaveProblemBanner saveProblemBanner { get; private set; } = null!;

    private void BuildSaveBanner()
    {
        // above the panels, so a failing disk is seen whatever is open; it takes no clicks
        GameObject canvas = kit.ScreenCanvas("Save Banner", 40);
        saveProblemBanner = canvas.AddComponent<SaveProblemBanner>();
        GameObject banner = kit.Pinned("Not Saved", canvas.transform, new Vector2(0.5f, 1f), new Vector2(900f, 48f), new Vector2(0f, -82f));
        kit.Panel(banner, kit.Colors.ButtonRed).raycastTarget = false;
        Text text = kit.Label(banner.transform, "Text", 876f, 44f, kit.Fonts.Small, bold: true);
        UiKit.Rect(text.gameObject).Stretch(12f);
        saveProblemBanner.banner = banner;
        saveProblemBanner.text = text;
    }
}
