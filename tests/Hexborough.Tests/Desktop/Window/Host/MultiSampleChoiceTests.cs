using Hexborough.Desktop.Window.Host;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

public sealed class MultiSampleChoiceTests
{
    private const int Auto = WindowSettings.AutoMultiSample;
    private const string Soft = "llvmpipe (LLVM 15.0.6, 256 bits)";
    private const string Card = "Mesa Intel(R) UHD Graphics 620 (KBL GT2)";

    [Theory]
    // setting, last start's renderer, software by environment, created with, wanted once the renderer shows
    [InlineData(Auto, null, false, Soft, 0, 0)]       // first start on a software renderer: plain from the first frame
    [InlineData(Auto, null, false, Card, 0, 4)]       // first start on a card: raised once
    [InlineData(Auto, Soft, false, Soft, 0, 0)]
    [InlineData(Auto, Card, false, Card, 4, 4)]       // a card remembered: x4 from the start, no reset
    [InlineData(Auto, Card, true, Soft, 0, 0)]        // LIBGL_ALWAYS_SOFTWARE beats the memory of a card
    [InlineData(Auto, Card, false, Soft, 4, 0)]       // the card is gone: the one case a software renderer is reset
    [InlineData(2, Soft, false, Soft, 2, 2)]          // a number in window.json is forced, even on software
    [InlineData(8, null, true, Soft, 8, 8)]
    [InlineData(0, Card, false, Card, 0, 0)]
    public void Auto_is_settled_before_the_device_and_a_number_is_forced(int setting, string? last, bool softEnv, string renderer, int created, int wanted)
    {
        Assert.Equal(created, MultiSampleChoice.AtCreation(setting, last, softEnv));
        Assert.Equal(wanted, MultiSampleChoice.OnceKnown(setting, created, renderer));
    }

    [Theory]
    [InlineData("1", null, true)]
    [InlineData("true", null, true)]
    [InlineData("0", null, false)]
    [InlineData(null, "llvmpipe", true)]
    [InlineData(null, "softpipe", true)]
    [InlineData(null, "iris", false)]
    [InlineData(null, null, false)]
    public void Mesas_switches_for_a_cpu_rasterizer_are_read(string? always, string? gallium, bool software)
    {
        Assert.Equal(software, MultiSampleChoice.SoftwareByEnvironment(name => name switch
        {
            "LIBGL_ALWAYS_SOFTWARE" => always,
            "GALLIUM_DRIVER" => gallium,
            _ => null,
        }));
    }

    [SkippableTheory]
    [Trait("Category", "Window")]
    [InlineData(null, "MSAA x0, 0 resets")]
    [InlineData("""{"multiSample": 2}""", "MSAA x2, 0 resets")]
    public void Under_a_software_renderer_the_first_frame_has_the_backbuffer_the_setting_asks_for(string? windowJson, string expected)
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        if (windowJson != null)
            File.WriteAllText(Path.Combine(dir, WindowSettings.FileName), windowJson);
        string png = Path.Combine(dir, "shot.png");

        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--data-dir", dir, "--screenshot", png, "--frames", "2", "--verbose");

        Assert.True(code == 0, $"exit {code}: {output}");
        Skip.IfNot(output.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase), "the display's GL is not llvmpipe");
        Assert.Contains(expected, output);
    }
}
