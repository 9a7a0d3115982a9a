using System.Reflection;
using Xunit.Abstractions;

namespace Hexborough.Tests.Support;

/// <summary>
/// Which test host runs which tests. Each host is a process of its own that runs its tests one at a time;
/// the hosts run side by side. The tests that take many seconds are spread so that no host waits on
/// much more than the longest of them; the ones that start the game as a process (and every window test:
/// the windows share one display) have a host of their own; everything else, new tests included, runs in
/// the main host. A name here that no longer exists only sends nothing anywhere.
/// </summary>
public static class TestHosts
{
    public const string Main = "Main";
    public const string Long1 = "Long1";
    public const string Long2 = "Long2";
    public const string Long3 = "Long3";
    public const string Process = "Process";

    /// <summary>Every host; each is a test project of the solution (tests/Hexborough.Tests.NAME, the main one tests/Hexborough.Tests).</summary>
    public static readonly string[] All = [Main, Long1, Long2, Long3, Process];

    private const string Restart = "Hexborough.Tests.Game.Autoplay.AutoplayTests.Stopped_after_some_minutes_of_the_tutorial_and_started_again_on_its_folder_the_bot_finishes_it";

    // a class, a method, or one case of a theory (as its display name reads), and its host; the longest match wins
    internal static readonly (string tests, string host)[] Plan =
    [
        ("Hexborough.Tests.Game.Economy.LongRunTests", Long1),
        ("Hexborough.Tests.Game.Autoplay.AutoplayTests.A_few_minutes_of_each_bot_are_the_same_game_for_a_seed_and_another_for_another_seed", Long1),
        (Restart + "(minutes: 25)", Long2),
        (Restart + "(minutes: 8)", Long2),
        ("Hexborough.Tests.Game.Miracles.ErasFlowTests", Long2),
        (Restart + "(minutes: 3)", Long3),
        (Restart + "(minutes: 15)", Long3),
        ("Hexborough.Tests.Game.Autoplay.AutoplayTests.From_a_new_save_the_bot_plays_the_tutorial_to_its_end_and_notes_when_each_stage_began", Long3),
        ("Hexborough.Tests.Game.Autoplay.LiteralPlayerTests", Long1),
        ("Hexborough.Tests.Game.Tutorial.TutorialPlaythroughTests", Process),
        ("Hexborough.Tests.Platform.Save.SaveKillTest", Process),
        ("Hexborough.Tests.Desktop.CommandLine", Process),
        ("Hexborough.Tests.Desktop.Window.Host", Process),
    ];

    /// <summary>The host this test assembly is, from its "TestHost" metadata (the main host has none).</summary>
    public static string Current(Assembly assembly)
    {
        foreach (AssemblyMetadataAttribute a in assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == "TestHost" && !string.IsNullOrEmpty(a.Value))
                return a.Value;
        return Main;
    }

    public static string HostOf(ITestCase testCase)
    {
        ITestMethod method = testCase.TestMethod;
        return HostOf(method.TestClass.Class.Name + "." + method.Method.Name, testCase.DisplayName,
            testCase.Traits.TryGetValue("Category", out List<string>? categories) && categories.Contains("Window"));
    }

    public static string HostOf(string methodName, string displayName, bool window)
    {
        string? host = null;
        int longest = 0;
        foreach ((string tests, string to) in Plan)
            if (tests.Length > longest && (Covers(tests, methodName) || Covers(tests, displayName)))
            {
                host = to;
                longest = tests.Length;
            }
        return host ?? (window ? Process : Main);
    }

    private static bool Covers(string tests, string name) =>
        name.StartsWith(tests, StringComparison.Ordinal)
        && (name.Length == tests.Length || name[tests.Length] == '.' || name[tests.Length] == '(');
}
