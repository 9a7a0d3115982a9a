/*
 * Prints rough frame costs of a started game and asserts nothing. Each pass switches more
 * components off and times another Run(300), so the differences between the four figures show what
 * the tiles, the other components and the resources controller cost.
 */
using System.Diagnostics;
using Hexborough.Tests.Support;
using Xunit;
using Xunit.Abstractions;
namespace Hexborough.Tests.Game.World;
public class ProbeTests(ITestOutputHelper o)
{
    [Fact]
    public void Probe()
    {
        using var s = GameFixture.Started();
        s.Run(5);
        var sw = Stopwatch.StartNew();
        s.Run(300);
        // Elapsed microseconds over 18000, the number of frames one Run(300) is taken to make.
        o.WriteLine($"all: {sw.Elapsed.TotalMilliseconds * 1000 / 18000:0.00} us/frame");
        foreach (var t in s.game.tiles) t.enabled = false;
        sw.Restart();
        s.Run(300);
        o.WriteLine($"no tiles: {sw.Elapsed.TotalMilliseconds * 1000 / 18000:0.00} us/frame");
        foreach (var c in s.scene.allObjects.SelectMany(g => g.components)) if (c is not Hexborough.Game.Economy.ResourcesController) c.enabled = false;
        sw.Restart();
        s.Run(300);
        o.WriteLine($"only resources: {sw.Elapsed.TotalMilliseconds * 1000 / 18000:0.00} us/frame");
        s.game.resourcesController.enabled = false;
        sw.Restart();
        s.Run(300);
        o.WriteLine($"nothing: {sw.Elapsed.TotalMilliseconds * 1000 / 18000:0.00} us/frame");
    }
}
