using System.Diagnostics;
using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Tools.KillTest;

/// <summary>
/// The process that gets killed: writes "step" and four resources equal to it, one commit per step, as fast
/// as it can, and acknowledges each step on stdout only after its commit returned. Backs up now and then so
/// some kills land inside a backup too. With a group interval it commits as a headless game does: the steps
/// of that much wall time in one commit, acknowledged together.
/// </summary>
internal static class Writer
{
    public static readonly string[] Resources = ["money", "food", "wood", "stone"];

    public static int Run(string[] args)
    {
        string saveFile = args[0];
        int backupEvery = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        int groupMs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        var pacer = new CommitPacer(TimeSpan.FromMilliseconds(groupMs), Stopwatch.GetTimestamp, Stopwatch.Frequency) { grouped = groupMs > 0 };
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        using var store = new SqliteSaveStore(saveFile);
        int step = store.LoadInt("step");
        output.WriteLine("ready " + step.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            step++;
            store.SaveInt("step", step);
            foreach (var name in Resources) store.SaveDouble(name, step);
            // a backup commits first, so it also ends a group
            bool backup = backupEvery > 0 && step % backupEvery == 0;
            if (!backup && !pacer.Due())
                continue;
            store.Commit();
            pacer.Committed();
            if (store.PendingChanges != 0)
            {
                Console.Error.WriteLine("commit failed at step " + step);
                return 2;
            }

            output.WriteLine("ok " + step.ToString(CultureInfo.InvariantCulture));
            if (backup)
            {
                store.Backup();
            }
        }
    }
}
