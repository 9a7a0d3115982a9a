/*
 * Turns name and value pairs from the command line into one immutable set of options, starting
 * from the defaults and replacing one value per pair.
 */
using System.Globalization;

namespace Hexborough.Tools.KillTest;

/// <summary>Command-line options of the kill test; every one has a default.</summary>
internal sealed record KillTestOptions(int Kills, int Seed, int MaxDelayMs, int BackupEvery, int GroupMs, string? Dir)
{
    public static KillTestOptions Parse(string[] args)
    {
        // An odd count means some name lacks its value; the loop below would silently skip a last
        // lone argument.
        if (args.Length % 2 != 0) throw new ArgumentException("every option takes a value: --kills N, --seed N, --max-delay-ms N, --backup-every N, --group-ms N, --dir DIR");
        // The default seed comes from the system tick count, so runs differ unless --seed is
        // given.
        var o = new KillTestOptions(200, Environment.TickCount, 300, 250, 20, null);
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string value = args[i + 1];
            // Each pair builds on the previous result, so a repeated option keeps its last value:
            // --kills 5 --kills 9 gives 9.
            o = args[i] switch
            {
                "--kills" => o with { Kills = int.Parse(value, CultureInfo.InvariantCulture) },
                "--seed" => o with { Seed = int.Parse(value, CultureInfo.InvariantCulture) },
                "--max-delay-ms" => o with { MaxDelayMs = int.Parse(value, CultureInfo.InvariantCulture) },
                "--backup-every" => o with { BackupEvery = int.Parse(value, CultureInfo.InvariantCulture) },
                "--group-ms" => o with { GroupMs = int.Parse(value, CultureInfo.InvariantCulture) },
                "--dir" => o with { Dir = value },
                _ => throw new ArgumentException("unknown option " + args[i] + "; use --kills, --seed, --max-delay-ms, --backup-every, --group-ms, --dir"),
            };
        }

        return o;
    }
}
