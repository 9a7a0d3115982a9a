/*
 * Holds the plan in TestHosts, which spreads the tests over several test projects, against the
 * solution, the project files and the tests in this assembly. The first test compares hosts and
 * projects in both directions, reading the files from disk. The second uses reflection to see that
 * planned names still exist. The third checks which host HostOf picks for given names.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Suite;

// A host without its project would silently run nothing; a stale name in the plan would quietly
// put a long test back into the main host.
public class TestHostsTests
{
    /// <summary>
    /// A constant, so that it can be joined with argument text inside the attributes below.
    /// </summary>
    private const string Restart = "Hexborough.Tests.Game.Autoplay.AutoplayTests.Stopped_after_some_minutes_of_the_tutorial_and_started_again_on_its_folder_the_bot_finishes_it";

    [Fact]
    public void Every_host_is_a_test_project_of_the_solution()
    {
        // Climbs from the build output folder to the one holding the solution; null means the root
        // was passed without finding it.
        DirectoryInfo? dir = new(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Hexborough.sln")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        string root = dir.FullName;
        string solution = File.ReadAllText(Path.Combine(root, "Hexborough.sln"));
        Assert.Contains(@"tests\Hexborough.Tests\Hexborough.Tests.csproj", solution);
        foreach (string host in TestHosts.All.Where(h => h != TestHosts.Main))
        {
            // Solution files write paths with backslashes, so this form is searched for as it is
            // and turned into the system's separator only to open the file.
            string project = $@"tests\Hexborough.Tests.{host}\Hexborough.Tests.{host}.csproj";
            Assert.True(solution.Contains(project, StringComparison.Ordinal), $"{project} is not in the solution");
            string text = File.ReadAllText(Path.Combine(root, project.Replace('\\', Path.DirectorySeparatorChar)));
            // The project has to name its own host; a file copied from another host would fail
            // here.
            Assert.Contains($"<TestHost>{host}</TestHost>", text);
        }
        // and no test project outside the plan: its tests would be discovered by no host
        foreach (Match m in Regex.Matches(solution, @"tests\\Hexborough\.Tests\.(\w+)\\"))
            Assert.Contains(m.Groups[1].Value, TestHosts.All);
    }

    [Fact]
    public void Every_planned_name_is_a_test_here()
    {
        Type[] types = typeof(TestHostsTests).Assembly.GetTypes();
        foreach ((string tests, string host) in TestHosts.Plan)
        {
            Assert.Contains(host, TestHosts.All);
            // A planned name may end in one case's argument, as in "(minutes: 25)", which
            // reflection does not know.
            string name = tests.Split('(')[0];
            // The name may be a class, a namespace or a single test method. The added dot keeps a
            // name from matching a longer one that merely starts the same. Theories count too,
            // since TheoryAttribute derives from FactAttribute.
            bool found = types.Any(t => t.FullName == name || t.FullName!.StartsWith(name + ".", StringComparison.Ordinal))
                || types.Any(t => t.GetMethods().Any(m => t.FullName + "." + m.Name == name && m.GetCustomAttributes<FactAttribute>().Any()));
            Assert.True(found, $"no test is named {tests}");
            // Just one argument is allowed: "(minutes: 25)" passes, a second one after a comma
            // does not.
            if (tests.Contains('('))
                Assert.Matches(@"^\(\w+: [^,()]+\)$", tests[name.Length..]);
        }
    }

    [Theory]
    [InlineData(Restart, Restart + "(minutes: 25)", false, TestHosts.Long2)]
    [InlineData(Restart, Restart + "(minutes: 3)", false, TestHosts.Long3)]
    [InlineData(Restart, Restart + "(minutes: 2)", false, TestHosts.Main)]
    [InlineData("Hexborough.Tests.Game.Economy.LongRunTests.Ten_hours", "Hexborough.Tests.Game.Economy.LongRunTests.Ten_hours", false, TestHosts.Long1)]
    [InlineData("Hexborough.Tests.Game.Economy.LongRunTestsToo.A", "Hexborough.Tests.Game.Economy.LongRunTestsToo.A", false, TestHosts.Main)]
    [InlineData("Hexborough.Tests.Desktop.CommandLine.NewTests.A", "Hexborough.Tests.Desktop.CommandLine.NewTests.A(x: 1)", false, TestHosts.Process)]
    [InlineData("Hexborough.Tests.Game.UI.NewTests.A", "Hexborough.Tests.Game.UI.NewTests.A", true, TestHosts.Process)]
    [InlineData("Hexborough.Tests.Game.UI.NewTests.A", "Hexborough.Tests.Game.UI.NewTests.A", false, TestHosts.Main)]
    public void A_test_goes_to_the_host_of_its_longest_planned_name(string method, string display, bool window, string host)
    {
        // The display name carries the arguments, so cases of one method can part: 25 minutes goes
        // to Long2, 3 to Long3, and 2 stays in Main. LongRunTestsToo stays in Main although its
        // name begins like LongRunTests. The window flag alone moves the same UI test from Main to
        // Process.
        Assert.Equal(host, TestHosts.HostOf(method, display, window));
    }
}
