/*
 * Collects the UI's triangles in CPU arrays and sends them to the device in as few draw calls as
 * their order allows. Begin saves the device states and sets up pixel coordinates; Quad, Fan and
 * DrawQuad append shapes; End draws what is left and puts the states back. Reserve and SetClip
 * call Flush when the texture or clip changes or the arrays are full, so shapes are painted in the
 * order they were added. The subtree transform is applied as vertices are stored, so changing it
 * needs no flush.
 */
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.UI;

/// <summary>
/// Batches the UI's textured triangles (quads, fans and the font's glyph quads) in pixel
/// coordinates with a top-left origin, and draws them when the texture or the clip rectangle
/// changes. Colours are premultiplied. A 2D scale about a point can be applied to a subtree.
/// </summary>
internal sealed class UiBatch : IFontStashRenderer2, IDisposable
{
    /// <summary>
    /// Indices are stored as short, so vertex numbers must not pass 32767; here the highest is
    /// 8191.
    /// </summary>
    private const int MaxVertices = 8192;
    /// <summary>
    /// A quad uses 6 indices for 4 vertices and a fan of n ring points 3(n - 1) for n + 1, so the
    /// vertex array fills before this one.
    /// </summary>
    private const int MaxIndices = MaxVertices * 3;

    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxIndices];
    private readonly RasterizerState scissorState = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int vertexCount, indexCount;
    private Texture2D? texture;
    private Rectangle scissor;
    private BlendState? savedBlend;
    private DepthStencilState? savedDepth;
    private RasterizerState? savedRasterizer;
    private SamplerState? savedSampler;

    // the current subtree transform: p' = p * scale + offset
    private Vector2 offset, scale = Vector2.One;

    public UiBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false, FogEnabled = false };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>
    /// Reset by Begin, not End, so the count of a finished pass can still be read.
    /// </summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// While set, nothing reaches the device: what is batched is dropped. A pass drawn this way makes the
    /// pictures and glyphs it meets without drawing them.
    /// </summary>
    public bool Dry { get; set; }

    /// <summary>
    /// Dry must have the same value here and in End: a dry Begin saves no device states, so a live
    /// End after it would restore stale ones or the defaults.
    /// </summary>
    public void Begin(int width, int height)
    {
        DrawCalls = 0;
        scale = Vector2.One;
        offset = Vector2.Zero;
        scissor = new Rectangle(0, 0, width, height);
        if (Dry)
            return;
        GraphicsDevice device = GraphicsDevice;
        savedBlend = device.BlendState;
        savedDepth = device.DepthStencilState;
        savedRasterizer = device.RasterizerState;
        savedSampler = device.SamplerStates[0];
        // This blend state adds source colour without multiplying it by alpha, which is why vertex
        // colours and textures must be premultiplied.
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissorState;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        // Passing height as the bottom and 0 as the top makes y grow downwards, with (0, 0) at the
        // top-left pixel corner.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        device.ScissorRectangle = scissor;
    }

    public void End()
    {
        Flush();
        if (Dry)
            return;
        GraphicsDevice device = GraphicsDevice;
        device.BlendState = savedBlend ?? BlendState.Opaque;
        device.DepthStencilState = savedDepth ?? DepthStencilState.Default;
        device.RasterizerState = savedRasterizer ?? RasterizerState.CullCounterClockwise;
        device.SamplerStates[0] = savedSampler ?? SamplerState.LinearWrap;
        // The scissor rectangle is not saved in Begin; it is opened to the whole viewport instead.
        device.ScissorRectangle = device.Viewport.Bounds;
    }

    /// <summary>Clips what follows to a rectangle of the screen (top-left origin).</summary>
    public void SetClip(Rectangle clip)
    {
        if (clip == scissor)
            return;
        // Pending triangles were added under the old clip, so they must be drawn before the
        // rectangle changes.
        Flush();
        scissor = clip;
        if (!Dry)
            GraphicsDevice.ScissorRectangle = clip;
    }

    public Rectangle Clip => scissor;

    /// <summary>Scales what follows about a screen point (a popping widget); returns what to restore.</summary>
    public (Vector2 offset, Vector2 scale) PushScale(Vector2 origin, Vector2 factor)
    {
        var previous = (offset, scale);
        // this subtree's scale first, then the enclosing transform
        offset = origin * (Vector2.One - factor) * scale + offset;
        // Must follow the offset line, which needs the enclosing scale. From the identity, origin
        // 100 and factor 0.5 give offset 50 and scale 0.5: the point 100 stays at 100 and 200
        // moves to 150.
        scale *= factor;
        return previous;
    }

    /// <summary>
    /// Restores both values outright rather than dividing the factor out, so a factor of 0 is
    /// undone too. Nested scales must be popped in reverse order.
    /// </summary>
    public void PopScale((Vector2 offset, Vector2 scale) previous) => (offset, scale) = previous;

    private Vector2 Apply(Vector2 p) => p * scale + offset;

    private bool Identity => scale == Vector2.One && offset == Vector2.Zero;

    /// <summary>An axis-aligned textured quad.</summary>
    public void Quad(Texture2D tex, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color color)
    {
        // Empty and inverted boxes, such as those left when clipping finds no overlap, are
        // dropped, so a quad can't be mirrored by swapping its edges.
        if (x1 <= x0 || y1 <= y0)
            return;
        Reserve(tex, 4, 6);
        int v = vertexCount;
        Put(x0, y0, u0, v0, color);
        Put(x1, y0, u1, v0, color);
        Put(x0, y1, u0, v1, color);
        Put(x1, y1, u1, v1, color);
        // The corners are stored top-left, top-right, bottom-left, bottom-right; both triangles
        // share the edge from top-right to bottom-left.
        AddIndex(v, v + 1, v + 2);
        AddIndex(v + 1, v + 3, v + 2);
    }

    /// <summary>A triangle fan around a centre vertex (radial fills).</summary>
    public void Fan(Texture2D tex, ReadOnlySpan<VertexPositionColorTexture> ring, VertexPositionColorTexture centre)
    {
        if (ring.Length < 2)
            return;
        // The ring is not closed: 5 points give 6 vertices with the centre and 4 triangles. A full
        // turn must repeat its first point at the end.
        Reserve(tex, ring.Length + 1, (ring.Length - 1) * 3);
        int c = vertexCount;
        PutVertex(centre);
        foreach (VertexPositionColorTexture p in ring)
            PutVertex(p);
        for (int i = 0; i < ring.Length - 1; i++)
            AddIndex(c, c + 1 + i, c + 2 + i);
    }

    /// <summary>
    /// Called by FontStashSharp for each glyph when UiFont passes this batch to DrawText, so text
    /// follows the same transform, clip and draw order as the shapes.
    /// </summary>
    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Reserve(tex, 4, 6);
        int v = vertexCount;
        PutVertex(topLeft);
        PutVertex(topRight);
        PutVertex(bottomLeft);
        PutVertex(bottomRight);
        AddIndex(v, v + 1, v + 2);
        AddIndex(v + 1, v + 3, v + 2);
    }

    /// <summary>
    /// Call before reading vertexCount as a shape's base index, since a flush here sets it back to
    /// 0. Reserving the whole shape at once keeps its vertices and indices in one draw call.
    /// </summary>
    private void Reserve(Texture2D tex, int vertexNeed, int indexNeed)
    {
        if (tex != texture || vertexCount + vertexNeed > MaxVertices || indexCount + indexNeed > MaxIndices)
        {
            Flush();
            texture = tex;
        }
    }

    private void Put(float x, float y, float u, float v, Color color)
    {
        Vector2 p = Apply(new Vector2(x, y));
        vertices[vertexCount++] = new VertexPositionColorTexture(new Vector3(p, 0f), color, new Vector2(u, v));
    }

    /// <summary>
    /// The vertex is a copy, so moving it leaves the caller's own untouched. Depth is forced to 0
    /// to stay on the near plane of the projection, whatever depth the caller gave.
    /// </summary>
    private void PutVertex(VertexPositionColorTexture vertex)
    {
        if (!Identity)
        {
            Vector2 p = Apply(new Vector2(vertex.Position.X, vertex.Position.Y));
            vertex.Position = new Vector3(p, 0f);
        }
        else
        {
            vertex.Position.Z = 0f;
        }
        vertices[vertexCount++] = vertex;
    }

    private void AddIndex(int a, int b, int c)
    {
        indices[indexCount++] = (short)a;
        indices[indexCount++] = (short)b;
        indices[indexCount++] = (short)c;
    }

    public void Flush()
    {
        if (indexCount == 0 || texture == null || Dry)
        {
            // A dry pass empties the arrays here too; otherwise its vertices would pile up and be
            // drawn by a later live pass.
            vertexCount = indexCount = 0;
            return;
        }
        effect.Texture = texture;
        foreach (EffectPass pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    /// <summary>
    /// Frees only what the batch created; the device and the textures belong to the callers.
    /// </summary>
    public void Dispose()
    {
        effect.Dispose();
        scissorState.Dispose();
    }
}
