using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.Showcase;

/// <summary>
/// The animation flags of a showcase character ("Hello1", "Hello2", "Run", "Lumber", "Collect"). The
/// flags pick the body's pose model ("Character/Lumberjack/Run"); running alternates two strides and
/// bobs the body, felling swings the axe.
/// </summary>
public sealed class CharacterAnimator : Component
{
    public const string Hello1 = "Hello1";
    public const string Hello2 = "Hello2";
    public const string Run = "Run";
    public const string Lumber = "Lumber";
    public const string Collect = "Collect";

    /// <summary>The body's renderer; its model is <see cref="model"/> plus the pose.</summary>
    public MeshRenderer? body;

    /// <summary>The axe in the hands, swung about its grip while felling.</summary>
    public Transform? axe;

    public string model = "Character/Lumberjack";

    private const float StrideSeconds = 0.16f;
    private const float BobHeight = 0.09f;
    private const float SwingDegrees = 75f;
    private const float SwingsPerSecond = 1.6f;

    private bool hello1, hello2, run, lumber, collect;
    private string idleKey = "", helloKey = "", cheerKey = "", runKey = "", run2Key = "", lumberKey = "", collectKey = "";
    private Quaternion axeRest = Quaternion.Identity;

    /// <summary>The pose drawn now: "Idle", "Hello", "Cheer", "Run", "Lumber" or "Collect".</summary>
    public string pose { get; private set; } = "Idle";

    protected override void Awake()
    {
        // the keys are made once, so switching poses every frame allocates nothing
        idleKey = model + "/Idle";
        helloKey = model + "/Hello";
        cheerKey = model + "/Cheer";
        runKey = model + "/Run";
        run2Key = model + "/Run2";
        lumberKey = model + "/Lumber";
        collectKey = model + "/Collect";
        if (axe != null)
            axeRest = axe.localRotation;
        Refresh();
    }

    public void SetBool(string name, bool value)
    {
        switch (name)
        {
            case Hello1: hello1 = value; break;
            case Hello2: hello2 = value; break;
            case Run: run = value; break;
            case Lumber: lumber = value; break;
            case Collect: collect = value; break;
            default: return;
        }
        Refresh();
    }

    public bool GetBool(string name) => name switch
    {
        Hello1 => hello1,
        Hello2 => hello2,
        Run => run,
        Lumber => lumber,
        Collect => collect,
        _ => false,
    };

    protected override void Update()
    {
        if (body == null || (!run && !lumber))
            return;
        float t = (float)scene.time.time;
        if (run)
        {
            bool second = (long)(t / StrideSeconds) % 2 == 1;
            body.SetModel(second ? run2Key : runKey);
            body.transform.localPosition = new Vector3(0f, MathF.Abs(MathF.Sin(t * MathF.PI / StrideSeconds)) * BobHeight, 0f);
        }
        if (lumber && axe != null)
        {
            float k = 0.5f + 0.5f * MathF.Sin(t * SwingsPerSecond * 2f * MathF.PI);
            axe.localRotation = axeRest * MathUtil.FromEuler(new Vector3(-SwingDegrees * k, 0f, 0f));
        }
    }

    private void Refresh()
    {
        pose = collect ? "Collect" : lumber ? "Lumber" : run ? "Run" : hello2 ? "Cheer" : hello1 ? "Hello" : "Idle";
        if (body == null)
            return;
        body.SetModel(pose switch
        {
            "Collect" => collectKey,
            "Lumber" => lumberKey,
            "Run" => runKey,
            "Cheer" => cheerKey,
            "Hello" => helloKey,
            _ => idleKey,
        });
        if (!run)
            body.transform.localPosition = Vector3.Zero;
        if (!lumber && axe != null)
            axe.localRotation = axeRest;
    }
}
