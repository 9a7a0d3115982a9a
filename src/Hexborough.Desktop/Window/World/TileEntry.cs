using Hexborough.Game.World;
using Hexborough.Platform.Rendering;

namespace Hexborough.Desktop.Window.World;

/// <summary>What the batcher knows of one tile: its ground pieces this frame and the look they were baked with.</summary>
public sealed class TileEntry
{
    public TileEntry(TileController tile, int chunk)
    {
        this.Tile = tile;
        this.Chunk = chunk;
    }

    public TileController Tile { get; }
    public int Chunk { get; }

    /// <summary>Ground renderers found under the tile this frame (slab, borders, decoration, snow).</summary>
    public List<MeshRenderer> Statics { get; } = new();

    public ulong signature;
    public ulong baked;
    public long seenFrame;
    public TileState state;

    public void Begin(long frame, bool winter)
    {
        Statics.Clear();
        seenFrame = frame;
        state = TileLook.StateOf(Tile);
        signature = 1469598103934665603UL;
        Mix((ulong)state);
        Mix(winter ? 7UL : 3UL);
        Mix((ulong)Tile.gameObject.version);
    }

    public void Mix(ulong v) => signature = (signature ^ v) * 1099511628211UL;

    public void Mix(float f) => Mix((ulong)BitConverter.SingleToUInt32Bits(f));

    public void Mix(System.Numerics.Vector3 v)
    {
        Mix(v.X);
        Mix(v.Y);
        Mix(v.Z);
    }

    public void Mix(System.Numerics.Quaternion q)
    {
        Mix(q.X);
        Mix(q.Y);
        Mix(q.Z);
        Mix(q.W);
    }
}
