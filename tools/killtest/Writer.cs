using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Tools.KillTest;

/// <summary>
/// The process that gets killed: writes "step" and four resources equal to it, one commit per step, as fast
/// as it can, and acknowledges each step on stdout only after its commit returned. Backs up now and then so
/// some kills land inside a backup too.
/// </summary>
internal static class Writer
{
    public static readonly string[] Resources = ["money", "food", "wood", "stone"];

    public static int Run(string[] args)
    {
        string saveFile = args[0];
        int backupEvery = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        using var store = new SqliteSaveStore(saveFile);
        int step = store.LoadInt("step");
        output.WriteLine("ready " + step.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            step++;
            store.SaveInt("step", step);
            foreach (var name in Resources) store.SaveDouble(name, step);
            store.Commit();
            if (store.PendingChanges != 0)
            {
                Console.Error.WriteLine("commit failed at step " + step);
                return 2;
            }

            output.WriteLine("ok " + step.ToString(CultureInfo.InvariantCulture));
            if (backupEvery > 0 && step % backupEvery == 0)
            {
                store.Backup();
            }
        }
    }
}
