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
/// model on its own, blob shadows, effects, a sky gradient and distance fog. It reads state for
/// looks and holds no game rule. The camera's view-projection is used as it is, so what is drawn
/// lines up exactly with the platform's screen points (taps, world panels).
/// </summary>
public sealed partial class WorldRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly ModelLibrary library = new();
    private readonly TileBatcher tiles;
    private readonly BasicEffect lit;
    private readonly BasicEffect unlit;
    private readonly ShadowPass shadows;
    private readonly ParticlePass particles;
    private readonly VertexPositionColor[] skyQuad = new VertexPositionColor[6];
    private readonly RasterizerState solid = new() { CullMode = CullMode.CullCounterClockwiseFace, MultiSampleAntiAlias = true };
    private Color skyHorizon = Palette.Sky;

    public WorldRenderer(GraphicsDevice device)
    {
        this.device = device;
        tiles = new TileBatcher(device, library);
        lit = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = true, FogEnabled = true, PreferPerPixelLighting = false };
        unlit = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = false, TextureEnabled = false };
        shadows = new ShadowPass(device);
        particles = new ParticlePass(device);
        SetupLights();
    }

    /// <summary>Whether the winter look was drawn last frame.</summary>
    public bool Winter { get; private set; }

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public int BatchRebuilds => tiles.Rebuilds;
    public int ModelCount => library.Count;
    public int ItemCount => items.Count;
    public int TileCount => tiles.TileCount;

    private void SetupLights()
    {
        lit.AmbientLightColor = new Vector3(0.43f, 0.46f, 0.54f);
        lit.SpecularColor = Vector3.Zero;
        lit.SpecularPower = 16f;
        // warm sun from the upper left, behind the viewer's shoulder
        lit.DirectionalLight0.Enabled = true;
        lit.DirectionalLight0.Direction = Vector3.Normalize(new Vector3(0.55f, -1.0f, 0.45f));
        lit.DirectionalLight0.DiffuseColor = new Vector3(0.66f, 0.61f, 0.52f);
        lit.DirectionalLight0.SpecularColor = Vector3.Zero;
        // cool bounce from the other side so shaded walls keep colour
        lit.DirectionalLight1.Enabled = true;
        lit.DirectionalLight1.Direction = Vector3.Normalize(new Vector3(-0.7f, -0.35f, -0.5f));
        lit.DirectionalLight1.DiffuseColor = new Vector3(0.13f, 0.16f, 0.22f);
        lit.DirectionalLight1.SpecularColor = Vector3.Zero;
        lit.DirectionalLight2.Enabled = false;
    }

    /// <summary>Draws the world of <paramref name="scene"/> into the current target.</summary>
    public void Draw(Platform.Core.Scene scene)
    {
        int draws = 0, tris = 0;
        Camera? camera = scene.mainCamera;
        Gather(scene);
        Color top = Winter ? Palette.Hex("#B9CCD8") : Palette.Hex("#9FD2EC");
        skyHorizon = Winter ? Palette.WinterSky : Palette.Hex("#D2ECF6");
        DrawSky(top, skyHorizon, ref draws);
        if (camera == null || !camera.isActiveAndEnabled)
        {
            DrawCalls = draws;
            Triangles = 0;
            return;
        }

        Matrix view = MatrixConvert.ToXna(camera.viewMatrix) * MatrixConvert.FlipZ;
        Matrix projection = MatrixConvert.FlipZ * MatrixConvert.ToXna(camera.projectionMatrix);
        float distance = (camera.transform.parent?.gameObject.GetComponent<PinchCameraController>()?.zoom) ?? 30f;
        lit.View = unlit.View = view;
        lit.Projection = unlit.Projection = projection;
        lit.World = unlit.World = Matrix.Identity;
        lit.FogColor = skyHorizon.ToVector3();
        lit.FogStart = distance * 1.1f + 18f;
        lit.FogEnd = distance * 2.4f + 70f;
        lit.DiffuseColor = Vector3.One;
        lit.EmissiveColor = Vector3.Zero;
        lit.Alpha = 1f;

        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = solid;
        tiles.DrawGround(lit, ref draws, ref tris);
        DrawItems(scene, ref draws, ref tris);

        // the offer ring of buyable tiles breathes gently
        float pulse = 0.5f + 0.5f * MathF.Sin((float)scene.time.time * 3.2f);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.DepthRead;
        lit.World = Matrix.Identity;
        lit.Alpha = 0.55f + 0.35f * pulse;
        lit.EmissiveColor = new Vector3(0.35f + 0.25f * pulse);
        tiles.DrawOffers(lit, ref draws, ref tris);
        lit.Alpha = 1f;
        lit.EmissiveColor = Vector3.Zero;

        unlit.World = Matrix.Identity;
        unlit.FogEnabled = false;
        unlit.Alpha = 1f;
        shadows.Draw(unlit, ref draws);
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

    private void DrawSky(Color top, Color horizon, ref int draws)
    {
        skyQuad[0] = new VertexPositionColor(new Vector3(-1, 1, 0.5f), top);
        skyQuad[1] = new VertexPositionColor(new Vector3(1, 1, 0.5f), top);
        skyQuad[2] = new VertexPositionColor(new Vector3(1, -1, 0.5f), horizon);
        skyQuad[3] = new VertexPositionColor(new Vector3(-1, 1, 0.5f), top);
        skyQuad[4] = new VertexPositionColor(new Vector3(1, -1, 0.5f), horizon);
        skyQuad[5] = new VertexPositionColor(new Vector3(-1, -1, 0.5f), horizon);
        device.Clear(horizon);
        unlit.World = unlit.View = unlit.Projection = Matrix.Identity;
        unlit.FogEnabled = false;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        unlit.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleList, skyQuad, 0, 2);
        draws++;
    }

    private void DrawItems(Platform.Core.Scene scene, ref int draws, ref int tris)
    {
        shadows.Begin();
        float time = (float)scene.time.time;
        for (int i = 0; i < items.Count; i++)
        {
            DrawItem item = items[i];
            MeshRenderer mr = item.renderer;
            Model model = library.Get(mr.model);
            Matrix world = MatrixConvert.ToXna(mr.transform.localToWorldMatrix);
            Platform.Core.Color c = mr.color;
            lit.DiffuseColor = new Vector3(c.r, c.g, c.b);
            lit.EmissiveColor = new Vector3(model.Emissive);
            DrawMesh(model.Body, world, ref draws, ref tris);
            for (int p = 0; p < model.Parts.Count; p++)
            {
                ModelPart part = model.Parts[p];
                float t = time * (item.speed <= 0f ? 1f : item.speed);
                Matrix motion = Matrix.Identity;
                lit.EmissiveColor = new Vector3(model.Emissive);
                if (item.animating)
                {
                    switch (part.Motion)
                    {
                        case PartMotion.Wheel: motion = Matrix.CreateRotationX(t * 2.4f); break;
                        case PartMotion.Spin: motion = Matrix.CreateRotationY(t * 0.8f); break;
                        case PartMotion.Pump: motion = Matrix.CreateRotationX(MathF.Sin(t * 2.2f) * 0.32f); break;
                        case PartMotion.Bob: motion = Matrix.CreateRotationZ(MathF.Sin(t * 1.3f) * 0.07f) * Matrix.CreateTranslation(0, MathF.Sin(t * 1.7f) * 0.04f, 0); break;
                        case PartMotion.Blink:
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
                DrawMesh(part.Mesh, motion * Matrix.CreateTranslation(part.Pivot) * world, ref draws, ref tris);
            }
            if (model.Footprint > 0f)
            {
                Vector3 at = world.Translation;
                float scale = MathF.Sqrt(world.Right.LengthSquared());
                float rise = MathHelper.Clamp(1f + (at.Y - item.groundY), 0f, 1f);
                shadows.Add(new Vector3(at.X, item.groundY, at.Z), model.Footprint * scale, rise);
            }
        }
        lit.DiffuseColor = Vector3.One;
        lit.EmissiveColor = Vector3.Zero;
    }

    private void DrawMesh(GpuMesh mesh, in Matrix world, ref int draws, ref int tris)
    {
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
                MeshRenderer owner = items[building].renderer;
                Vector3? anchor = library.Get(owner.model).Smoke;
                if (anchor != null)
                    at = Vector3.Transform(anchor.Value, MatrixConvert.ToXna(owner.transform.localToWorldMatrix));
            }
            particles.Add(fx.kind, at, fx.scale, (float)(now - fx.startedAt), fx.loop, now);
        }
    }

    public void Dispose()
    {
        tiles.Dispose();
        library.Dispose();
        lit.Dispose();
        unlit.Dispose();
        solid.Dispose();
    }
}
