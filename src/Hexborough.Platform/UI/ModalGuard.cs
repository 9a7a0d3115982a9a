using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI;

/// <summary>
/// On the root of a panel that opens by itself over the game (a prompt, an advert, a reward): its buttons
/// take no press for the first <see cref="QuietSeconds"/> it is shown, so a click meant for what was
/// under it cannot choose for the player. A press already held when it opened never becomes its click
/// (the UI system clicks only a button that was both pressed and released on).
/// </summary>
public sealed class ModalGuard : Component
{
    public const float QuietSeconds = 0.4f;

    private long lastFrame = long.MinValue;
    private float shownSeconds;

    protected internal override void Update()
    {
        long frame = scene.time.frameCount;
        shownSeconds = lastFrame == frame - 1 ? shownSeconds + scene.time.frameDeltaTime : 0f;
        lastFrame = frame;
    }

    /// <summary>False until the panel has been shown for the quiet time (and on the frame it opens).</summary>
    public bool acceptsInput
    {
        get
        {
            long frame = scene.time.frameCount;
            bool shownWithoutBreak = lastFrame == frame || lastFrame == frame - 1;
            return shownWithoutBreak && shownSeconds >= QuietSeconds;
        }
    }

    /// <summary>True when the widget lies inside a guarded panel that is still quiet.</summary>
    public static bool Blocks(Transform? t)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<ModalGuard>() is { } guard && !guard.acceptsInput)
                return true;
        return false;
    }
}
