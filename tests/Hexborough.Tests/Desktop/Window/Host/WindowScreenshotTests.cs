using Hexborough.Tests.Support;
using StbImageSharp;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>The real window renders a fresh game: the map is drawn, in several terrain colours.</summary>
[Trait("Category", "Window")]
public sealed class WindowScreenshotTests
{
    [SkippableFact]
    public void A_fresh_game_draws_the_map_in_several_terrain_colours()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        string png = Path.Combine(dir, "shot.png");
        // a new game whose player has answered the consent question, which would otherwise dim the map
        string consented = Path.Combine(dir, "consented.json");
        File.WriteAllText(consented, "{\"isGDRPAccepted\": 1}");
        Assert.Equal(0, WindowRunner.Run(TimeSpan.FromMinutes(1), "--import-save", consented, "--data-dir", dir).code);

        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--screenshot", png, "--frames", "60", "--data-dir", dir);

        Assert.True(code == 0, $"exit {code}: {output}");
        AssertMapIsDrawn(png);
        // the sky is drawn behind the map: its top colour fills the corners above the bar, not the horizon the frame is cleared with
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        (byte, byte, byte) skyTop = (0x9F, 0xD2, 0xEC);
        foreach (int x in new[] { 20, 1260 })
            Assert.True(Near(Pixel(image, x, 3), skyTop, 8), $"pixel ({x}, 3) is {Pixel(image, x, 3)}");
    }

    [SkippableFact]
    public void With_a_script_the_saved_frame_shows_the_state_after_its_commands()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        string png = Path.Combine(dir, "after.png");

        // a new game asks for consent; the frame after the answer must show the map, not the question
        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2),
            "--do", "press privacy-accept", "--screenshot", png, "--frames", "1", "--data-dir", dir);

        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.True(File.Exists(png), "no screenshot was saved: " + output);
        Assert.True(output.IndexOf("pressed privacy-accept", StringComparison.Ordinal) < output.IndexOf("Screenshot saved", StringComparison.Ordinal), output);
        AssertMapIsDrawn(png);
    }

    private static void AssertMapIsDrawn(string png)
    {
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // the capital sits in the middle of the picture: nothing there may be sky
        (byte r, byte g, byte b) sky = (0xBF, 0xE3, 0xF2);
        int skyLike = 0, total = 0;
        for (int y = 330; y < 390; y++)
            for (int x = 610; x < 670; x++, total++)
                if (Near(Pixel(image, x, y), sky, 24))
                    skyLike++;
        Assert.True(skyLike < total / 10, $"{skyLike} of {total} centre pixels are sky");

        // the revealed tiles around the capital show their terrains: grass, forest, meadow, stone, water
        (string name, (byte, byte, byte) colour)[] terrains =
        {
            ("grass", (0x8C, 0xC6, 0x6D)), ("forest", (0x5F, 0x9E, 0x4F)), ("meadow", (0xB5, 0xD4, 0x6A)),
            ("stone", (0xA7, 0xA9, 0xA4)), ("water", (0x4F, 0xA3, 0xD9)),
        };
        var found = terrains.Where(t => Count(image, t.colour, 26) > 300).Select(t => t.name).ToList();
        Assert.True(found.Count >= 3, "terrains seen: " + string.Join(", ", found));
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool Near((byte r, byte g, byte b) a, (byte r, byte g, byte b) b, int tolerance) =>
        Math.Abs(a.r - b.r) <= tolerance && Math.Abs(a.g - b.g) <= tolerance && Math.Abs(a.b - b.b) <= tolerance;

    private static int Count(ImageResult image, (byte, byte, byte) colour, int tolerance)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
                if (Near(Pixel(image, x, y), colour, tolerance))
                    n++;
        return n;
    }
}
