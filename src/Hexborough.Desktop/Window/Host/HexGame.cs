using Hexborough.Desktop.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Hexborough.Desktop.Window.Input;
using Hexborough.Desktop.Window.UI;
using Hexborough.Platform.UI.Typesetting;
using Hexborough.Desktop.Window.World;
using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// The game in a MonoGame window: real frame time drives the session (its fixed one-second steps
/// fall out of it), the mouse and keyboard feed the scene's input, the world and the UI are drawn.
/// </summary>
public sealed partial class HexGame : Microsoft.Xna.Framework.Game
{
    /// <summary>A stall (a dragged window, a slow disk) counts as at most this much play.</summary>
    public const float MaxFrameSeconds = 0.25f;

    private readonly GraphicsDeviceManager graphics;
    private readonly HostOptions options;
    private readonly WindowSettings settings;
    private readonly InputFeeder feeder = new();
    private readonly Stopwatch watch = new();
    private WorldRenderer? world;
    private UiRenderer? ui;
    private MessageOverlay? overlay;
    private (byte[] font, string contentDir) overlayFont;
    private IDisposable? audio;
    private MouseButtonWatch? mouseWatch;
    private string? errorTitle, errorText;
    private string? notice;
    private double noticeShownAt = -1;
    private int multiSample;
    private double updateMs;
    private bool started;
    private SessionPreload? preload;
    private readonly Task<IReadOnlyDictionary<string, float[]>> clips;

    public HexGame(HostOptions options)
        : this(options, BeginPreload(options), AudioBridge.RenderAhead())
    {
    }

    // begun before the framework's own set-up (the base constructor), which they need nothing of
    private HexGame(HostOptions options, SessionPreload? preload, Task<IReadOnlyDictionary<string, float[]>> clips)
    {
        this.options = options;
        this.preload = preload;
        this.clips = clips;
        settings = options.RememberWindow ? WindowSettings.Load(options.DataDir, options.Log) : new WindowSettings();
        if (options.Vsync != null)
            settings.Vsync = options.Vsync.Value;
        if (options.FrameCap != null)
            settings.FrameCap = options.FrameCap.Value;
        if (options.MultiSample != null)
            settings.MultiSample = options.MultiSample.Value;
        settings.Sanitise();
        multiSample = MultiSampleChoice.AtCreation(settings.MultiSample, settings.Renderer, MultiSampleChoice.SoftwareByEnvironment(Environment.GetEnvironmentVariable));
        bool shooting = options.Screenshot != null;
        ScreenArea fit = shooting ? new ScreenArea(0, 0, 1280, 720) : FitSaved(Window.Handle);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = fit.Width,
            PreferredBackBufferHeight = fit.Height,
            PreferMultiSampling = multiSample > 0,
            SynchronizeWithVerticalRetrace = settings.Vsync && !shooting,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            HardwareModeSwitch = false,
            IsFullScreen = settings.Fullscreen && !shooting,
        };
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = multiSample;
        IsFixedTimeStep = settings.FrameCap > 0 && !shooting;
        if (IsFixedTimeStep)
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / settings.FrameCap);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Hexborough";
        Window.ClientSizeChanged += OnClientSizeChanged;
        // key events between frames are latched, so a quick press inside a slow frame still counts
        Window.KeyDown += (_, e) => feeder.KeyDown(e.Key);
        Window.KeyUp += (_, e) => feeder.KeyUp(e.Key);
        Content.RootDirectory = AppContext.BaseDirectory;
    }

    // content and save load on a worker while the window and its graphics device are made (the sound
    // effects are generated beside them)
    private static SessionPreload? BeginPreload(HostOptions options) =>
        options.Showcase == 0 ? SessionPreload.Begin(options.DataDir, options.ContentDir, options.Log) : null;

    public GameSession? Session { get; private set; }
    public WorldRenderer? WorldRenderer => world;
    public FrameStats Stats { get; } = new();

    /// <summary>0 after a normal run; 3 when content is broken, 4 when the save cannot be used.</summary>
    public int ExitCode { get; private set; }

    public long FrameNumber { get; private set; }

    protected override void LoadContent()
    {
        SettleMultiSample();
        // a display smaller than the HUD's minimum still gets a window it can hold
        MinimumWindowSize.Apply(Window.Handle, Math.Min(WindowSettings.MinWidth, MinFit.Width), Math.Min(WindowSettings.MinHeight, MinFit.Height), options.Log);
        PlaceWindow();
        options.Log.Log($"Window: {settings.Summary}; adapter {GraphicsAdapter.DefaultAdapter.Description}; MSAA x{GraphicsDevice.PresentationParameters.MultiSampleCount}, {MultiSampleResets} resets");
        world = new WorldRenderer(GraphicsDevice, options.Log.Log);
        string contentDir = options.ContentDir ?? ContentLoader.DefaultDirectory();
        byte[] font = UiFontFile.Read(contentDir);
        overlayFont = (font, contentDir);
        ui = new UiRenderer(GraphicsDevice, options.Log, font);
        audio = AudioBridge.Create(options.Log, clips);
        mouseWatch = new MouseButtonWatch(feeder, options.Log);
        OpenFrameLog();
        StartSession();
    }

    // made when first shown (a start-up notice, a failed start): most starts never need it
    private MessageOverlay Overlay => overlay ??= new MessageOverlay(GraphicsDevice, overlayFont.font, OverlayTheme.Read(overlayFont.contentDir, options.Log));

    private void StartSession()
    {
        if (StartShowcase())
            return;
        try
        {
            Session = GameSession.Start(new SessionOptions
            {
                dataDir = options.DataDir,
                contentDir = options.ContentDir,
                log = options.Log,
                language = options.Language,
                preload = preload,
                // a screenshot run records the addresses it would open; a player's window opens the browser
                urlOpener = options.Screenshot == null ? new ShellUrlOpener() : null,
                audio = AudioBridge.AsAudio(audio),
                screen = new Platform.Rendering.ScreenInfo
                {
                    width = GraphicsDevice.PresentationParameters.BackBufferWidth,
                    height = GraphicsDevice.PresentationParameters.BackBufferHeight,
                },
            });
            if (ui != null)
                Session.scene.ui.textMeasurer = ui.Measurer;
            notice = Session.notice;
            // a player's window keeps the cover up while the warm-up runs; a screenshot shows the frame it names
            if (options.Screenshot == null)
                Session.game.uIController.holdLoadingCover = true;
            SaveWatch.Watch(Session.store);
        }
        catch (ContentException e)
        {
            Fail(ExitCodes.BrokenContent, "The game's content is damaged", e.Message + "\nReinstall the game, or pass --content-dir with a good copy. Close this window to quit.");
        }
        catch (SaveStoreUnavailableException e)
        {
            Fail(ExitCodes.SaveUnavailable, "The save cannot be used right now", e.Message + "\nNothing was changed. Free some disk space or check the data folder's permissions, then start again.");
        }
    }

    /// <summary>
    /// Records the failure without closing the window. Draw picks up the title and text, while the
    /// log and the error stream get them at once for runs nobody watches.
    /// </summary>
    private void Fail(int code, string title, string text)
    {
        ExitCode = code;
        errorTitle = title;
        errorText = text;
        options.Log.Log($"{title}: {text}");
        Console.Error.WriteLine($"Hexborough: {title}: {text}");
    }

    protected override void Update(GameTime gameTime)
    {
        if (options.StopRequested?.Invoke() == true)
        {
            Exit();
            base.Update(gameTime);
            return;
        }
        HandleHostKeys();
        NextShowcaseWhenFinished();
        if (ActiveScene is not { } scene)
        {
            base.Update(gameTime);
            return;
        }
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        scene.screen.width = pp.BackBufferWidth;
        scene.screen.height = pp.BackBufferHeight;
        if (!started && FrameNumber == 0 && showcase == null)
        {
            // the first frame shows the loading cover as soon as the scene is built; the start-up (the
            // save's progress loaded into the tiles) runs on the next one, still under the cover
            feeder.Forget();
            base.Update(gameTime);
            return;
        }

        // a script plays whole frames at its own pace, as headless does, whatever the window's rate
        float dt = options.Screenshot != null || ScriptActive ? ScriptRunner.frameTime : (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds);
        if (!started)
            dt = 0f; // the start-up's frame runs the start-up only
        if (options.Screenshot == null && !ScriptActive && showcase == null)
            feeder.Feed(scene.input, Mouse.GetState(), Keyboard.GetState(), pp.BackBufferWidth, pp.BackBufferHeight, IsActive);
        else
            feeder.Forget(); // the player's input waits for no script: nothing latched meanwhile counts later
        if (started && runner != null)
        {
            TickScript(dt);
            if (ExitCode == ScriptFailed)
            {
                base.Update(gameTime);
                return; // the save keeps the last good step
            }
        }

        watch.Restart();
        StepActive(dt);
        if (!started)
        {
            started = true;
            FallbackCamera.EnsureCamera(scene, options.Log);
            if (Session != null)
                options.OnStarted?.Invoke(Session);
            StartScript();
        }
        updateMs = watch.Elapsed.TotalMilliseconds;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        FrameNumber++;
        bool capture = CaptureStarts();
        watch.Restart();
        if (errorTitle != null)
            Overlay.FullScreen(errorTitle, errorText ?? "");
        else
            DrawFrame();
        drawMs = watch.Elapsed.TotalMilliseconds;
        // the first frame counts as drawn before a screenshot of it is encoded
        Stats.Add(updateMs, drawMs);
        if (FrameNumber == 1)
            options.Log.Log($"Window: first frame drawn {Stats.StartupSeconds:0.00} s after start");
        if (capture)
            CaptureEnds();
        if (options.LogFrames > 0 && FrameNumber % options.LogFrames == 0)
            LogFrame();
        base.Draw(gameTime);
        if (options.OnFrame != null && !options.OnFrame(this))
            Exit();
    }

    private void LogFrame()
    {
        double played = ActiveScene?.time.time ?? 0;
        options.Log.Log(string.Create(CultureInfo.InvariantCulture, $"Window: frame {FrameNumber}, play time {played:0.000} s; world: {world?.BatchRebuilds} ground rebuilds, {world?.PatchesDrawn} of {world?.PatchCount} patches drawn, {world?.Triangles} triangles"));
    }

    private void DrawFrame()
    {
        if (ActiveScene is not { } scene || world == null)
        {
            GraphicsDevice.Clear(World.Palette.Sky);
            return;
        }
        // the loading cover hides the map: its first draw waits for the frame that shows it
        Platform.UI.Canvas? cover = scene.ui.CoveringCanvas();
        covered = cover != null;
        if (showcase == null)
        {
            Warm(covered);
            ReleaseStartupGarbage();
        }
        PrepareUi(scene, cover);
        if (cover == null)
            world.Draw(scene);
        else
            GraphicsDevice.Clear(World.Palette.Sky);
        ui?.Draw(scene, cover);
        if (notice != null)
        {
            double now = scene.time.time;
            if (noticeShownAt < 0)
                noticeShownAt = now;
            double shown = now - noticeShownAt;
            if (shown < 10)
                Overlay.Banner(notice, (float)Math.Clamp(10 - shown, 0, 1));
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (options.RememberWindow && options.Screenshot == null)
        {
            RememberPlace();
            settings.Save(options.DataDir, options.Log);
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        if (options.DumpLayout != null && Session != null && !CommandLine.HeadlessRun.WriteLayout(Session, options.DumpLayout, options.DataDir, options.Log))
            ExitCode = CommandLine.ExitCodes.FileRefused;
        if (ui != null)
            options.Log.Log($"UI: {ui.PaintedWhileDrawing} pictures painted while a frame was drawn");
        using (Process self = Process.GetCurrentProcess())
            options.Log.Log($"Memory: peak working set {self.PeakWorkingSet64 / 1048576.0:0} MiB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB live of {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MiB held, {FrameNumber} frames drawn");
        // disposing the session writes the exit backup
        Session?.Dispose();
        Session = null;
        preload?.Dispose();
        preload = null;
        showcase?.Dispose();
        showcase = null;
        world?.Dispose();
        ui?.Dispose();
        overlay?.Dispose();
        audio?.Dispose();
        mouseWatch?.Dispose();
        DisposeCapture();
        CloseFrameLog();
        base.UnloadContent();
    }
}
