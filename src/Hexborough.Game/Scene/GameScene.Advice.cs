using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// The advisor: its controller, the tag it writes over a card's or a research item's picture, the
// badge over the best move's tile and the HUD's best-move button.
public sealed partial class GameScene
{
    public AdviceController adviceController { get; private set; } = null!;
    public AdviceBadge adviceBadge { get; private set; } = null!;

    private void BuildAdvice()
    {
        adviceController = scene.CreateObject("Advice").AddComponent<AdviceController>();
        BuildAdviceBadge();
        BuildBestMoveButton();
    }

    private void WireAdvice()
    {
        AdviceController a = adviceController;
        a.uIController = uIController;
        a.worldUIController = worldUIController;
        a.optionsController = optionsController;
        a.miracleBuyUIController = miracleBuyUIController;
        a.levelController = levelController;
        a.tileSpacing = content.map.spacing;
        AdviceBadge b = adviceBadge;
        b.advice = a;
        b.priceLabels = priceLabels;
        b.uIController = uIController;
        b.worldUIController = worldUIController;
    }

    /// <summary>A ★ on a round dark plate with a light rim: it reads by its shape, whatever the colours.</summary>
    private void BuildAdviceBadge()
    {
        GameObject badge = kit.WorldCanvas("Best Move Badge", 44f, 44f, new Vector2(0.5f, 0f), new Vector3(0f, 1.1f, 0f));
        Image plate = UiKit.Picture(badge, "Panel", kit.Colors.CoverDark, 22f);
        plate.raycastTarget = false;
        Outline rim = badge.AddComponent<Outline>();
        rim.effectColor = kit.Colors.Gold;
        rim.effectDistance = 3f;
        badge.AddComponent<ActionHint>();
        Text star = kit.Label(badge.transform, "Star", 44f, 44f, kit.Fonts.Title, bold: true, text: AdviceController.Star);
        star.color = kit.Colors.Gold;
        UiKit.Rect(star.gameObject).Stretch();
        badge.SetActive(false);
        adviceBadge = scene.CreateObject("Best Move Badge Keeper").AddComponent<AdviceBadge>();
        adviceBadge.badge = badge;
        adviceBadge.rect = badge.GetComponent<RectTransform>();
    }

    /// <summary>Bottom right of the HUD: "★ Best move" and its one line why; a press glides to it and opens its panel.</summary>
    private void BuildBestMoveButton()
    {
        GameObject box = kit.Node("Best Move", hudCanvas.transform, 380f, 64f);
        UiKit.Rect(box).Anchor(new Vector2(1f, 0f), new Vector2(380f, 64f), new Vector2(-14f, 10f));
        scene.ui.worldClearOf.Add(UiKit.Rect(box));
        kit.Panel(box);
        kit.Row(box, 8f, 8f);
        AdviceController a = adviceController;
        a.bestButton = kit.Button(box.transform, "Button", "advice-best", "Advice/Best move", 124f, 48f, kit.Colors.ButtonOn, a.GoToBest, kit.Fonts.Small);
        a.bestLine = kit.Label(box.transform, "Why", 232f, 48f, kit.Fonts.Small, alignment: TextAnchor.MiddleLeft);
        a.bestLine.autoSize = true;
        a.bestBox = box;
        box.SetActive(false);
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
