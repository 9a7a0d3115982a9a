using System.Globalization;

namespace Hexborough.Platform.Save;

/// <summary>
/// How long a store whose disk fails waits before it tries again: three seconds, or less when the
/// HEXBOROUGH_SAVE_RETRY_MS variable asks for it (the disk tests watch a real game retry). A longer
/// wait or a value that is not a whole number of milliseconds is ignored.
/// </summary>
public static class CommitRetry
{
    public const string Variable = "HEXBOROUGH_SAVE_RETRY_MS";

    public static readonly TimeSpan Default = TimeSpan.FromSeconds(3);

    public static TimeSpan Interval(string? setting) =>
        int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out int ms) && ms >= 1 && ms <= Default.TotalMilliseconds
            ? TimeSpan.FromMilliseconds(ms)
            : Default;
}
