using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Desktop.Window.World;

public sealed partial class WorldRenderer
{
    private readonly List<DrawItem> items = new();
    private readonly List<(ParticleEffect effect, int building)> effects = new();
    private GameObject? winterObject;
    private long frame;

    /// <summary>
    /// Walks the active part of the scene once: ground pieces under tiles go to the batcher, every
    /// other renderer is drawn on its own, effects and working animations are collected.
    /// </summary>
    private void Gather(Platform.Core.Scene scene)
    {
        // PERF: one walk over the live objects per frame is the renderer's job; index loops, no allocations
        frame++;
        items.Clear();
        effects.Clear();
        Winter = IsWinter(scene);
        IReadOnlyList<GameObject> all = scene.allObjects;
        for (int i = 0; i < all.Count; i++)
        {
            GameObject go = all[i];
            if (go.transform.parent == null && !go.destroyed)
                Visit(go.transform, null, -1);
        }
        // unexplored land fades towards the season's horizon, the same colour for every tile and every bake
        tiles.Commit(frame, Winter, Winter ? Palette.WinterSky : Palette.Horizon);
    }

    private bool IsWinter(Platform.Core.Scene scene)
    {
        if (winterObject == null || winterObject.destroyed)
        {
            winterObject = null;
            GameObject? seasons = FindRoot(scene, "Seasons");
            Transform? w = seasons?.transform.Find("Winter");
            winterObject = w?.gameObject;
        }
        return winterObject != null && winterObject.activeInHierarchy;
    }

    private static GameObject? FindRoot(Platform.Core.Scene scene, string name)
    {
        IReadOnlyList<GameObject> all = scene.allObjects;
        for (int i = 0; i < all.Count; i++)
            if (!all[i].destroyed && all[i].transform.parent == null && all[i].name == name)
                return all[i];
        return null;
    }

    /// <param name="tile">The tile whose ground this object belongs to, or null outside tiles and under buildings.</param>
    /// <param name="building">Index in <see cref="items"/> of the building this object belongs to, or -1.</param>
    private void Visit(Transform t, TileEntry? tile, int building)
    {
        GameObject go = t.gameObject;
        if (tile != null)
            tile.Mix((ulong)go.version);
        if (!go.activeSelf)
            return;

        TileController? tc = go.GetComponent<TileController>();
        if (tc != null && tc.enabled)
            tile = tiles.Enter(tc, frame, Winter);

        MeshRenderer? mr = go.GetComponent<MeshRenderer>();
        if (mr != null && mr.enabled && mr.model.Length > 0)
        {
            if (tile != null && IsGround(mr.model))
            {
                tile.Statics.Add(mr);
                tile.Mix((ulong)mr.version);
                tile.Mix(t.localPosition);
                tile.Mix(t.localRotation);
                tile.Mix(t.localScale);
            }
            else
            {
                bool isBuilding = mr.model.StartsWith("Building/", StringComparison.Ordinal);
                items.Add(new DrawItem
                {
                    renderer = mr,
                    groundY = t.parent?.position.Y ?? 0f,
                });
                if (isBuilding || building < 0)
                    building = items.Count - 1;
                tile = null;
            }
        }
        else if (tile != null && go.GetComponent<BuildingController>() != null)
        {
            tile = null;
        }

        if (building >= 0)
        {
            Animator? anim = go.GetComponent<Animator>();
            if (anim != null && anim.enabled)
            {
                DrawItem item = items[building];
                item.animating = true;
                item.speed = anim.speed;
                items[building] = item;
            }
        }
        ParticleEffect? fx = go.GetComponent<ParticleEffect>();
        if (fx != null && fx.enabled)
            effects.Add((fx, building));

        IReadOnlyList<Transform> children = t.children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], tile, building);
    }

    private static bool IsGround(string model) =>
        model.StartsWith("Tile/", StringComparison.Ordinal)
        || model.StartsWith("Decoration/", StringComparison.Ordinal)
        || model == "TileBorder"
        || model == "Snow";
}
