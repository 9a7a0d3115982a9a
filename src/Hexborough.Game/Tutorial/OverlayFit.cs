using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// Sizes a tutorial overlay card to its words: the text gets the lines it needs at its width, the row
/// of picture and words is as tall as the taller of the two, and the card ends right under its button,
/// so a short text leaves no empty band above the button and a long one (another language) never shrinks.
/// </summary>
public sealed class OverlayFit : Component
{
    /// <summary>Room under the text's last line, in reference units: the renderer's glyphs may run a little lower.</summary>
    public const float Slack = 4f;

    public RectTransform? card, top, words;
    public Text? title, body;
    /// <summary>The picture's side, the space between title and text, and what the card holds under its row (spacing, button, padding).</summary>
    public float picture, titleGap, below;

    private string measured = "";

    protected override void LateUpdate()
    {
        if (card == null || top == null || words == null || title == null || body == null)
            return;
        // PERF: measured once per change of its words (a language change gives new ones)
        if (ReferenceEquals(body.text, measured))
            return;
        measured = body.text;
        RectTransform text = body.GetComponent<RectTransform>()!;
        float lines = scene.ui.textMeasurer.WrappedHeight(measured, body.fontSize, body.bold, text.sizeDelta.X) + Slack;
        text.sizeDelta = text.sizeDelta with { Y = lines };
        float wordsHeight = title.GetComponent<RectTransform>()!.sizeDelta.Y + titleGap + lines;
        words.sizeDelta = words.sizeDelta with { Y = wordsHeight };
        float row = MathF.Max(picture, wordsHeight);
        top.sizeDelta = top.sizeDelta with { Y = row };
        card.sizeDelta = card.sizeDelta with { Y = row + below };
        scene.ui.Invalidate();
    }
}
