using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI;

/// <summary>
/// 2D layout of a widget inside its parent: anchors (0..1 of the parent), a pivot, a position of the
/// pivot relative to the anchors and a size added to the anchored span, all in canvas units
/// (a 1280x720 reference screen, scaled to the window). <see cref="rect"/> is the computed result.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Layout groups skip this widget.</summary>
    public bool ignoreLayout;

    /// <summary>Preferred size for layout groups; negative means "use sizeDelta" (or the text's size).</summary>
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;

    /// <summary>
    /// Share of the room a layout group has left along its main axis (after every child's preferred
    /// size and the gaps), added to this child's preferred size; 0 keeps the child at its size.
    /// </summary>
    public float flexible;

    /// <summary>Computed screen rectangle in pixels (bottom-left origin), valid after the UI layout pass.</summary>
    public Rect rect { get; internal set; }

    /// <summary>Computed clip rectangle inherited from masks above.</summary>
    public Rect clip { get; internal set; }

    /// <summary>Frame count of the layout pass that last placed this widget.</summary>
    public long laidOutFrame { get; internal set; } = -1;

    /// <summary>Set when a layout group placed the widget; its own anchors are then ignored.</summary>
    internal bool placedByGroup;

    /// <summary>Stretches the widget over its whole parent.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1 each) with a fixed size.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }
}
