using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The loading cover: over everything from the first frame until the ad service is ready, so no
// button can be pressed before the services behind it are set up.
public sealed partial class GameScene
{
    /// <summary>Above every panel and the tutorial; only the adverts' own layers are higher.</summary>
    public const int LoadingCoverOrder = 100;

    private void BuildLoadingCover(UIController u)
    {
        GameObject canvas = kit.ScreenCanvas("Loading Cover", LoadingCoverOrder);
        GameObject cover = kit.Node("Cover", canvas.transform, 10f, 10f);
        UiKit.Rect(cover).Stretch();
        // it takes every touch while it is up
        cover.AddComponent<Image>().color = kit.Colors.Sky;
        // opaque over the whole screen: what is below it need not be drawn
        scene.ui.screenCover = cover;
        Text label = kit.Label(cover.transform, "Text", 480f, 60f, kit.Fonts.Title, "UI/Loading", bold: true);
        UiKit.Rect(label.gameObject).Anchor(new Vector2(0.5f, 0.5f), new Vector2(480f, 60f), Vector2.Zero);
        label.color = kit.Colors.Ink;
        u.loadingWrap = canvas;
    }
}
