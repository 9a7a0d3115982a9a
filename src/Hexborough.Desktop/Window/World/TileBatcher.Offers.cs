/*
 * Keeps one vertex buffer with a ring for every buyable tile and draws it in a single call. Enter
 * and Commit set offersDirty when tiles appear, change or vanish, and Commit then calls
 * RebuildOffers, so DrawOffers shows the state of the last Commit.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Desktop.Window.World.Models;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World;

// The offer rings of buyable tiles: one small buffer the renderer pulses with the lit effect.
public sealed partial class TileBatcher
{
    private VertexPositionColorNormal[] scratch = new VertexPositionColorNormal[1024];
    private DynamicVertexBuffer? offerBuffer;
    private int offerVertices;
    private bool offersDirty = true;
    private MeshData? offerRing;

    private void RebuildOffers()
    {
        offersDirty = false;
        offerRing ??= MakeRing();
        int count = 0;
        foreach (TileEntry e in order)
            if (e.state == TileState.Buyable)
                count += offerRing.Vertices.Length;
        // Set before the early return: with no buyable tiles the old buffer is kept, and the zero
        // count makes DrawOffers skip it.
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
            // Twice the size needed, so a few more offers fit without a new buffer.
            offerBuffer = new DynamicVertexBuffer(device, VertexPositionColorNormal.VertexDeclaration, at * 2, BufferUsage.WriteOnly);
        }
        // Only the first at vertices are sent. Discard lets the driver hand out fresh memory
        // instead of waiting for a draw that still uses the old contents.
        offerBuffer.SetData(scratch, 0, at, SetDataOptions.Discard);
    }

    /// <summary>
    /// Built around the origin once and kept in offerRing; RebuildOffers copies it to each tile
    /// through that tile's world matrix.
    /// </summary>
    private static MeshData MakeRing()
    {
        var b = new MeshBuilder { AoHeight = 0f };
        TileModels.Ring(b, TileModels.Radius * 0.93f, TileModels.Radius * 0.78f, 0.01f, 0.05f, TilePalette.OfferRing);
        return b.ToData();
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
}
