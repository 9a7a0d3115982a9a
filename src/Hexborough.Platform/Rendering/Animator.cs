using Hexborough.Platform.Core;

namespace Hexborough.Platform.Rendering;

/// <summary>A looping working animation ("wheel", "pump", "bob", "blink") that the renderer plays while enabled.</summary>
public sealed class Animator : Component
{
    public string clip = "bob";
    public float speed = 1f;

    public Animator() => enabled = false;
}
