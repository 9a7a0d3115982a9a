using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.Showcase;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Xunit;

namespace Hexborough.Tests.Support;

/// <summary>
/// Showcases on the shipped content with a store in memory. Frames are 1/64 s, a binary fraction:
/// every wait that is a multiple of it lands on a frame exactly, so a step happens at its time, not a
/// frame late; <see cref="Resume"/> gives the frame a routine resumes on for any other wait.
/// </summary>
public static class ShowcaseFixture
{
    public const float Dt = 1f / 64f;

    public static ShowcaseSession Start(int number, MemorySaveStore? store = null, string? contentDir = null) =>
        ShowcaseSession.Start(number, new SessionOptions
        {
            contentDir = contentDir,
            store = store ?? new MemorySaveStore(),
            log = new MemoryLog(),
            clock = new ManualClock(GameFixture.Noon),
            random = new SeededRandom(1),
            language = "en",
        });

    /// <summary>Steps whole frames until the play time reaches <paramref name="time"/>.</summary>
    public static void RunTo(this ShowcaseSession s, double time)
    {
        // the first frame runs the start-up only
        if (s.scene.time.frameCount == 0)
            s.Step(0f);
        while (s.scene.time.time < time - 1e-9)
            s.Step(Dt);
    }

    /// <summary>The frame time a routine that waits <paramref name="wait"/> from <paramref name="from"/> resumes at.</summary>
    public static double Resume(double from, float wait) => Math.Ceiling((from + wait - 1e-9) * 64.0) / 64.0;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Quaternion expected, Quaternion actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - tolerance, $"expected rotation {expected}, got {actual}");

    /// <summary>A copy of the shipped content folder whose showcase.json is changed by <paramref name="edit"/>.</summary>
    public static string ContentWith(Action<System.Text.Json.Nodes.JsonNode> edit)
    {
        string source = Hexborough.Game.Content.ContentLoader.DefaultDirectory();
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-showcase-" + Guid.NewGuid().ToString("N")[..8]);
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        string path = Path.Combine(dir, ShowcaseValues.FileName);
        System.Text.Json.Nodes.JsonNode root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        edit(root);
        File.WriteAllText(path, root.ToJsonString());
        return dir;
    }
}
