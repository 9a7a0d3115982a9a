using Hexborough.Desktop.Window.Host;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

public sealed class WindowFitTests
{
    private static readonly ScreenArea Small = new(0, 0, 1280, 720);
    private static readonly ScreenArea Right = new(1280, 0, 1920, 1080);

    public static TheoryData<int, int, int?, int?, WindowBorders, ScreenArea> Cases() => new()
    {
        // fits: kept as saved, centred without a saved place
        { 1024, 600, null, null, default, new ScreenArea(128, 60, 1024, 600) },
        // larger than the display: shrunk to it
        { 1920, 1080, null, null, default, new ScreenArea(0, 0, 1280, 720) },
        { 1920, 1080, -100, 0, default, new ScreenArea(0, 0, 1280, 720) },
        // the frame counts: a title bar of 30 and borders of 2 leave 1276x688
        { 1920, 1080, null, null, new WindowBorders(30, 2, 2, 2), new ScreenArea(2, 30, 1276, 688) },
        // a saved place that would push it off the right and bottom edges is pulled back in
        { 1024, 600, 600, 300, default, new ScreenArea(256, 120, 1024, 600) },
        { 1024, 600, -400, -50, default, new ScreenArea(0, 0, 1024, 600) },
        // mostly on the second display: it opens there, at its full saved size
        { 1920, 1080, 1500, 0, default, new ScreenArea(1280, 0, 1920, 1080) },
        // on no display at all (one was unplugged): the first one takes it
        { 1600, 900, 5000, 3000, default, new ScreenArea(0, 0, 1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_whole_on_its_display(int w, int h, int? x, int? y, WindowBorders borders, ScreenArea expected)
    {
        ScreenArea fit = WindowFit.Fit(w, h, x, y, new[] { Small, Right }, borders);
        Assert.Equal(expected, fit);
    }

    [Fact]
    public void Without_a_known_display_the_saved_window_is_kept()
    {
        Assert.Equal(new ScreenArea(10, 20, 1920, 1080), WindowFit.Fit(1920, 1080, 10, 20, Array.Empty<ScreenArea>(), default));
    }
}
