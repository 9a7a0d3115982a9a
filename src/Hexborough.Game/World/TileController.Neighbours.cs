using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.World;

// Neighbours, borders and visibility.
public sealed partial class TileController
{
    /// <summary>Recomputes neighbours and borders, makes closed neighbours buyable and reveals the tiles around.</summary>
    public void CheckNearbyTiles()
    {
        tileInRadius.Clear();
        tileInRadiusVisibility.Clear();
        Vector3 centre = transform.position;
        collidersTile = scene.physics.OverlapSphere(centre, radiusCheckNeighboring, layerNotSee | layerTile);
        foreach (Collider c in collidersTile)
        {
            TileController? t = c.gameObject.GetComponent<TileController>();
            if (t != null && t != this)
                tileInRadius.Add(t);
        }
        if (isOpenTile)
        {
            foreach (MeshRenderer r in renderersPartsBorder)
                r.SetColor(colorOpenTile);
            foreach (GameObject? part in partsBorder)
                part?.SetActive(true);
            foreach (TileController n in tileInRadius)
            {
                if (n.isOpenTile)
                {
                    Vector3 p = n.transform.position;
                    int side = SideOf(new Vector3(p.X, centre.Y, p.Z) - centre, transform.forward);
                    if (side >= 0 && side < partsBorder.Length)
                        partsBorder[side]?.SetActive(false);
                }
                else if (!n.canBuyTile)
                {
                    n.inVisibility = true;
                    n.canBuyTile = true;
                    n.ChangeVisibilityLayer();
                }
            }
            CheckVisibility();
        }
        if (inVisibility)
            ChangeVisibilityLayer();
    }

    /// <summary>
    /// The border piece facing a neighbour in <paramref name="direction"/>: the signed angle from the
    /// direction to the tile's forward, rounded (halves to even), as 0, −60, −120, ±180, 120, 60 → pieces
    /// 0 to 5; -1 for any other angle.
    /// </summary>
    public static int SideOf(Vector3 direction, Vector3 forward) =>
        SideOfAngle(MathUtil.SignedAngle(direction, forward, Vector3.UnitY));

    /// <summary>The border piece for a side angle in degrees; -1 when the rounded angle is none of the six.</summary>
    public static int SideOfAngle(float angle) => (int)MathUtil.RoundHalfEven(angle) switch
    {
        0 => 0,
        -60 => 1,
        -120 => 2,
        180 or -180 => 3,
        120 => 4,
        60 => 5,
        _ => -1,
    };

    /// <summary>Marks the hidden tiles within <see cref="radiusVisibility"/> as revealed.</summary>
    public void CheckVisibility()
    {
        collidersVisibilityTile = scene.physics.OverlapSphere(transform.position, radiusVisibility, layerNotSee);
        foreach (Collider c in collidersVisibilityTile)
        {
            TileController? t = c.gameObject.GetComponent<TileController>();
            if (t != null)
                tileInRadiusVisibility.Add(t);
        }
        foreach (TileController t in tileInRadiusVisibility)
            t.inVisibility = true;
    }

    /// <summary>Moves the tile and its <see cref="goForChangeLayer"/> objects to the "Tile" layer.</summary>
    public void ChangeVisibilityLayer()
    {
        gameObject.layer = layerNameTile;
        foreach (GameObject go in goForChangeLayer)
            go.SetLayerRecursively(layerNameTile);
    }

    /// <summary>After the tile was opened: refreshes it, its neighbours and the tiles it revealed.</summary>
    public void CheckAfterBuy()
    {
        CheckNearbyTiles();
        // index loops: a tile's own search may list this tile, whose lists must not change under the loop
        for (int i = 0; i < tileInRadius.Count; i++)
            if (tileInRadius[i] != this)
                tileInRadius[i].CheckNearbyTiles();
        for (int i = 0; i < tileInRadiusVisibility.Count; i++)
            if (tileInRadiusVisibility[i] != this)
                tileInRadiusVisibility[i].CheckNearbyTiles();
    }
}
