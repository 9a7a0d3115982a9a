using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The line that answers a click the game cannot follow.
public sealed partial class GameScene
{
    /// <summary>Over the panels and the tutorial (a notice may answer a click in either), under the tooltips.</summary>
    public const int NoticeCanvasOrder = 55;

    public NoticeLine noticeLine { get; private set; } = null!;

    private void BuildNotice()
    {
        GameObject canvas = kit.ScreenCanvas("Notice", NoticeCanvasOrder, UiLayer.Toast);
        noticeLine = canvas.AddComponent<NoticeLine>();
        // under the construction line, in the open sky clear of the bars
        GameObject holder = kit.Pinned("Notice", canvas.transform, new Vector2(0.5f, 1f), noticeLine.size, new Vector2(0f, noticeLine.topOffset));
        Image back = kit.Panel(holder, kit.Colors.SheetFill);
        back.raycastTarget = false;
        holder.AddComponent<Outline>().effectColor = kit.Colors.PanelEdge;
        Text text = kit.Label(holder.transform, "Notice Text", 596f, 44f, kit.Fonts.Body, bold: true);
        UiKit.Rect(text.gameObject).Stretch(8f);
        text.raycastTarget = false;
        noticeLine.panel = holder;
        noticeLine.text = text;
        noticeLine.hint = text.gameObject.AddComponent<ActionHint>();
        noticeLine.modals = kit.Panels.Modals;
    }
}
