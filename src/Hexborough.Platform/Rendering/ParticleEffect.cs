using Hexborough.Platform.Core;

namespace Hexborough.Platform.Rendering;

/// <summary>
/// A particle effect of a named kind ("dust", "burst", "fireworks", "smoke", "sparkles"), drawn by the
/// renderer while the object is active. It remembers when it was switched on, so drawing is stateless.
/// </summary>
public sealed class ParticleEffect : Component
{
    public string kind = "dust";
    public float scale = 1f;
    public bool loop = true;
    public double startedAt { get; private set; }

    protected internal override void Awake() => startedAt = scene.time.time;

    protected internal override void Start() => startedAt = scene.time.time;

    public void Restart() => startedAt = scene.time.time;
}
