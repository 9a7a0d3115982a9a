using Hexborough.Desktop.Window.Input;
using Hexborough.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Input;

public sealed class PressLatchTests
{
    // each row: the events between two frames ("d" down, "u" up, "" none) and the state read at the
    // frame, then the states the game gets frame by frame
    [Theory]
    [InlineData("du,-|,-", "1,0")]           // click inside one frame: held one frame, let go the next
    [InlineData("d,1|,1|u,0", "1,1,0")]      // an ordinary press read by the frames
    [InlineData("d,1|ud,1|,1", "1,0,1")]     // released and pressed again in one gap: the release shows
    [InlineData("du,-|du,-|,-", "1,0,1")]    // a double click inside slow frames: two presses
    [InlineData(",-|,-", "0,0")]             // nothing happens
    public void A_press_between_two_frames_is_not_lost(string frames, string expected)
    {
        var latch = new PressLatch(1);
        var got = new List<string>();
        foreach (string frame in frames.Split('|'))
        {
            string[] parts = frame.Split(',');
            foreach (char e in parts[0])
                if (e == 'd') latch.Down(0); else latch.Up(0);
            got.Add(latch.Resolve(0, parts[1] == "1") ? "1" : "0");
        }
        Assert.Equal(expected, string.Join(",", got));
    }

    private static MouseState Mouse(bool left) =>
        new(10, 10, 0, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    [Fact]
    public void A_quick_click_and_key_press_reach_the_game_as_press_then_release()
    {
        var input = new InputState();
        var feeder = new InputFeeder();
        feeder.Feed(input, Mouse(false), new KeyboardState(), 100, 100, focused: true);
        input.EndFrame();

        // both pressed and released again before the next frame reads the state
        feeder.ButtonDown(0);
        feeder.ButtonUp(0);
        feeder.KeyDown(Keys.Escape);
        feeder.KeyUp(Keys.Escape);
        feeder.Feed(input, Mouse(false), new KeyboardState(), 100, 100, focused: true);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetKeyDown("escape"));
        input.EndFrame();

        feeder.Feed(input, Mouse(false), new KeyboardState(), 100, 100, focused: true);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.True(input.GetKeyUp("escape"));
        input.EndFrame();

        // what was latched while the game was not fed (focus away, a script playing) is dropped
        feeder.ButtonDown(0);
        feeder.ButtonUp(0);
        feeder.Forget();
        feeder.Feed(input, Mouse(false), new KeyboardState(), 100, 100, focused: true);
        Assert.False(input.GetMouseButtonDown(0));
    }
}
