using System.Numerics;
using Hexborough.Platform.Input;
using Hexborough.Platform.Localization;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Platform.Timing;
using Hexborough.Platform.Tweening;
using Hexborough.Platform.UI;

namespace Hexborough.Platform.Core;

/// <summary>
/// Owns every scene object and drives the component lifecycle. One frame is <see cref="Step"/>:
/// pending starts, the fixed steps that fell due (one second of play each), updates, routines,
/// tweens, late updates, delayed destroys, then the save store commits what the frame changed.
/// </summary>
public sealed partial class Scene : IDisposable
{
    private readonly List<GameObject> objects = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> dormant = new();
    private readonly List<Component> awaitingAwake = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<(GameObject target, double at)> delayedDestroys = new();
    private readonly List<Action> teardownHooks = new();
    private int buildDepth;
    private double fixedAccumulator;
    private bool disposed;

    public Scene(SceneServices? services = null)
    {
        services ??= new SceneServices();
        input = services.input;
        random = services.random;
        clock = services.clock;
        log = services.log;
        saveStore = services.saveStore;
        localization = services.localization;
        screen = services.screen;
        audio = services.audio;
        analytics = services.analytics ?? new LogAnalytics(services.log);
        localization.log ??= services.log;
        physics = new PhysicsWorld();
        tweens = new TweenManager();
        routines = new RoutineRunner(this);
        ui = new UISystem(this);
    }

    public GameTime time { get; } = new();
    public InputState input { get; }
    public IRandomSource random { get; }
    public IClock clock { get; }
    public ILogSink log { get; }
    public ISaveStore saveStore { get; }
    public LocalizationTable localization { get; }
    public ScreenInfo screen { get; }
    public IAudio audio { get; }
    public IAnalytics analytics { get; }
    public PhysicsWorld physics { get; }
    public TweenManager tweens { get; }
    public RoutineRunner routines { get; }
    public UISystem ui { get; }

    /// <summary>The camera that taps and world-space panels go through.</summary>
    public Camera? mainCamera { get; set; }

    public IReadOnlyList<GameObject> allObjects => objects;

    /// <summary>Runs <paramref name="build"/> with awakening deferred, so fields can be wired first.</summary>
    public void Build(Action build)
    {
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
            if (buildDepth == 0)
                FlushAwake();
        }
    }

    /// <summary>Creates a root object directly in the scene.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        GameObject root = null!;
        Build(() =>
        {
            root = template.Build(this);
            if (parent != null)
                root.transform.SetParent(parent, worldPositionStays: false);
        });
        return root;
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject root = null!;
        Build(() =>
        {
            root = template.Build(this);
            if (parent != null)
                root.transform.SetParent(parent, worldPositionStays: false);
            root.transform.position = position;
            root.transform.rotation = rotation;
        });
        return root;
    }

    /// <summary>Destroys the object and everything below it, now or after a delay of play time.</summary>
    public void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target == null || target.destroyed)
            return;
        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((target, time.time + delaySeconds));
            return;
        }
        DestroyNow(target);
    }

    /// <summary>Registers a clean-up that runs when the scene is torn down (static events, singletons).</summary>
    public void OnTeardown(Action hook) => teardownHooks.Add(hook);

    /// <summary>Finds the first active object with this name.</summary>
    public GameObject? Find(string name)
    {
        foreach (GameObject go in objects)
            if (!go.destroyed && go.name == name && go.activeInHierarchy)
                return go;
        return null;
    }

    /// <summary>First component of the type on any live object.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (GameObject go in objects)
        {
            if (go.destroyed)
                continue;
            T? found = go.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        for (int i = objects.Count - 1; i >= 0; i--)
            if (!objects[i].destroyed && objects[i].transform.parent == null)
                DestroyNow(objects[i]);
        tweens.KillAll();
        routines.StopEverything();
        foreach (Action hook in teardownHooks)
            hook();
        teardownHooks.Clear();
        objects.Clear();
    }
}
