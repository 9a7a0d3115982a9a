using Hexborough.Platform.Core;
using Hexborough.Platform.Tweening;

namespace Hexborough.Platform.UI;

/// <summary>A drawable widget with a colour that can take pointer hits.</summary>
public abstract class Graphic : Component, IColorTarget
{
    public Color color { get; set; } = Color.White;

    /// <summary>Whether a pointer over it counts as over the user interface.</summary>
    public bool raycastTarget = true;

    public RectTransform? rectTransform => gameObject.GetComponent<RectTransform>();

    GameObject IColorTarget.gameObject => gameObject;
}

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// An image: a named sprite of the renderer's library ("Money", "Panel", "Button", ... or empty for a
/// plain rectangle) tinted by <see cref="Graphic.color"/>, optionally filled partially.
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    public string sprite = "";
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount { get; set; } = 1f;

    /// <summary>Corner radius in canvas units for plain and sliced rectangles.</summary>
    public float cornerRadius;

    GameObject IFillTarget.gameObject => gameObject;
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Text with the game's rich-text tags: "&lt;sprite name=Money&gt;", "&lt;color=red&gt;…&lt;/color&gt;", "&lt;b&gt;".
/// </summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    public string text = "";
    public float fontSize = 20f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public bool bold;

    /// <summary>Shrinks the font (down to half) until the text fits its rectangle.</summary>
    public bool autoSize;
}

/// <summary>An outline around a widget; the panels enable it to mark a requirement that is not met.</summary>
public sealed class Outline : Component
{
    public Color effectColor = Color.White;
    public float effectDistance = 2f;
}

/// <summary>Fades and blocks a whole widget subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}

/// <summary>Clips the widgets below it to its own rectangle.</summary>
public sealed class Mask : Component
{
}
