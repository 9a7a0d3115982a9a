using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// Turns a world popup towards the side its anchor puts it on: a popup right of its tile grows to the
/// right, one on the left grows to the left, so it never covers the tile it is about.
/// </summary>
public sealed class TutorialPopupSide : Component
{
    protected override void Start()
    {
        Transform? tile = transform.parent;
        RectTransform? rt = GetComponent<RectTransform>();
        if (tile == null || rt == null)
            return;
        bool right = transform.position.X > tile.position.X;
        rt.pivot = new Vector2(right ? 0f : 1f, rt.pivot.Y);
    }
}
