using Hexborough.Platform.Save;

namespace Hexborough.Desktop.CommandLine;

/// <summary>The files a run writes at the player's word, asked of <see cref="OutputGuard"/> before the run starts.</summary>
public static class Outputs
{
    /// <summary>Every file the options name for writing.</summary>
    public static List<string> Of(Options options)
    {
        var files = new List<string>();
        if (options.ExportSave != null)
            files.Add(options.ExportSave);
        if (options.DumpLayout != null)
            files.Add(options.DumpLayout);
        if (options.FrameLog != null)
            files.Add(options.FrameLog);
        if (options.Report != null)
        {
            // the report's table goes beside its JSON
            files.Add(options.Report);
            files.Add(Path.ChangeExtension(options.Report, ".txt"));
        }
        if (options.Screenshot != null)
        {
            if (options.Showcase != Options.AllShowcases)
                files.Add(options.Screenshot);
            else
            {
                string stem = Path.Combine(Path.GetDirectoryName(options.Screenshot) ?? "", Path.GetFileNameWithoutExtension(options.Screenshot));
                for (int n = 1; n <= 3; n++)
                    files.Add(stem + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + Path.GetExtension(options.Screenshot));
            }
        }
        return files;
    }

    /// <summary>Why one of them may not be written (naming it), or null.</summary>
    public static string? Refusal(Options options, string dataDir)
    {
        foreach (string file in Of(options))
        {
            if (OutputGuard.Refusal(file, dataDir) is { } why)
                return $"{file} cannot be written: {why}. Nothing was written.";
        }
        return null;
    }
}
