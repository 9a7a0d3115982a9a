using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The advisor: its controller, and the tag it writes over a card's or a research item's picture.
public sealed partial class GameScene
{
    public AdviceController adviceController { get; private set; } = null!;

    private void BuildAdvice() =>
        adviceController = scene.CreateObject("Advice").AddComponent<AdviceController>();

    private void WireAdvice()
    {
        AdviceController a = adviceController;
        a.uIController = uIController;
        a.worldUIController = worldUIController;
        a.optionsController = optionsController;
        a.miracleBuyUIController = miracleBuyUIController;
        a.tileSpacing = content.map.spacing;
    }

    /// <summary>
    /// Two short lines pinned over the bottom of a picture, on a dark strip so they read over any
    /// drawing; hidden until the advisor writes them.
    /// </summary>
    private (GameObject tag, Text text) AdviceTag(Transform picture, float width)
    {
        GameObject tag = kit.Pinned("Advice", picture, new Vector2(0.5f, 0f), new Vector2(width, 40f), Vector2.Zero);
        Image strip = UiKit.Picture(tag, "Panel", kit.Colors.CoverDark, 6f);
        strip.raycastTarget = false;
        Text t = kit.Label(tag.transform, "Text", width - 8f, 40f, kit.Fonts.Small);
        t.gameObject.GetComponent<RectTransform>()!.Stretch(2f);
        tag.SetActive(false);
        return (tag, t);
    }
}
