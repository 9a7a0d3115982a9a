using Hexborough.Tests.Support;
using StbImageSharp;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>The showcases open in the real window (under Xvfb) one after another and draw their scenes, not an empty sky.</summary>
[Trait("Category", "Window")]
public sealed class ShowcaseWindowTests
{
    [SkippableFact]
    public void Each_showcase_draws_its_scene_in_one_window_run()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        try
        {
            // one window plays the three in turn and saves the 60th frame of each as showcase-N.png
            (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2),
                "--showcase", "all", "--screenshot", Path.Combine(dir, "showcase.png"), "--frames", "60", "--data-dir", dir);
            Assert.True(code == 0, $"exit {code}: {output}");
            for (int number = 1; number <= 3; number++)
            {
                string png = Path.Combine(dir, $"showcase-{number}.png");
                Assert.True(File.Exists(png), $"showcase {number} saved no picture: {output}");
                ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
                // the lower half shows the ground: plenty of green, where an empty scene would be all sky
                int green = 0, total = 0;
                for (int y = image.Height / 2; y < image.Height; y += 4)
                    for (int x = 0; x < image.Width; x += 4, total++)
                    {
                        int i = (y * image.Width + x) * 3;
                        byte r = image.Data[i], g = image.Data[i + 1], b = image.Data[i + 2];
                        if (g > r + 15 && g > b + 15)
                            green++;
                    }
                Assert.True(green > total / 10, $"showcase {number}: {green} of {total} lower pixels are green");
            }
            // a showcase never writes the player's save
            Assert.False(File.Exists(Path.Combine(dir, "SaveData.db")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
