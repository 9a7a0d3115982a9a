using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Desktop.Window.World.Models;
using Hexborough.Game.World;
using Hexborough.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Model = Hexborough.Desktop.Window.World.Mesh.Model;

namespace Hexborough.Desktop.Window.World;

/// <summary>
/// Bakes the ground of the map (slabs, borders, decorations) into lit, indexed buffers, one set per
/// square patch of the map, and rebuilds a patch only when the look of one of its tiles changed.
/// Patches out of view are skipped; far patches show their decorations with fewer faces. Buyable
/// tiles also get an offer ring in a separate buffer that the renderer pulses.
/// </summary>
public sealed partial class TileBatcher : IDisposable
{
    /// <summary>Side of a patch: four tiles across.</summary>
    public const float PatchSize = TileModels.Spacing * 4f;

    private readonly GraphicsDevice device;
    private readonly ModelLibrary library;
    private readonly Dictionary<TileController, TileEntry> entries = new();
    private readonly List<TileEntry> order = new();
    private readonly List<Patch> patches = new();
    private readonly Dictionary<(int x, int z), int> patchAt = new();
    private readonly List<TileEntry> removed = new();
    private readonly MeshPacker packer = new();
    private readonly List<IndexedBuffers> visible = new();
    private bool winter;
    private Color sky;

    public TileBatcher(GraphicsDevice device, ModelLibrary library)
    {
        this.device = device;
        this.library = library;
    }

    public int ChunkCount => patches.Count;
    public int Rebuilds { get; private set; }
    public int TileCount => order.Count;

    /// <summary>Patches drawn last frame, and how many of them with sparse decorations.</summary>
    public int PatchesDrawn { get; private set; }
    public int SparseDrawn { get; private set; }

    /// <summary>
    /// Which index of <see cref="Patch.layers"/> holds what: the patch's ground with its decorations in
    /// full or sparse, each one buffer, so a patch is one draw.
    /// </summary>
    private enum Layer
    {
        Detail = 0,
        Sparse = 1,
    }

    private sealed class Patch
    {
        public readonly List<TileEntry> tiles = new();
        public readonly IndexedBuffers?[] layers = new IndexedBuffers?[2];
        public readonly bool[] stale = { true, true };

        // the box of the slabs alone: what shows and how far it is, as when they were a draw of their own
        public BoundingBox ground;
        public bool grounded;

        public void MarkStale()
        {
            stale[0] = stale[1] = true;
        }
    }

    /// <summary>The patch a place on the map falls in.</summary>
    public static (int x, int z) PatchOf(System.Numerics.Vector3 p) =>
        ((int)MathF.Floor(p.X / PatchSize + 0.5f), (int)MathF.Floor(p.Z / PatchSize + 0.5f));

    /// <summary>Starts a tile's frame: the traversal then adds its ground renderers.</summary>
    public TileEntry Enter(TileController tile, long frame, bool winter)
    {
        if (!entries.TryGetValue(tile, out TileEntry? entry))
        {
            (int x, int z) cell = PatchOf(tile.transform.position);
            if (!patchAt.TryGetValue(cell, out int index))
            {
                index = patches.Count;
                patches.Add(new Patch());
                patchAt[cell] = index;
            }
            entry = new TileEntry(tile, index);
            entries[tile] = entry;
            order.Add(entry);
            patches[index].tiles.Add(entry);
            patches[index].MarkStale();
            offersDirty = true;
        }
        entry.Begin(frame, winter);
        return entry;
    }

    /// <summary>After the traversal: marks changed patches, drops vanished tiles; the ground is rebuilt as it is drawn.</summary>
    public void Commit(long frame, bool winter, Color sky)
    {
        if (winter != this.winter || sky != this.sky)
        {
            this.winter = winter;
            this.sky = sky;
            foreach (Patch p in patches)
                p.MarkStale();
        }
        foreach (TileEntry e in order)
        {
            if (e.seenFrame != frame)
            {
                removed.Add(e);
                continue;
            }
            if (e.signature != e.baked)
            {
                patches[e.Chunk].MarkStale();
                e.baked = e.signature;
                offersDirty = true;
            }
        }
        foreach (TileEntry e in removed)
        {
            entries.Remove(e.Tile);
            order.Remove(e);
            patches[e.Chunk].tiles.Remove(e);
            patches[e.Chunk].MarkStale();
            offersDirty = true;
        }
        removed.Clear();
        if (offersDirty)
            RebuildOffers();
    }

    /// <summary>Draws the patches in view with the effect as it is set up (lit vertex colours, fog).</summary>
    /// <param name="eye">The camera's place.</param>
    /// <param name="detailDistance">Beyond this distance from the eye decorations show with fewer faces.</param>
    public void DrawGround(BasicEffect effect, in ViewVolume view, Vector3 eye, float detailDistance, ref int draws, ref int triangles)
    {
        // first what shows and in which detail, baking what changed; then the draws, with no buffer filled between them
        PatchesDrawn = SparseDrawn = 0;
        visible.Clear();
        for (int i = 0; i < patches.Count; i++)
        {
            Patch p = patches[i];
            // a changed patch is measured again by baking its lighter layer; the full one only when near
            if (p.stale[(int)Layer.Detail] && p.stale[(int)Layer.Sparse])
                Current(p, Layer.Sparse);
            if (!p.grounded || !view.Sees(p.ground))
                continue;
            bool far = Distance(eye, p.ground) > detailDistance;
            IndexedBuffers? shown = Current(p, far ? Layer.Sparse : Layer.Detail);
            if (shown == null)
                continue;
            visible.Add(shown);
            PatchesDrawn++;
            if (far)
                SparseDrawn++;
        }
        effect.CurrentTechnique.Passes[0].Apply();
        for (int i = 0; i < visible.Count; i++)
            Draw(visible[i], ref draws, ref triangles);
    }

    private void Draw(IndexedBuffers buffers, ref int draws, ref int triangles)
    {
        buffers.Draw(device);
        draws++;
        triangles += buffers.TriangleCount;
    }

    private static float Distance(Vector3 eye, in BoundingBox box) =>
        Vector3.Distance(eye, Vector3.Clamp(eye, box.Min, box.Max));

    private IndexedBuffers? Current(Patch p, Layer layer)
    {
        int i = (int)layer;
        if (p.stale[i])
        {
            p.stale[i] = false;
            p.layers[i]?.Dispose();
            p.layers[i] = Build(p, layer);
        }
        return p.layers[i];
    }

    private IndexedBuffers? Build(Patch patch, Layer layer)
    {
        Rebuilds++;
        packer.Clear();
        // the ground pieces first, then the decorations: the order two draws gave them
        AddPieces(patch, decorations: false, sparse: false);
        patch.grounded = packer.VertexCount > 0;
        if (patch.grounded)
            patch.ground = packer.Bounds;
        AddPieces(patch, decorations: true, sparse: layer == Layer.Sparse);
        return packer.Upload(device);
    }

    private void AddPieces(Patch patch, bool decorations, bool sparse)
    {
        foreach (TileEntry e in patch.tiles)
        {
            foreach (MeshRenderer mr in e.Statics)
            {
                if (!Include(e, mr))
                    continue;
                bool decoration = e.state != TileState.Hidden && mr.model.StartsWith("Decoration/", StringComparison.Ordinal);
                if (decoration != decorations)
                    continue;
                Matrix world = MatrixConvert.ToXna(mr.transform.localToWorldMatrix);
                ColorFilter filter = TileLook.Filter(e.state, ToXna(mr.color), sky);
                packer.Add(Mesh(e, mr, sparse), world, filter);
            }
        }
    }

    /// <summary>Hidden tiles show only their slab, as mist; everything else shows all its ground pieces.</summary>
    private static bool Include(TileEntry e, MeshRenderer mr) =>
        e.state != TileState.Hidden || (mr.gameObject == e.Tile.gameObject && mr.model.StartsWith("Tile/", StringComparison.Ordinal));

    private MeshData Mesh(TileEntry e, MeshRenderer mr, bool sparse)
    {
        // unexplored land is plain mist: one neutral slab whatever lies there
        Model model = e.state == TileState.Hidden ? library.Get("Tile/Default")
            : mr.model.StartsWith("Decoration/", StringComparison.Ordinal)
            ? library.Decoration(mr.model, PlaceSeed(e.Tile.transform.position), sparse)
            : library.Get(mr.model);
        GpuMesh mesh = sparse ? model.Body.Far : model.Body;
        return winter && e.state != TileState.Hidden ? mesh.Winter : mesh.Data;
    }

    /// <summary>A stable number from a place on the map (string hashes change between runs).</summary>
    public static int PlaceSeed(System.Numerics.Vector3 p) =>
        ((int)MathF.Round(p.X * 10f) * 73856093) ^ ((int)MathF.Round(p.Z * 10f) * 19349663);

    private static Color ToXna(Platform.Core.Color c) => new(c.r, c.g, c.b, c.a);

    public void Dispose()
    {
        foreach (Patch p in patches)
            foreach (IndexedBuffers? b in p.layers)
                b?.Dispose();
        offerBuffer?.Dispose();
    }
}
