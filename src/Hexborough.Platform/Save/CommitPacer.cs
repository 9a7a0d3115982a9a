using System.Diagnostics;

namespace Hexborough.Platform.Save;

/// <summary>
/// Decides when the scene hands its buffered save changes to the disk. At real time every frame and fixed
/// step commits. A run faster than real time (headless play, a catch-up) groups the steps of at most
/// <see cref="Interval"/> of wall time into one commit, so the synced write no longer bounds the run; a
/// commit still only ever happens between two steps, so it holds whole steps.
/// </summary>
public sealed class CommitPacer
{
    /// <summary>The longest wall time a grouped run keeps changes in memory only.</summary>
    public static readonly TimeSpan DefaultInterval = TimeSpan.FromMilliseconds(20);

    private readonly Func<long> wallTicks;
    private readonly long ticksPerSecond;
    private readonly long intervalTicks;
    private long lastCommit;

    /// <summary>Creates a pacer on the process's monotonic clock.</summary>
    public CommitPacer()
        : this(DefaultInterval, Stopwatch.GetTimestamp, Stopwatch.Frequency)
    {
    }

    /// <summary>Creates a pacer on <paramref name="wallTicks"/>, which counts <paramref name="ticksPerSecond"/>; tests pass their own clock.</summary>
    public CommitPacer(TimeSpan interval, Func<long> wallTicks, long ticksPerSecond)
    {
        ArgumentNullException.ThrowIfNull(wallTicks);
        if (interval < TimeSpan.Zero || ticksPerSecond <= 0)
            throw new ArgumentOutOfRangeException(nameof(interval), "The interval and the tick rate must not be negative.");
        Interval = interval;
        this.wallTicks = wallTicks;
        this.ticksPerSecond = ticksPerSecond;
        intervalTicks = (long)(interval.TotalSeconds * ticksPerSecond);
        lastCommit = wallTicks();
    }

    /// <summary>The longest wall time between two commits while <see cref="grouped"/>.</summary>
    public TimeSpan Interval { get; }

    /// <summary>Whether steps are grouped (the game runs faster than real time); off, every step commits.</summary>
    public bool grouped { get; set; }

    /// <summary>Whether the changes buffered so far should be committed now.</summary>
    public bool Due()
    {
        if (!grouped)
            return true;
        return wallTicks() - lastCommit >= intervalTicks;
    }

    /// <summary>The wall clock, in ticks of this pacer.</summary>
    public long WallTicks => wallTicks();

    /// <summary>Wall seconds from <paramref name="ticks"/> (an earlier <see cref="WallTicks"/>) to now.</summary>
    public double SecondsSince(long ticks) => (wallTicks() - ticks) / (double)ticksPerSecond;

    /// <summary>Notes that a commit was just made, so the next group starts now.</summary>
    public void Committed() => lastCommit = wallTicks();
}
