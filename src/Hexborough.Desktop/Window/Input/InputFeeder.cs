using System.Numerics;
using Hexborough.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Hexborough.Desktop.Window.Input;

/// <summary>
/// Copies the mouse and keyboard of the window into the scene's <see cref="InputState"/> before a
/// frame: bottom-left origin (y = height - mouse y), button 0 = left, wheel in notches (120 per notch).
/// </summary>
public sealed class InputFeeder
{
    private int lastWheel;
    private bool hasWheel;

    public void Feed(InputState input, in MouseState mouse, in KeyboardState keys, int width, int height, bool focused)
    {
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < width && mouse.Y < height;
        input.pointerPresent = inside && focused;
        input.mousePosition = new Vector2(mouse.X, height - mouse.Y);

        // a button held when the window loses focus is let go, so no press is left hanging
        input.SetButton(0, focused && mouse.LeftButton == ButtonState.Pressed);
        input.SetButton(1, focused && mouse.RightButton == ButtonState.Pressed);
        input.SetButton(2, focused && mouse.MiddleButton == ButtonState.Pressed);

        int wheel = mouse.ScrollWheelValue;
        if (hasWheel && focused && inside)
            input.scrollDelta += (wheel - lastWheel) / 120f;
        lastWheel = wheel;
        hasWheel = true;

        foreach ((Keys key, string name) in KeyNames.Table)
            input.SetKey(name, focused && keys.IsKeyDown(key));
    }
}
