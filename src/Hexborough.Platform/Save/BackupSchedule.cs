namespace Hexborough.Platform.Save;

/// <summary>
/// Tells the game when another periodic backup is due: after every ten minutes of play. Play time, not wall
/// time, so a paused or minimised game makes no backups of an unchanged save.
/// </summary>
public sealed class BackupSchedule
{
    /// <summary>The default gap between backups, in seconds of play.</summary>
    public const double DefaultIntervalSeconds = 600;

    /// <summary>Creates a schedule that is due every <paramref name="intervalSeconds"/> of play.</summary>
    public BackupSchedule(double intervalSeconds = DefaultIntervalSeconds)
    {
        if (!(intervalSeconds > 0) || double.IsInfinity(intervalSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(intervalSeconds), intervalSeconds, "The interval must be a positive number of seconds.");
        }

        IntervalSeconds = intervalSeconds;
    }

    /// <summary>The gap between backups, in seconds of play.</summary>
    public double IntervalSeconds { get; }

    /// <summary>Seconds of play since the last backup was due (or since <see cref="Reset"/>).</summary>
    public double SecondsSinceLast { get; private set; }

    /// <summary>Adds <paramref name="playSeconds"/> of play; a negative, infinite or NaN time counts as none.</summary>
    /// <returns><c>true</c> when a backup is due now; the count then starts again from zero.</returns>
    public bool Advance(double playSeconds)
    {
        // a clock that went back (or a broken frame time) is no play at all, never a crash
        if (!(playSeconds >= 0) || double.IsInfinity(playSeconds))
        {
            playSeconds = 0;
        }

        SecondsSinceLast += playSeconds;
        if (SecondsSinceLast < IntervalSeconds)
        {
            return false;
        }

        // a long frame still makes one backup, not several in a row
        SecondsSinceLast = 0;
        return true;
    }

    /// <summary>Starts the count again, for a backup made for another reason (a load, a manual save).</summary>
    public void Reset() => SecondsSinceLast = 0;
}
