namespace Hexborough.Platform.Save;

/// <summary>Why the save cannot be written right now; <see cref="None"/> while the last commit succeeded.</summary>
public enum SaveProblem
{
    None,
    DiskFull,
    ReadOnly,
    InUse,
    DiskError,
}

/// <summary>The player-facing words for a <see cref="SaveProblem"/>, for logs and standard error (the window has its own terms).</summary>
public static class SaveProblems
{
    /// <summary>What is wrong ("the disk is full").</summary>
    public static string Reason(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "the disk is full",
        SaveProblem.ReadOnly => "the save file or its folder is read-only",
        SaveProblem.InUse => "the save is in use by another program",
        SaveProblem.DiskError => "the disk reported an error",
        _ => "",
    };

    /// <summary>What the player can do about it.</summary>
    public static string Advice(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "Free some disk space; the game keeps trying",
        SaveProblem.ReadOnly => "Make the data folder writable; the game keeps trying",
        SaveProblem.InUse => "Close the other program; the game keeps trying",
        SaveProblem.DiskError => "Check the disk; the game keeps trying",
        _ => "",
    };

    /// <summary>"Progress is not being saved: the disk is full. Free some disk space; the game keeps trying."</summary>
    public static string Message(SaveProblem problem) =>
        $"Progress is not being saved: {Reason(problem)}. {Advice(problem)}.";
}
