using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Desktop.Window.World.Models;
using Hexborough.Game.World;
using Hexborough.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Model = Hexborough.Desktop.Window.World.Mesh.Model;

namespace Hexborough.Desktop.Window.World;

/// <summary>
/// Bakes the ground of the map (slabs, borders, decorations) into a few vertex buffers, one per
/// chunk of tiles, and rebuilds a chunk only when the look of one of its tiles changed.
/// Buyable tiles also get an offer ring in a separate buffer that the renderer pulses.
/// </summary>
public sealed class TileBatcher : IDisposable
{
    public const int TilesPerChunk = 40;

    private readonly GraphicsDevice device;
    private readonly ModelLibrary library;
    private readonly Dictionary<TileController, TileEntry> entries = new();
    private readonly List<TileEntry> order = new();
    private readonly List<Chunk> chunks = new();
    private readonly List<TileEntry> removed = new();
    private VertexPositionColorNormal[] scratch = new VertexPositionColorNormal[4096];
    private DynamicVertexBuffer? offerBuffer;
    private int offerVertices;
    private bool offersDirty = true;
    private MeshData? offerRing;

    public TileBatcher(GraphicsDevice device, ModelLibrary library)
    {
        this.device = device;
        this.library = library;
    }

    public int ChunkCount => chunks.Count;
    public int Rebuilds { get; private set; }
    public int TileCount => order.Count;

    private sealed class Chunk
    {
        public readonly List<TileEntry> tiles = new();
        public DynamicVertexBuffer? buffer;
        public int vertices;
        public bool dirty = true;
    }

    /// <summary>Starts a tile's frame: the traversal then adds its ground renderers.</summary>
    public TileEntry Enter(TileController tile, long frame, bool winter)
    {
        if (!entries.TryGetValue(tile, out TileEntry? entry))
        {
            entry = new TileEntry(tile, order.Count / TilesPerChunk);
            entries[tile] = entry;
            order.Add(entry);
            while (chunks.Count <= entry.Chunk)
                chunks.Add(new Chunk());
            chunks[entry.Chunk].tiles.Add(entry);
            chunks[entry.Chunk].dirty = true;
        }
        entry.Begin(frame, winter);
        return entry;
    }

    /// <summary>After the traversal: marks changed chunks, drops vanished tiles, rebuilds what changed.</summary>
    public void Commit(long frame, bool winter, Color sky)
    {
        foreach (TileEntry e in order)
        {
            if (e.seenFrame != frame)
            {
                removed.Add(e);
                continue;
            }
            if (e.signature != e.baked)
            {
                chunks[e.Chunk].dirty = true;
                offersDirty = true;
            }
        }
        foreach (TileEntry e in removed)
        {
            entries.Remove(e.Tile);
            order.Remove(e);
            chunks[e.Chunk].tiles.Remove(e);
            chunks[e.Chunk].dirty = true;
            offersDirty = true;
        }
        removed.Clear();
        foreach (Chunk c in chunks)
            if (c.dirty)
                Rebuild(c, winter, sky);
        if (offersDirty)
            RebuildOffers();
    }

    private void Rebuild(Chunk chunk, bool winter, Color sky)
    {
        Rebuilds++;
        chunk.dirty = false;
        int count = 0;
        foreach (TileEntry e in chunk.tiles)
            foreach (MeshRenderer mr in e.Statics)
                if (Include(e, mr))
                    count += Mesh(e, mr, winter).Vertices.Length;
        if (scratch.Length < count)
            scratch = new VertexPositionColorNormal[Math.Max(count, scratch.Length * 2)];
        int at = 0;
        foreach (TileEntry e in chunk.tiles)
        {
            foreach (MeshRenderer mr in e.Statics)
            {
                if (!Include(e, mr))
                    continue;
                Matrix world = MatrixConvert.ToXna(mr.transform.localToWorldMatrix);
                ColorFilter filter = TileLook.Filter(e.state, ToXna(mr.color), sky);
                at = Mesh(e, mr, winter).AppendTo(scratch, at, world, filter);
            }
            e.baked = e.signature;
        }
        chunk.vertices = at;
        if (at == 0)
            return;
        if (chunk.buffer == null || chunk.buffer.VertexCount < at)
        {
            chunk.buffer?.Dispose();
            chunk.buffer = new DynamicVertexBuffer(device, VertexPositionColorNormal.VertexDeclaration, Math.Max(at, 1024) * 5 / 4, BufferUsage.WriteOnly);
        }
        chunk.buffer.SetData(scratch, 0, at, SetDataOptions.Discard);
    }

    /// <summary>Hidden tiles show only their slab, as mist; everything else shows all its ground pieces.</summary>
    private static bool Include(TileEntry e, MeshRenderer mr) =>
        e.state != TileState.Hidden || (mr.gameObject == e.Tile.gameObject && mr.model.StartsWith("Tile/", StringComparison.Ordinal));

    private MeshData Mesh(TileEntry e, MeshRenderer mr, bool winter)
    {
        // unexplored land is plain mist: one neutral slab whatever lies there
        Model model = e.state == TileState.Hidden ? library.Get("Tile/Default")
            : mr.model.StartsWith("Decoration/", StringComparison.Ordinal)
            ? library.Decoration(mr.model, PlaceSeed(e.Tile.transform.position))
            : library.Get(mr.model);
        return winter && e.state != TileState.Hidden ? model.Body.Winter : model.Body.Data;
    }

    /// <summary>A stable number from a place on the map (string hashes change between runs).</summary>
    public static int PlaceSeed(System.Numerics.Vector3 p) =>
        ((int)MathF.Round(p.X * 10f) * 73856093) ^ ((int)MathF.Round(p.Z * 10f) * 19349663);

    private void RebuildOffers()
    {
        offersDirty = false;
        offerRing ??= MakeRing();
        int count = 0;
        foreach (TileEntry e in order)
            if (e.state == TileState.Buyable)
                count += offerRing.Vertices.Length;
        offerVertices = count;
        if (count == 0)
            return;
        if (scratch.Length < count)
            scratch = new VertexPositionColorNormal[count * 2];
        int at = 0;
        foreach (TileEntry e in order)
        {
            if (e.state != TileState.Buyable)
                continue;
            Matrix world = MatrixConvert.ToXna(e.Tile.transform.localToWorldMatrix);
            at = offerRing.AppendTo(scratch, at, world, new ColorFilter(Color.White, 0f, Color.White, 0f, new Vector3(0, TileLook.Drop(TileState.Buyable), 0)));
        }
        if (offerBuffer == null || offerBuffer.VertexCount < at)
        {
            offerBuffer?.Dispose();
            offerBuffer = new DynamicVertexBuffer(device, VertexPositionColorNormal.VertexDeclaration, at * 2, BufferUsage.WriteOnly);
        }
        offerBuffer.SetData(scratch, 0, at, SetDataOptions.Discard);
    }

    private static MeshData MakeRing()
    {
        var b = new MeshBuilder { AoHeight = 0f };
        TileModels.Ring(b, TileModels.Radius * 0.93f, TileModels.Radius * 0.78f, 0.01f, 0.05f, new Color(255, 246, 205));
        return b.ToData();
    }

    /// <summary>Draws every chunk with the effect as it is set up.</summary>
    public void DrawGround(BasicEffect effect, ref int draws, ref int triangles)
    {
        foreach (Chunk c in chunks)
        {
            if (c.buffer == null || c.vertices == 0)
                continue;
            device.SetVertexBuffer(c.buffer);
            foreach (EffectPass pass in effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                device.DrawPrimitives(PrimitiveType.TriangleList, 0, c.vertices / 3);
            }
            draws++;
            triangles += c.vertices / 3;
        }
    }

    public void DrawOffers(BasicEffect effect, ref int draws, ref int triangles)
    {
        if (offerBuffer == null || offerVertices == 0)
            return;
        device.SetVertexBuffer(offerBuffer);
        foreach (EffectPass pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawPrimitives(PrimitiveType.TriangleList, 0, offerVertices / 3);
        }
        draws++;
        triangles += offerVertices / 3;
    }

    private static Color ToXna(Platform.Core.Color c) => new(c.r, c.g, c.b, c.a);

    public void Dispose()
    {
        foreach (Chunk c in chunks)
            c.buffer?.Dispose();
        offerBuffer?.Dispose();
    }
}
