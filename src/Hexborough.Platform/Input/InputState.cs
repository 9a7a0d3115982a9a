using System.Numerics;

namespace Hexborough.Platform.Input;

/// <summary>
/// Pointer and keyboard state of the current frame. The host (window or test) writes it before the
/// frame; the scene clears the per-frame edges after it. Screen origin is the bottom-left corner.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[3];
    private readonly bool[] down = new bool[3];
    private readonly bool[] up = new bool[3];
    private readonly HashSet<string> keysUp = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> keysDown = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> keysHeld = new(StringComparer.OrdinalIgnoreCase);

    public Vector2 mousePosition { get; set; }

    /// <summary>Wheel movement this frame in notches; positive away from the player.</summary>
    public float scrollDelta { get; set; }

    /// <summary>Whether the pointer is inside the window at all.</summary>
    public bool pointerPresent { get; set; } = true;

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && held[button];
    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && down[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && up[button];

    // PERF: the shortcuts ask for a dozen keys every frame, mostly with none pressed; an empty set hashes nothing
    public bool GetKey(string key) => keysHeld.Count != 0 && keysHeld.Contains(key);
    public bool GetKeyDown(string key) => keysDown.Count != 0 && keysDown.Contains(key);
    public bool GetKeyUp(string key) => keysUp.Count != 0 && keysUp.Contains(key);

    /// <summary>Whether any key is held or went down this frame.</summary>
    public bool anyKey => keysHeld.Count != 0 || keysDown.Count != 0;

    /// <summary>Presses or releases a pointer button; edges last until the end of the frame.</summary>
    public void SetButton(int button, bool pressed)
    {
        if (held[button] == pressed)
            return;
        held[button] = pressed;
        if (pressed)
            down[button] = true;
        else
            up[button] = true;
    }

    public void SetKey(string key, bool pressed)
    {
        bool was = keysHeld.Contains(key);
        if (was == pressed)
            return;
        if (pressed)
        {
            keysHeld.Add(key);
            keysDown.Add(key);
        }
        else
        {
            keysHeld.Remove(key);
            keysUp.Add(key);
        }
    }

    /// <summary>Clears the edges of this frame.</summary>
    public void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        if (keysUp.Count > 0) keysUp.Clear();
        if (keysDown.Count > 0) keysDown.Clear();
        scrollDelta = 0f;
    }
}
