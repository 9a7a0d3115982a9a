using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI;

public enum LayoutDirection { Vertical, Horizontal, Grid }

/// <summary>
/// Places the active children of its object one after the other (top to bottom, left to right, or in
/// a grid of <see cref="cellSize"/> cells), each at its preferred size unless the group controls it.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutDirection direction = LayoutDirection.Vertical;
    public float paddingLeft, paddingRight, paddingTop, paddingBottom;
    public float spacing;

    /// <summary>Stretch children across the group (width for vertical, height for horizontal).</summary>
    public bool expandCross = true;

    /// <summary>Where leftover room goes along the main axis: 0 start, 0.5 centre, 1 end.</summary>
    public float alignMain;

    /// <summary>Where children sit across when not expanded: 0 start (top/left), 0.5 centre, 1 end.</summary>
    public float alignCross = 0.5f;

    public Vector2 cellSize = new(100f, 100f);

    /// <summary>Number of columns of a grid; 0 fits as many as the width allows.</summary>
    public int columns;

    /// <summary>Resize this object to fit the children along the main axis (a content size fitter).</summary>
    public bool fitContent;

    public LayoutGroup Padding(float all)
    {
        paddingLeft = paddingRight = paddingTop = paddingBottom = all;
        return this;
    }
}
