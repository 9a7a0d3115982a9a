using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Tests.Support;

/// <summary>
/// The tutorial's guidance as the screen shows it: its pointers with their arrows, the popup beside a
/// tile, the miracle place's popup and the stage popup, each with its screen rect and the tile it is about.
/// </summary>
public static class GuidanceWalk
{
    /// <summary>One shown piece of guidance: its rect, whether it is a popup, its root object and its tile (-1 for none).</summary>
    public sealed record Piece(string Name, Rect Area, bool Popup, GameObject Root, int Tile);

    public static List<GameObject> Pointers(GameSession s)
    {
        TutorialController t = s.game.tutorialController;
        var pointers = new List<GameObject>(t.pointerTutorialListInsts);
        if (t.pointerTutorialInst != null)
            pointers.Add(t.pointerTutorialInst);
        if (t.pointerTutorialForMiracleInst != null)
            pointers.Add(t.pointerTutorialForMiracleInst);
        return pointers;
    }

    public static IEnumerable<Transform> Arrows(GameSession s)
    {
        foreach (GameObject p in Pointers(s))
            if (p.transform.Find(TutorialController.PointerArrowName) is { } arrow)
                yield return arrow;
    }

    /// <summary>Puts every arrow at the low point of its bob, nearest to what it points at.</summary>
    public static void ArrowsAtLowPoint(GameSession s)
    {
        foreach (Transform arrow in Arrows(s))
        {
            arrow.localPosition = new Vector3(0f, s.game.tutorialController.pointerBobHeight, 0f);
            arrow.gameObject.GetComponent<Hexborough.Game.UI.WorldPanelAnchor>()?.Place();
        }
    }

    /// <summary>The shown pieces: the arrows, the popup beside a tile, the place's popup and, when asked, the stage popup.</summary>
    public static List<Piece> Pieces(GameSession s, bool stagePopup)
    {
        TutorialController t = s.game.tutorialController;
        var pieces = new List<Piece>();
        foreach (GameObject p in Pointers(s))
        {
            int tile = TileAt(s, p.transform.position);
            if (Shown(p.transform.Find(TutorialController.PointerArrowName)) is { } arrow)
                pieces.Add(new Piece($"the pointer's arrow on tile {tile}", arrow, false, p, tile));
        }
        if (t.tutorialWorldPopupInst != null && Shown(t.tutorialWorldPopupInst.transform.Find("Canvas")) is { } popup)
            pieces.Add(new Piece("the world popup", popup, true, t.tutorialWorldPopupInst, TileAt(s, t.tutorialWorldPopupInst.transform.position)));
        if (t.tutorialUiWorldPopupStage4 is { activeInHierarchy: true } place && Shown(place.transform) is { } placeRect)
            pieces.Add(new Piece("the miracle place popup", placeRect, true, place, t.tileControllerForPlaceForMiracle?.idTile ?? -1));
        if (stagePopup && t.tutorialPopup is { activeInHierarchy: true } stage && Shown(stage.transform) is { } stageRect)
            pieces.Add(new Piece("the stage popup", stageRect, true, stage, -1));
        return pieces;
    }

    /// <summary>The rect of a widget laid out and not faded out (itself or a parent); null when it is not shown.</summary>
    public static Rect? Shown(Transform? t)
    {
        if (t == null || !t.gameObject.activeInHierarchy || t.gameObject.GetComponent<RectTransform>() is not { laidOutFrame: >= 0 } rt)
            return null;
        for (Transform? p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { alpha: <= 0.01f })
                return null;
        return rt.rect;
    }

    /// <summary>The tile whose centre lies at the point (within half a unit), or -1.</summary>
    public static int TileAt(GameSession s, Vector3 at)
    {
        foreach (TileController tile in s.game.playerData.tileControllers)
        {
            Vector3 p = tile.transform.position;
            if (MathF.Abs(p.X - at.X) < 0.5f && MathF.Abs(p.Z - at.Z) < 0.5f)
                return tile.idTile;
        }
        return -1;
    }

    public static bool IsUnder(Transform t, Transform root)
    {
        for (Transform? p = t; p != null; p = p.parent)
            if (p == root)
                return true;
        return false;
    }

    public static bool Inside(Rect outer, Rect inner) =>
        inner.x >= outer.x - 1f && inner.y >= outer.y - 1f && inner.xMax <= outer.xMax + 1f && inner.yMax <= outer.yMax + 1f;

    public static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.x, b.x) > 1f && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.y, b.y) > 1f;
}
