using Hexborough.Platform.Save;

namespace Hexborough.Desktop.CommandLine;

/// <summary>
/// The save of this run, as far as the process's last words need it: a crash report or an exit may only
/// say the progress is saved when the last commit succeeded and nothing is left unwritten.
/// </summary>
public static class SaveWatch
{
    private static ISaveStore? store;

    /// <summary>Remembers the store the run plays on.</summary>
    public static void Watch(ISaveStore played) => store = played;

    /// <summary>Why the latest progress is not on disk, or <see cref="SaveProblem.None"/>; unknown before a save was opened.</summary>
    public static SaveProblem Problem => store?.WriteProblem ?? SaveProblem.None;

    /// <summary>Whether a save was opened and its last commit succeeded.</summary>
    public static bool Saved => store != null && store.WriteProblem == SaveProblem.None;
}
