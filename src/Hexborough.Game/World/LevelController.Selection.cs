using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Tweening;
using Hexborough.Game.Miracles;

namespace Hexborough.Game.World;

// What a tap on a tile opens, the marker, and the camera glide.
public sealed partial class LevelController
{
    /// <summary>Selects <see cref="tileController"/>: marker, flag, the panel or menu that fits, camera glide.</summary>
#pragma warning disable IDE1006 // the design's name
    public void isTouchingTile()
#pragma warning restore IDE1006
    {
        TileController? t = tileController;
        if (t == null)
            return;
        if (templateSelected != null)
        {
            selectedInst = Instantiate(templateSelected, t.transform.position, t.transform.rotation);
            scene.tweens.Scale(selectedInst.transform, 0.7f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        selectedTile = t;
        t.isTouching = true;
        if (t.canBuyTile && worldUIController != null)
        {
            worldUIController.tileController = t;
            worldUIController.OpenTileShow(t.positionTile);
        }
        if (t.isOpenTile && !t.isBuilding && !t.isConstruction)
            isTouchingTileNewBuilding();
        if (t.isBuilding && worldUIController != null
            && t.nameBuilding is not (MiracleBuyUIController.NameCapital or MiracleBuyUIController.NameMiracle or MiracleBuyUIController.NamePlaceForMiracle))
        {
            worldUIController.tileController = t;
            worldUIController.isBuildingShow(t.positionTile);
        }
        if (t.nameBuilding == MiracleBuyUIController.NamePlaceForMiracle)
            isTouchingTileNewBuilding();
        if (t.nameBuilding == MiracleBuyUIController.NameMiracle)
            uIController?.MenuStudyShow();
        if (t.nameBuilding == MiracleBuyUIController.NameCapital && worldUIController != null)
        {
            worldUIController.tileController = t;
            worldUIController.CapitalShow(t.positionTile);
        }
        ZoomAndMoveCamera();
    }

    /// <summary>Hands the selected tile to the HUD and opens the new-building menu.</summary>
#pragma warning disable IDE1006 // the design's name
    public void isTouchingTileNewBuilding()
#pragma warning restore IDE1006
    {
        if (uIController == null)
            return;
        uIController.tileController = tileController;
        uIController.MenuNewBuildingShow();
    }

    /// <summary>Removes the selection: marker, world panels, menus and the selected tile's flag.</summary>
    public void CloseTouchingTile()
    {
        if (selectedInst == null)
            return;
        scene.tweens.Kill(selectedInst.transform);
        Destroy(selectedInst);
        selectedInst = null;
        if (worldUIController != null)
        {
            worldUIController.CloseAllWorldCanvas();
            worldUIController.tileController = null;
        }
        if (uIController != null)
        {
            uIController.CloseAllMenu();
            uIController.tileController = null;
        }
        // the tile that had the selection, which is not tileController when a new tap replaces it
        if (selectedTile != null)
            selectedTile.isTouching = false;
        selectedTile = null;
    }

    /// <summary>How far behind a tile the rig glides: for a world panel (the tile centred), and for the building menu.</summary>
    public const float PanelGlideOffset = 30f, MenuGlideOffset = 55f;

    /// <summary>Glides the camera rig over the selected tile and zooms back to the default.</summary>
    public void ZoomAndMoveCamera()
    {
        TileController? t = tileController;
        if (t == null)
            return;
        bool newBuildingMenu = t.nameBuilding == MiracleBuyUIController.NamePlaceForMiracle || (t.isOpenTile && !t.isBuilding && !t.isConstruction);
        if (newBuildingMenu && FrameOverMenu(t, out Vector3 rig, out float zoom))
        {
            scene.tweens.Kill(transformCamera!);
            scene.tweens.Move(transformCamera!, rig, 0.4f);
            var framed = pinchCamera!;
            scene.tweens.Number(framed.zoom, zoom, 0.25f, v => framed.zoom = v, framed);
            return;
        }
        float offset = newBuildingMenu ? -MenuGlideOffset : -PanelGlideOffset;
        if (transformCamera != null)
        {
            Vector3 p = t.transform.position;
            scene.tweens.Kill(transformCamera);
            scene.tweens.Move(transformCamera, new Vector3(p.X, transformCamera.position.Y, p.Z + offset), 0.4f);
        }
        if (pinchCamera != null)
        {
            var pinch = pinchCamera;
            scene.tweens.Number(pinch.zoom, _DefaultCountZoom, 0.25f, v => pinch.zoom = v, pinch);
        }
    }

    /// <summary>Fits the camera area to the revealed tiles (the origin always included).</summary>
    public void ChangeColliderForCamera()
    {
        visabilityTiles.Clear();
        TileController[] all = PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
        foreach (TileController t in all)
            if (t.inVisibility)
                visabilityTiles.Add(t);
        minX = maxX = minZ = maxZ = 0f;
        foreach (TileController t in visabilityTiles)
        {
            Vector3 p = t.transform.position;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        if (colliderForCamera == null)
            return;
        BoxCollider? box = colliderForCamera.GetComponent<BoxCollider>();
        if (box != null)
            box.size = new Vector3(maxX - minX, 200f, maxZ - minZ);
        // the z is the sum of the bounds minus 40, not their midpoint: the rig sits behind what it shows
        colliderForCamera.transform.position = new Vector3((minX + maxX) * 0.5f, 0f, minZ + maxZ - 40f);
    }
}
