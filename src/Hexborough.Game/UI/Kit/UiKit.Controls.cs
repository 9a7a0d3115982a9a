using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI.Kit;

// Texts, buttons, icons, bars and the row template.
public sealed partial class UiKit
{
    /// <summary>
    /// A text of a size that shrinks to fit; with <paramref name="term"/> a fixed translated label that
    /// follows the language, otherwise <paramref name="text"/> (usually written by the game later).
    /// </summary>
    public Text Label(Transform parent, string name, float width, float height, float size, string? term = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, string text = "")
    {
        GameObject go = Node(name, parent, width, height);
        Text t = TextOn(go, text, size, alignment, bold);
        t.autoSize = true;
        if (term != null)
            Translate(t, term);
        return t;
    }

    /// <summary>A text on an existing widget, at its size (no shrinking).</summary>
    public Text TextOn(GameObject go, string text, float size, TextAnchor alignment, bool bold = false)
    {
        Text t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = alignment;
        t.bold = bold;
        t.color = Colors.Text;
        return t;
    }

    /// <summary>A translated caption on an existing widget, following the language.</summary>
    public Text CaptionOn(GameObject go, string term, float size, TextAnchor alignment, bool bold = false)
    {
        Text t = TextOn(go, "", size, alignment, bold);
        Translate(t, term);
        return t;
    }

    private static void Translate(Text t, string term)
    {
        t.text = t.scene.localization.Get(term);
        t.gameObject.AddComponent<LocalizedText>().term = term;
    }

    /// <summary>
    /// A rounded button with a stable identifier (the scripts press it by that) and, with a
    /// <paramref name="term"/>, a bold translated label; the body size unless told otherwise.
    /// </summary>
    public Button Button(Transform parent, string name, string id, string? term, float width, float height,
        Color color, Action onClick, float? fontSize = null)
    {
        GameObject go = Node(name, parent, width, height);
        Image img = go.AddComponent<Image>();
        img.sprite = "Button";
        img.type = ImageType.Sliced;
        img.color = color;
        img.cornerRadius = Radii.Button;
        Button b = go.AddComponent<Button>();
        b.id = id;
        b.onClick.AddListener(onClick);
        if (term != null)
        {
            Text label = Label(go.transform, "Label", width - 12f, height, fontSize ?? Fonts.Body, term, bold: true);
            Rect(label.gameObject).Stretch(6f);
        }
        return b;
    }

    /// <summary>A round close button; in a row it takes its place there, <see cref="CloseButton"/> pins it to a corner.</summary>
    public Button RoundClose(Transform parent, string id, Action onClick)
    {
        Button b = Button(parent, "Close", id, null, 40f, 40f, Colors.ButtonRed, onClick);
        Image img = b.GetComponent<Image>()!;
        img.sprite = "Close";
        img.cornerRadius = 20f;
        return b;
    }

    /// <summary>The round close button in a panel's top-right corner.</summary>
    public Button CloseButton(Transform panel, string id, Action onClick)
    {
        Button b = RoundClose(panel, id, onClick);
        RectTransform rt = Rect(b.gameObject);
        rt.ignoreLayout = true;
        rt.Anchor(new Vector2(1f, 1f), new Vector2(40f, 40f), new Vector2(-10f, -10f));
        return b;
    }

    /// <summary>An inline icon (a sprite of the renderer's library) that lets touches through.</summary>
    public Image Icon(Transform parent, string name, string sprite, float size, Color? color = null)
    {
        GameObject go = Node(name, parent, size, size);
        Image img = Picture(go, sprite, color ?? Color.White);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>An image on an existing widget: a named sprite tinted by a colour, with rounded corners.</summary>
    public static Image Picture(GameObject go, string sprite, Color color, float cornerRadius = 0f)
    {
        Image image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A bar the game fills (levels, population); the player cannot drag it.</summary>
    public Slider Bar(GameObject go, Color fill)
    {
        Slider s = go.AddComponent<Slider>();
        s.fillColor = fill;
        s.backgroundColor = Colors.BarBack;
        s.interactable = false;
        return s;
    }

    /// <summary>
    /// The template of one text row of a panel (a <see cref="UISpecificationsItem"/>): its outline,
    /// off at first, marks an unmet requirement in the unaffordable colour.
    /// </summary>
    public Template RowTemplate(string name, float width, float height, float fontSize, TextAnchor alignment)
    {
        Color text = Colors.Text, mark = Colors.Unaffordable;
        return new Template(name, s =>
        {
            GameObject go = s.CreateObject(name);
            go.AddComponent<RectTransform>().sizeDelta = new Vector2(width, height);
            Text t = go.AddComponent<Text>();
            t.fontSize = fontSize;
            t.alignment = alignment;
            t.autoSize = true;
            t.color = text;
            Outline o = go.AddComponent<Outline>();
            o.effectColor = mark;
            o.enabled = false;
            UISpecificationsItem item = go.AddComponent<UISpecificationsItem>();
            item.textUSI = t;
            item.outline = o;
            return go;
        });
    }
}
