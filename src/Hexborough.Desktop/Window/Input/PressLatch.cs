namespace Hexborough.Desktop.Window.Input;

/// <summary>
/// Remembers the presses and releases reported between two frames, so a press that began and ended
/// inside one slow frame still reaches the game: it shows as held for one frame and let go on the next.
/// The window's state, read once a frame, would only see the button already up again.
/// </summary>
public sealed class PressLatch
{
    private readonly object gate = new();
    private readonly bool[] reported;
    private readonly bool[] sawDown;
    private readonly bool[] sawUp;
    private readonly bool[] releaseNext;

    public PressLatch(int slots)
    {
        reported = new bool[slots];
        sawDown = new bool[slots];
        sawUp = new bool[slots];
        releaseNext = new bool[slots];
    }

    public int Slots => reported.Length;

    /// <summary>A press event, at any moment between frames (the window's event pump may call it).</summary>
    public void Down(int slot)
    {
        if ((uint)slot >= (uint)reported.Length)
            return;
        lock (gate)
            sawDown[slot] = true;
    }

    public void Up(int slot)
    {
        if ((uint)slot >= (uint)reported.Length)
            return;
        lock (gate)
            sawUp[slot] = true;
    }

    /// <summary>
    /// The state to give the game this frame, from the state read now and the events since the last
    /// frame. A press already over shows as held now and let go next frame; any release shows at once.
    /// </summary>
    public bool Resolve(int slot, bool now)
    {
        lock (gate)
        {
            bool held, carry = false;
            if (reported[slot])
            {
                // a release since the last frame shows at once, even if the button is down again
                held = now && !sawUp[slot] && !releaseNext[slot];
                releaseNext[slot] = false;
                // a new press in the same gap shows on the frame after the release
                carry = !held && sawDown[slot];
            }
            else
            {
                held = now || sawDown[slot];
                releaseNext[slot] = held && !now;
            }
            reported[slot] = held;
            sawDown[slot] = carry;
            sawUp[slot] = false;
            return held;
        }
    }

    /// <summary>Forgets everything (focus lost): nothing latched is delivered later.</summary>
    public void Clear()
    {
        lock (gate)
        {
            Array.Clear(reported);
            Array.Clear(sawDown);
            Array.Clear(sawUp);
            Array.Clear(releaseNext);
        }
    }
}
