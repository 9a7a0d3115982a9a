/*
 * Turns the state of a scene into one frame on the graphics device. Draw starts with Gather, which
 * refills the item and effect lists and sets Winter, and the later steps read these. Opaque ground
 * and models go first, then the sky behind them, then the blended layers: offer rings, blob
 * shadows and particles. Three shared effects carry the camera, fog and tint settings from step to
 * step, so a step that changes them for itself puts them back for the next. DrawMesh picks between
 * buffers with baked light and live lighting for each mesh.
 */
using Hexborough.Desktop.Window.World.Effects;
using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Desktop.Window.World.Models;
using Hexborough.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Model = Hexborough.Desktop.Window.World.Mesh.Model;

namespace Hexborough.Desktop.Window.World;

/// <summary>
/// Draws the 3D world of a scene as it stands: the map ground from cached batches, every other
/// model on its own, blob shadows, effects, a sky gradient and distance fog. What does not turn
/// is drawn from buffers lit once (vertex colour and fog only) and what is out of view is skipped.
/// It reads state for looks and holds no game rule. The camera's view-projection is used as it is, so what is drawn
/// lines up exactly with the platform's screen points (taps, world panels).
/// </summary>
public sealed partial class WorldRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly ModelLibrary library;
    private readonly TileBatcher tiles;
    private readonly BasicEffect lit;
    private readonly BasicEffect baked;
    private readonly BasicEffect unlit;
    private readonly MeshPacker packer = new();
    private readonly ShadowPass shadows;
    private readonly ParticlePass particles;
    /// <summary>
    /// Two triangles, refilled by DrawSky on each call so that the sky needs no new array per
    /// frame.
    /// </summary>
    private readonly VertexPositionColor[] skyQuad = new VertexPositionColor[6];
    private readonly RasterizerState solid = new() { CullMode = CullMode.CullCounterClockwiseFace, MultiSampleAntiAlias = true };
    private Color skyHorizon = Palette.Sky;

    public WorldRenderer(GraphicsDevice device, Action<string>? log = null)
    {
        this.device = device;
        library = new ModelLibrary { Log = log };
        tiles = new TileBatcher(device, library);
        lit = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = true, FogEnabled = true, PreferPerPixelLighting = false };
        baked = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = false, FogEnabled = true, TextureEnabled = false };
        unlit = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = false, TextureEnabled = false };
        shadows = new ShadowPass(device);
        particles = new ParticlePass(device);
        // Only this effect has lighting enabled, so the scene light is applied to it alone, once.
        SceneLight.Apply(lit);
    }

    /// <summary>Whether the winter look was drawn last frame.</summary>
    public bool Winter { get; private set; }

    /// <summary>
    /// Set when Draw finishes, so between frames it holds the count of the last completed one.
    /// </summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int BatchRebuilds => tiles.Rebuilds;
    public int ModelCount => library.Count;
    /// <summary>
    /// Counts what Gather collected, before the view test, so it can exceed what was drawn.
    /// </summary>
    public int ItemCount => items.Count;
    public int TileCount => tiles.TileCount;
    public int PatchCount => tiles.ChunkCount;
    public int PatchesDrawn => tiles.PatchesDrawn;
    public int SparsePatches => tiles.SparseDrawn;

    /// <summary>Draws the world of <paramref name="scene"/> into the current target.</summary>
    public void Draw(Platform.Core.Scene scene)
    {
        int draws = 0, tris = 0;
        Camera? camera = scene.mainCamera;
        // Has to come before any colour or buffer is chosen, because it sets Winter. It also runs
        // when there is no camera, so the tile batches are still committed that frame.
        Gather(scene);
        Color top = Winter ? Palette.WinterSkyTop : Palette.SkyTop;
        skyHorizon = Winter ? Palette.WinterSky : Palette.Horizon;
        device.Clear(skyHorizon);
        // Without a usable camera the frame is only the sky gradient, reported as one draw call
        // and no triangles.
        if (camera == null || !camera.isActiveAndEnabled)
        {
            DrawSky(top, skyHorizon, behind: false, ref draws);
            DrawCalls = draws;
            Triangles = 0;
            return;
        }

        // FlipZ closes the view and opens the projection, so the two cancel in the product and
        // screen positions stay those of the platform camera.
        Matrix view = MatrixConvert.ToXna(camera.viewMatrix) * MatrixConvert.FlipZ;
        Matrix projection = MatrixConvert.FlipZ * MatrixConvert.ToXna(camera.projectionMatrix);
        // The zoom is read from the controller on the camera's parent, and 30 stands in when there
        // is no parent or no controller.
        float distance = (camera.transform.parent?.gameObject.GetComponent<PinchCameraController>()?.zoom) ?? 30f;
        lit.View = unlit.View = baked.View = view;
        lit.Projection = unlit.Projection = baked.Projection = projection;
        lit.World = unlit.World = baked.World = Matrix.Identity;
        // Fog ends in the same colour as the bottom of the sky, so far ground melts into it. The
        // range grows with zoom: at 30 it starts at 30 * 1.1 + 18 = 51 and is full at 30 * 2.4 +
        // 70 = 142.
        lit.FogColor = baked.FogColor = skyHorizon.ToVector3();
        lit.FogStart = baked.FogStart = distance * 1.1f + 18f;
        lit.FogEnd = baked.FogEnd = distance * 2.4f + 70f;
        lit.DiffuseColor = baked.DiffuseColor = Vector3.One;
        lit.EmissiveColor = Vector3.Zero;
        lit.Alpha = baked.Alpha = 1f;
        var volume = new ViewVolume(view * projection);
        Vector3 eye = Matrix.Invert(MatrixConvert.ToXna(camera.viewMatrix)).Translation;

        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = solid;
        // decorations beyond the focus are small on screen and thin out
        float detail = distance * 1.2f + 6f;
        // At zoom 30 the detail distance passed here is 30 * 1.2 + 6 = 42.
        tiles.DrawGround(baked, volume, eye, detail, ref draws, ref tris);
        // Also collects the blob shadows that are drawn further down, so it must run before
        // shadows.Draw.
        DrawItems(scene, volume, eye, detail, ref draws, ref tris);
        // the sky after the opaque world, on the far plane: only the pixels nothing covered are filled
        DrawSky(top, skyHorizon, behind: true, ref draws);
        // DrawSky leaves culling switched off, so the world's rasterizer state is set again.
        device.RasterizerState = solid;

        // the offer ring of buyable tiles breathes gently
        float pulse = 0.5f + 0.5f * MathF.Sin((float)scene.time.time * 3.2f);
        device.BlendState = BlendState.AlphaBlend;
        // Blended layers test depth without writing it: opaque models still hide them, but they do
        // not cut holes in one another.
        device.DepthStencilState = DepthStencilState.DepthRead;
        lit.World = Matrix.Identity;
        // With pulse running from 0 to 1, alpha moves between 0.55 and 0.9 and the glow between
        // 0.35 and 0.6, one cycle taking about two seconds.
        lit.Alpha = 0.55f + 0.35f * pulse;
        lit.EmissiveColor = new Vector3(0.35f + 0.25f * pulse);
        tiles.DrawOffers(lit, ref draws, ref tris);
        lit.Alpha = 1f;
        lit.EmissiveColor = Vector3.Zero;

        unlit.World = Matrix.Identity;
        unlit.FogEnabled = false;
        unlit.Alpha = 1f;
        shadows.Draw(unlit, ref draws);
        // The inverse view is the camera's placement in the world; its right and up axes give the
        // particles the directions of the screen.
        Matrix camWorld = Matrix.Invert(MatrixConvert.ToXna(camera.viewMatrix));
        particles.Begin(Vector3.Normalize(camWorld.Right), Vector3.Normalize(camWorld.Up));
        AddEffects(scene);
        particles.Draw(unlit, ref draws);

        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        DrawCalls = draws;
        Triangles = tris;
    }

    /// <param name="behind">Drawn after the opaque world: depth-tested on the far plane, it fills only what is left.</param>
    private void DrawSky(Color top, Color horizon, bool behind, ref int draws)
    {
        // the far plane is depth 1, which the cleared buffer holds wherever nothing was drawn
        float z = behind ? 1f : 0.5f;
        // The corners are given in clip space and drawn with identity matrices, so z is the depth
        // itself and the colours blend from top to horizon down the whole target.
        skyQuad[0] = new VertexPositionColor(new Vector3(-1, 1, z), top);
        skyQuad[1] = new VertexPositionColor(new Vector3(1, 1, z), top);
        skyQuad[2] = new VertexPositionColor(new Vector3(1, -1, z), horizon);
        skyQuad[3] = new VertexPositionColor(new Vector3(-1, 1, z), top);
        skyQuad[4] = new VertexPositionColor(new Vector3(1, -1, z), horizon);
        skyQuad[5] = new VertexPositionColor(new Vector3(-1, -1, z), horizon);
        // The unlit effect is shared with shadows and particles, so the camera matrices are kept
        // here and put back after the quad.
        Matrix view = unlit.View, projection = unlit.Projection;
        unlit.World = unlit.View = unlit.Projection = Matrix.Identity;
        unlit.FogEnabled = false;
        device.BlendState = BlendState.Opaque;
        // DepthRead passes on equal depth, so a quad at 1 shows only where the buffer still holds
        // its cleared 1.
        device.DepthStencilState = behind ? DepthStencilState.DepthRead : DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        unlit.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleList, skyQuad, 0, 2);
        unlit.View = view;
        unlit.Projection = projection;
        draws++;
    }

    private void DrawItems(Platform.Core.Scene scene, in ViewVolume volume, Vector3 eye, float detailDistance, ref int draws, ref int tris)
    {
        shadows.Begin();
        float time = (float)scene.time.time;
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            MeshRenderer mr = item.renderer;
            Model model = library.Get(mr.model);
            Matrix world = MatrixConvert.ToXna(mr.transform.localToWorldMatrix);
            float scale = MathF.Sqrt(world.Right.LengthSquared());
            // Added before the view test, since the shadow of a model that is itself out of view
            // can still reach into the picture.
            if (model.Footprint > 0f)
            {
                Vector3 at = world.Translation;
                // A model at or above its ground gets 1, one sunk by 0.4 gets 0.6, and one sunk by
                // a full unit or more gets 0.
                float rise = MathHelper.Clamp(1f + (at.Y - item.groundY), 0f, 1f);
                shadows.Add(new Vector3(at.X, item.groundY, at.Z), model.Footprint * scale, rise);
            }
            // The longest axis is used so that the sphere still encloses a model that is scaled
            // unevenly.
            float radius = model.Radius * MaxScale(world);
            if (!volume.Sees(world.Translation, radius))
                continue;
            // Measured to the near side of the sphere: at a detail distance of 42, a model 45 away
            // with radius 5 gives 40 and keeps its full mesh.
            bool far = Vector3.Distance(eye, world.Translation) - radius > detailDistance;
            Platform.Core.Color c = mr.color;
            var tint = new Vector3(c.r, c.g, c.b);
            lit.DiffuseColor = baked.DiffuseColor = tint;
            lit.EmissiveColor = new Vector3(model.Emissive);
            // Baked buffers are drawn without lighting, so a glowing or turned model has to take
            // the live path.
            bool upright = model.Emissive <= 0f && Upright(world);
            DrawMesh(far ? model.Body.Far : model.Body, world, upright, ref draws, ref tris);
            for (int p = 0; p < model.Parts.Count; p++)
            {
                ModelPart part = model.Parts[p];
                // An item without an enabled Animator keeps speed 0, which counts as normal speed
                // here, as does a negative one.
                float t = time * (item.speed <= 0f ? 1f : item.speed);
                Matrix motion = Matrix.Identity;
                // Set again for each part, because a blinking part before this one may have left
                // its own glow.
                lit.EmissiveColor = new Vector3(model.Emissive);
                bool still = upright && part.Motion != PartMotion.Blink && !item.animating;
                if (item.animating)
                {
                    switch (part.Motion)
                    {
                        case PartMotion.Wheel: motion = Matrix.CreateRotationX(t * 2.4f); break;
                        case PartMotion.Spin: motion = Matrix.CreateRotationY(t * 0.8f); break;
                        case PartMotion.Pump: motion = Matrix.CreateRotationX(MathF.Sin(t * 2.2f) * 0.32f); break;
                        case PartMotion.Bob: motion = Matrix.CreateRotationZ(MathF.Sin(t * 1.3f) * 0.07f) * Matrix.CreateTranslation(0, MathF.Sin(t * 1.7f) * 0.04f, 0); break;
                        case PartMotion.Blink:
                            // The light shows for the first 55% of each cycle and is skipped for
                            // the rest. The item index shifts the phase so that neighbours do not
                            // blink together: at t = 0, item 1 is at 0.13 and shows, item 5 is at
                            // 0.65 and does not.
                            if ((t * 0.9f + i * 0.13f) % 1f > 0.55f)
                                continue;
                            lit.EmissiveColor = new Vector3(0.7f);
                            break;
                    }
                }
                else if (part.Motion == PartMotion.Blink)
                {
                    lit.EmissiveColor = new Vector3(0.35f);
                }
                // Matrices apply left to right: the part moves about its own origin, is then set
                // on its pivot, and then follows the model. In another order it would swing around
                // the wrong point.
                DrawMesh(far ? part.Mesh.Far : part.Mesh, motion * Matrix.CreateTranslation(part.Pivot) * world, still, ref draws, ref tris);
            }
        }
        // The offer rings use the lit effect next and must not inherit the last model's tint.
        lit.DiffuseColor = baked.DiffuseColor = Vector3.One;
        lit.EmissiveColor = Vector3.Zero;
    }

    /// <summary>Whether a model's transform only moves and scales it evenly, so its baked light still holds.</summary>
    private static bool Upright(in Matrix world)
    {
        // The tolerance is relative to the scale: at scale 2 an entry may be off by less than
        // 0.002. A half turn about Y makes M11 negative and fails the first test.
        float s = world.M11;
        const float e = 1e-3f;
        return s > 0f && MathF.Abs(world.M22 - s) < e * s && MathF.Abs(world.M33 - s) < e * s
            && MathF.Abs(world.M12) < e * s && MathF.Abs(world.M13) < e * s && MathF.Abs(world.M21) < e * s
            && MathF.Abs(world.M23) < e * s && MathF.Abs(world.M31) < e * s && MathF.Abs(world.M32) < e * s;
    }

    private static float MaxScale(in Matrix world) =>
        MathF.Sqrt(MathF.Max(world.Right.LengthSquared(), MathF.Max(world.Up.LengthSquared(), world.Backward.LengthSquared())));

    /// <summary>
    /// The caller must have set tint, glow and camera on the effects; only the world matrix is set
    /// here. A mesh that yields no buffer is neither drawn nor counted.
    /// </summary>
    private void DrawMesh(GpuMesh mesh, in Matrix world, bool still, ref int draws, ref int tris)
    {
        if (still)
        {
            IndexedBuffers? buffers = mesh.Baked(device, Winter, packer);
            if (buffers == null)
                return;
            baked.World = world;
            baked.CurrentTechnique.Passes[0].Apply();
            buffers.Draw(device);
            draws++;
            tris += buffers.TriangleCount;
            return;
        }
        VertexBuffer? vb = mesh.Buffer(device, Winter);
        if (vb == null)
            return;
        lit.World = world;
        device.SetVertexBuffer(vb);
        lit.CurrentTechnique.Passes[0].Apply();
        device.DrawPrimitives(PrimitiveType.TriangleList, 0, mesh.TriangleCount);
        draws++;
        tris += mesh.TriangleCount;
    }

    /// <summary>
    /// The building index points into the items list, so both lists must come from the same Gather.
    /// </summary>
    private void AddEffects(Platform.Core.Scene scene)
    {
        double now = scene.time.time;
        for (int i = 0; i < effects.Count; i++)
        {
            (ParticleEffect fx, int building) = effects[i];
            Vector3 at = MatrixConvert.ToXna(fx.transform.position);
            // chimney smoke rises from the model's own chimney when it has one
            if (fx.kind == "smoke" && building >= 0 && fx.transform.parent == items[building].renderer.transform)
            {
                // Only smoke hanging directly under the building's transform is moved to the
                // anchor, which is in model space; without an anchor the effect keeps its own
                // position.
                MeshRenderer owner = items[building].renderer;
                Vector3? anchor = library.Get(owner.model).Smoke;
                if (anchor != null)
                    at = Vector3.Transform(anchor.Value, MatrixConvert.ToXna(owner.transform.localToWorldMatrix));
            }
            // The age is subtracted in double and only then narrowed, so it stays precise when the
            // scene clock is large.
            particles.Add(fx.kind, at, fx.scale, (float)(now - fx.startedAt), fx.loop, now);
        }
    }

    public void Dispose()
    {
        tiles.Dispose();
        library.Dispose();
        lit.Dispose();
        baked.Dispose();
        unlit.Dispose();
        solid.Dispose();
    }
}
