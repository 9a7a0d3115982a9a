/*
 * Feeds hand-made mouse and keyboard states through InputFeeder and reads the result from
 * InputState. The three feeds form one sequence on the same pair of objects, because presses,
 * releases and wheel movement are differences from the feed before. EndFrame separates the frames
 * in between.
 */
using System.Numerics;
using Hexborough.Desktop.Window.Input;
using Hexborough.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Input;

public sealed class InputFeederTests
{
    private static MouseState Mouse(int x, int y, bool left = false, int wheel = 0) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    [Fact]
    public void The_mouse_arrives_with_a_bottom_left_origin_wheel_notches_and_lower_case_keys()
    {
        var input = new InputState();
        var feeder = new InputFeeder();
        feeder.Feed(input, Mouse(100, 20, wheel: 0), new KeyboardState(), 1280, 720, focused: true);
        // The y axis is flipped against the window height: 720 - 20 = 700.
        Assert.Equal(new Vector2(100, 700), input.mousePosition);
        input.EndFrame();

        feeder.Feed(input, Mouse(100, 20, left: true, wheel: 240), new KeyboardState(Keys.E), 1280, 720, focused: true);
        Assert.True(input.GetMouseButtonDown(0));
        // The wheel value is a running total with 120 per notch, so going from 0 to 240 gives 2.
        Assert.Equal(2f, input.scrollDelta);
        Assert.True(input.GetKeyDown("e"));
        input.EndFrame();

        // losing focus lets go of what was held, so no press is left hanging
        feeder.Feed(input, Mouse(100, 20, left: true, wheel: 240), new KeyboardState(Keys.E), 1280, 720, focused: false);
        // The states passed in still show the button and key held; the releases come from the lost
        // focus alone.
        Assert.True(input.GetMouseButtonUp(0));
        Assert.True(input.GetKeyUp("e"));
        Assert.False(input.pointerPresent);
    }
}
