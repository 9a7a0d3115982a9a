/*
 * Tests that a save survives having its process killed. Run repeats one cycle on a single save
 * file: RunWriterAndKill starts this same program as a writer, follows its acknowledgements on
 * stdout and kills it, then Check reopens the save and its backups. The save carries over from
 * kill to kill, so each writer continues where the disk left off, and the highest acknowledged
 * step is the least the next check accepts. The exit code is 0 only if every check passed.
 */
using System.Diagnostics;
using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Tools.KillTest;

/// <summary>
/// Starts the writer, SIGKILLs it at a random moment, then opens the save with every check on and makes sure
/// the five values come from one step, no acknowledged step was lost, and every backup is sound. Repeats.
/// </summary>
internal static class Driver
{
    public static int Run(string[] args)
    {
        var options = KillTestOptions.Parse(args);
        string dir = options.Dir ?? Path.Combine(Path.GetTempPath(), "hexborough-killtest-" + Environment.ProcessId);
        // Clears the folder once, also one named with --dir, so that step numbers and backups from
        // an earlier test cannot mix with this one.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
        string saveFile = Path.Combine(dir, "SaveData.db");
        var random = new Random(options.Seed);
        Console.WriteLine($"kill test: {options.Kills} kills, seed {options.Seed}, delays up to {options.MaxDelayMs} ms, backup every {options.BackupEvery} steps, every other run grouping commits by {options.GroupMs} ms, in {dir}");

        int passed = 0, failed = 0, earlyKills = 0, lastAcked = 0;
        long commits = 0;
        var clock = Stopwatch.StartNew();
        for (int kill = 1; kill <= options.Kills; kill++)
        {
            // one kill in ten lands anywhere from start-up on, the rest while the writer is committing
            bool early = random.Next(10) == 0;
            // every other run groups its steps into commits the way a headless game does
            int groupMs = kill % 2 == 0 ? options.GroupMs : 0;
            // The upper bound of Next is exclusive, so the + 1 lets the full maximum delay occur.
            var run = RunWriterAndKill(saveFile, options, early, random.Next(options.MaxDelayMs + 1), groupMs);
            // Acked is 0 if no "ready" line arrived, or if it reported step 0 and no
            // acknowledgement followed.
            if (run.Acked == 0) earlyKills++;
            // Counts the steps this run added: ready at 40 and last acknowledged at 100 gives 60.
            commits += Math.Max(0, run.Acked - run.StartStep);
            // A writer killed before its "ready" line reports 0, so the earlier maximum must stand
            // or a lost step would go unnoticed.
            string? problem = Check(saveFile, dir, Math.Max(lastAcked, run.Acked));
            lastAcked = Math.Max(lastAcked, run.Acked);
            if (problem is null)
            {
                passed++;
            }
            else
            {
                failed++;
                Console.WriteLine($"kill {kill}: {problem}");
            }
        }

        Console.WriteLine($"{commits} commits acknowledged, last step {lastAcked}, {earlyKills} kills before the first commit, {clock.Elapsed.TotalSeconds:F1} s");
        Console.WriteLine($"{passed} passed, {failed} failed");
        // The folder stays after a failure, so the broken save can be examined, and also when the
        // caller chose it.
        if (options.Dir is null && failed == 0) Directory.Delete(dir, recursive: true);
        return failed == 0 ? 0 : 1;
    }

    private static (int StartStep, int Acked) RunWriterAndKill(string saveFile, KillTestOptions options, bool early, int delayMs, int groupMs)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string self = Environment.ProcessPath!;
        start.FileName = self;
        // Under the dotnet host the process path is the host itself, which needs the assembly as
        // its first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Driver).Assembly.Location);
        start.ArgumentList.Add("writer");
        start.ArgumentList.Add(saveFile);
        start.ArgumentList.Add(options.BackupEvery.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add(groupMs.ToString(CultureInfo.InvariantCulture));

        // The output handler sets both values on another thread. A start step still at -1 means no
        // "ready" line came, and is returned as 0.
        int startStep = -1, acked = 0;
        using var ready = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            var parts = e.Data.Split(' ');
            int step = int.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] == "ready")
            {
                startStep = step;
                acked = step;
                ready.Set();
            }
            else
            {
                Volatile.Write(ref acked, step);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) Console.WriteLine("writer: " + e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // An early kill skips this wait, so its delay counts from process start. Otherwise the
        // delay begins at "ready", or after 30 seconds without it.
        if (!early) ready.Wait(TimeSpan.FromSeconds(30));
        Thread.Sleep(delayMs);
        process.Kill();
        // Without a timeout this also waits until the redirected output has been read to its end,
        // so acked holds the last line the writer got out.
        process.WaitForExit();
        return (Math.Max(startStep, 0), acked);
    }

    /// <summary>
    /// Returns null when save and backups are sound, otherwise the first problem found, with any
    /// exception on opening turned into text too.
    /// </summary>
    private static string? Check(string saveFile, string dir, int mustHave)
    {
        try
        {
            using (var store = new SqliteSaveStore(saveFile))
            {
                string? torn = Consistent(store, mustHave);
                if (torn is not null) return torn;
            }

            foreach (var backup in Directory.GetFiles(Path.Combine(dir, "backups"), "SaveData-*.db"))
            {
                // open a copy: opening the backup itself would change it
                string copy = Path.Combine(dir, "backup-probe.db");
                File.Copy(backup, copy, overwrite: true);
                using (var store = new SqliteSaveStore(copy))
                {
                    // A backup is older than the save, so only its inner agreement is tested; 0
                    // also lets an empty one pass.
                    string? torn = Consistent(store, 0);
                    if (torn is not null) return Path.GetFileName(backup) + ": " + torn;
                }

                File.Delete(copy);
            }
        }
        catch (DirectoryNotFoundException)
        {
            // no backup yet
        }
        catch (Exception e)
        {
            return "the save does not open: " + e.GetType().Name + ": " + e.Message;
        }

        return null;
    }

    private static string? Consistent(SqliteSaveStore store, int mustHave)
    {
        int step = store.LoadInt("step", -1);
        if (step == -1)
        {
            return mustHave > 0 ? $"the save is empty, but step {mustHave} was acknowledged" : null;
        }

        foreach (var name in Writer.Resources)
        {
            // NaN equals no number, so a resource missing from the save is reported as torn.
            double value = store.LoadDouble(name, double.NaN);
            if (value != step) return $"torn: step {step} but {name} {value}";
        }

        // More than was acknowledged is fine, since the kill can fall between commit and
        // acknowledgement: with 118 required, 120 passes and 117 is lost.
        return step < mustHave ? $"lost: step {step} on disk, but step {mustHave} was acknowledged" : null;
    }
}
