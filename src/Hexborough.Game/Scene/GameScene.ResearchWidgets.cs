using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

public sealed partial class GameScene
{
    /// <summary>Small builders for the widgets of the research menu items, the miracle panel and the place widget.</summary>
    private static class ResearchUi
    {
        public static readonly Color PanelFill = Color.FromHex("#2B3440") with { a = 0.92f };
        public static readonly Color PanelEdge = Color.FromHex("#445366");
        public static readonly Color ButtonEnabled = Color.FromHex("#4CAF6A");
        public static readonly Color ButtonDisabled = Color.FromHex("#6B7280");
        public static readonly Color TextMuted = Color.FromHex("#C9D2DC");

        /// <summary>A widget anchored at a point of its parent (0..1 each), with its pivot there.</summary>
        public static GameObject Rect(Platform.Core.Scene scene, string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
        {
            GameObject go = scene.CreateObject(name, parent);
            go.AddComponent<RectTransform>().Anchor(anchor, size, position);
            return go;
        }

        /// <summary>A widget stretched over its parent.</summary>
        public static GameObject Stretch(Platform.Core.Scene scene, string name, Transform parent, float inset = 0f)
        {
            GameObject go = scene.CreateObject(name, parent);
            go.AddComponent<RectTransform>().Stretch(inset);
            return go;
        }

        public static Image Image(GameObject go, string sprite, Color color, float cornerRadius = 0f)
        {
            Image image = go.AddComponent<Image>();
            image.sprite = sprite;
            image.color = color;
            image.cornerRadius = cornerRadius;
            return image;
        }

        public static Text Text(GameObject go, string text, float fontSize, TextAnchor alignment, bool bold = false)
        {
            Text t = go.AddComponent<Text>();
            t.text = text;
            t.fontSize = fontSize;
            t.alignment = alignment;
            t.bold = bold;
            return t;
        }

        /// <summary>A caption with the text of a term, following the language.</summary>
        public static Text Term(GameObject go, string term, float fontSize, TextAnchor alignment, bool bold = false)
        {
            Text t = Text(go, go.scene.localization.Get(term), fontSize, alignment, bold);
            go.AddComponent<LocalizedText>().term = term;
            return t;
        }

        /// <summary>A slider with its fill colour; the value is set by the game.</summary>
        public static Slider Slider(GameObject go, Color fill)
        {
            Slider s = go.AddComponent<Slider>();
            s.fillColor = fill;
            s.interactable = false;
            return s;
        }

        /// <summary>A rounded panel with a thin edge, the look of every panel of the game.</summary>
        public static Image Panel(GameObject go, Color fill)
        {
            // the renderer draws the thin edge of a panel itself
            return Image(go, "Panel", fill, 14f);
        }
    }
}
