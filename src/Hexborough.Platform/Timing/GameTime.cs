namespace Hexborough.Platform.Timing;

/// <summary>Play time as the components see it. During a fixed step <see cref="deltaTime"/> is the step length.</summary>
public sealed class GameTime
{
    private float frameDelta;

    /// <summary>Length of the fixed step in seconds of play; the economy's rates assume one second.</summary>
    public float fixedDeltaTime { get; set; } = 1f;

    /// <summary>Seconds of the current frame, or the fixed step length inside a fixed step.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Seconds of play since the scene started, at the start of the current frame.</summary>
    public double time { get; private set; }

    public long frameCount { get; private set; }
    public long fixedStepCount { get; internal set; }
    public bool inFixedStep { get; private set; }

    internal void BeginFixedStep()
    {
        inFixedStep = true;
        deltaTime = fixedDeltaTime;
    }

    internal void BeginFrame(float delta)
    {
        inFixedStep = false;
        frameDelta = delta;
        deltaTime = delta;
        time += delta;
        frameCount++;
    }

    /// <summary>The frame's own delta even while a fixed step is running.</summary>
    public float frameDeltaTime => frameDelta;
}
