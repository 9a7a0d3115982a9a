using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Platform.Rendering;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>
/// Drives the real window with the mouse (xdotool under Xvfb): a click on a buyable tile opens its
/// purchase panel; a click elsewhere on the map (the capital) closes it. The game's log tells.
/// </summary>
[Trait("Category", "Window")]
public sealed class WindowClickTests
{
    [SkippableFact]
    public void Clicking_a_buyable_tile_opens_its_purchase_panel_and_clicking_elsewhere_closes_it()
    {
        string? why = WindowRunner.Unavailable() ?? (WindowRunner.HasTool("xdotool") ? null : "xdotool is not installed");
        Skip.If(why != null, why);

        // where things are on a 1280x720 screen, from the same camera the window uses
        (Vector2 tile, Vector2 capital) = ScreenPoints();

        string dir = WindowRunner.FreshDataDir();
        string log = Path.Combine(dir, "hexborough.log");
        // past the tutorial, which keeps every tile but its own blocked on a fresh game
        string save = Path.Combine(dir, "tutorial-over.json");
        File.WriteAllText(save, ScriptFixture.Script("tutorial-over.json"));
        Assert.Equal(0, WindowRunner.Run(TimeSpan.FromSeconds(60), "--import-save", save, "--data-dir", dir).code);
        // the window logs its frame count and play time every frame: the test waits on those, not on the clock
        using Process game = WindowRunner.Start("--data-dir", dir, "--log-frames", "1");
        try
        {
            Assert.True(WindowRunner.WaitForLog(log, "Window: first frame drawn", TimeSpan.FromSeconds(60)), "no first frame: " + WindowRunner.ReadLog(log));
            string window = FindWindow();
            Assert.True(WindowRunner.WaitForPlay(log, 10, 0, Patience), "the window stopped drawing");

            int mark = WindowRunner.ReadLog(log).Length;
            Click(window, tile, log);
            Assert.True(WindowRunner.WaitForLog(log, "Panel: tile purchase opened for tile 2", TimeSpan.FromSeconds(15), mark), "the purchase panel did not open: " + WindowRunner.ReadLog(log)[mark..]);

            // the camera glides over the tile in well under a second of play
            Assert.True(WindowRunner.WaitForPlay(log, 2, 1.0, Patience), "the window stopped playing");
            mark = WindowRunner.ReadLog(log).Length;
            Click(window, capital, log);
            Assert.True(WindowRunner.WaitForLog(log, "Panel: tile purchase closed", TimeSpan.FromSeconds(15), mark), "the purchase panel did not close: " + WindowRunner.ReadLog(log)[mark..]);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            game.WaitForExit(10000);
        }
    }

    private static (Vector2 tile, Vector2 capital) ScreenPoints()
    {
        using GameSession session = GameFixture.Started();
        Camera camera = session.scene.mainCamera!;
        var pinch = session.game.cameraRig.GetComponent<PinchCameraController>()!;
        // a forest tile: the miracle's place takes a plain one at start
        Vector3 forest = session.game.tiles[2].transform.position;
        Vector3 at = camera.WorldToScreenPoint(forest);
        Vector2 tile = new(at.X, session.scene.screen.height - at.Y);
        // after the glide the rig sits 30 units behind the selected tile
        session.game.cameraRig.transform.position = new Vector3(forest.X, 0f, forest.Z - 30f);
        pinch.Apply();
        Vector3 c = camera.WorldToScreenPoint(Vector3.Zero);
        return (tile, new Vector2(c.X, session.scene.screen.height - c.Y));
    }

    internal static string FindWindow()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            string id = WindowRunner.Tool("xdotool", "search", "--name", "^Hexborough$").Split('\n')[0];
            if (id.Length > 0)
                return id;
            Thread.Sleep(200);
        }
        throw new TimeoutException("the game window did not appear");
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    // MonoGame reads the buttons once a frame: the pointer rests and the press lasts a few frames
    private static void Click(string window, Vector2 at, string log)
    {
        WindowRunner.Tool("xdotool", "mousemove", "--window", window, ((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture));
        Assert.True(WindowRunner.WaitForPlay(log, 3, 0, Patience), "the window stopped drawing");
        WindowRunner.Tool("xdotool", "mousedown", "1");
        Assert.True(WindowRunner.WaitForPlay(log, 3, 0, Patience), "the window stopped drawing");
        WindowRunner.Tool("xdotool", "mouseup", "1");
    }
}
