using System.Numerics;
using Hexborough.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Hexborough.Desktop.Window.Input;

/// <summary>
/// Copies the mouse and keyboard of the window into the scene's <see cref="InputState"/> before a
/// frame: bottom-left origin (y = height - mouse y), button 0 = left, wheel in notches (120 per notch).
/// Presses and releases reported by the window's events in between are latched, so a short click or
/// key press inside one slow frame is not lost.
/// </summary>
public sealed class InputFeeder
{
    private const int KeySlots = 256;

    private readonly PressLatch buttons = new(3);
    private readonly PressLatch keys = new(KeySlots);
    private int lastWheel;
    private bool hasWheel;

    /// <summary>Mouse button events: 0 left, 1 right, 2 middle.</summary>
    public void ButtonDown(int button) => buttons.Down(button);
    public void ButtonUp(int button) => buttons.Up(button);

    public void KeyDown(Keys key) => keys.Down((int)key);
    public void KeyUp(Keys key) => keys.Up((int)key);

    /// <summary>Drops the presses latched since the last frame (input that is not fed to the game).</summary>
    public void Forget()
    {
        buttons.Clear();
        keys.Clear();
    }

    public void Feed(InputState input, in MouseState mouse, in KeyboardState keyboard, int width, int height, bool focused)
    {
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < width && mouse.Y < height;
        input.pointerPresent = inside && focused;
        input.mousePosition = new Vector2(mouse.X, height - mouse.Y);

        if (!focused)
        {
            // a button held when the window loses focus is let go, so no press is left hanging
            Forget();
        }
        input.SetButton(0, focused && buttons.Resolve(0, mouse.LeftButton == ButtonState.Pressed));
        input.SetButton(1, focused && buttons.Resolve(1, mouse.RightButton == ButtonState.Pressed));
        input.SetButton(2, focused && buttons.Resolve(2, mouse.MiddleButton == ButtonState.Pressed));

        int wheel = mouse.ScrollWheelValue;
        if (hasWheel && focused && inside)
            input.scrollDelta += (wheel - lastWheel) / 120f;
        lastWheel = wheel;
        hasWheel = true;

        foreach ((Keys key, string name) in KeyNames.Table)
            input.SetKey(name, focused && keys.Resolve((int)key, keyboard.IsKeyDown(key)));
    }
}
