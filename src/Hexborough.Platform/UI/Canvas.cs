using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI;

public enum RenderMode
{
    /// <summary>Drawn over the screen, scaled with the window.</summary>
    ScreenSpaceOverlay,
    /// <summary>Follows its object's 3D position: the pivot sits where that point appears on screen.</summary>
    WorldSpace,
}

/// <summary>What a canvas is to the player, from the map up: the layout checks hold each to its place.</summary>
public enum UiLayer { World, Hud, Modal, Tutorial, Banner, Toast }

/// <summary>The root of a widget tree. Needs a <see cref="RectTransform"/> on the same object.</summary>
public sealed class Canvas : Component
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Higher orders draw on top and take touches first.</summary>
    public int sortingOrder;

    /// <summary>The screen layer of an overlay canvas; world canvases are always <see cref="UiLayer.World"/>.</summary>
    public UiLayer layer = UiLayer.Hud;

    /// <summary>
    /// Canvas units at the bottom of the screen this canvas takes while shown (a bottom banner); every
    /// other screen canvas lays out above it, so nothing to press sits under it.
    /// </summary>
    public float reservesBottom;

    public UiLayer shownLayer => renderMode == RenderMode.WorldSpace ? UiLayer.World : layer;

    /// <summary>For world canvases: lift of the anchor point above the object, in world units.</summary>
    public Vector3 worldOffset;

    /// <summary>For world canvases: computed depth from the camera (for ordering); negative when behind.</summary>
    public float depth { get; internal set; }

    /// <summary>For world canvases: false while the anchor point is behind the camera.</summary>
    public bool onScreen { get; internal set; } = true;

    protected internal override void Awake() => scene.ui.Add(this);
}
