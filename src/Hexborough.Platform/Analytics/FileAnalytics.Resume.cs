using System.Text;
using System.Text.Json;

namespace Hexborough.Platform.Analytics;

// Carrying the event and session numbers on from the reports an earlier run left behind.
public sealed partial class FileAnalytics
{
    // the newest lines are at the end; this much of it always holds several whole ones
    private const int TailBytes = 16 * 1024;

    /// <summary>The session the last run's reports reached; this run's first session follows it.</summary>
    private int lastSession;

    /// <summary>
    /// Reads the last whole line of the current file (or of the previous one, just after a rotation) and
    /// continues its sequence and session numbers, so a restart never starts again at 1. A file cut off
    /// mid-line by a crash counts from its last whole line; an unreadable one starts from 0.
    /// </summary>
    private void ResumeCounters()
    {
        cutShort = EndsMidLine(path);
        string previous = Path.Combine(Path.GetDirectoryName(path) ?? "", PreviousFileName);
        foreach (string file in new[] { path, previous })
            if (TryLastRecord(file, out long seq, out int lastSessionInFile))
            {
                sequence = seq;
                lastSession = lastSessionInFile;
                return;
            }
    }

    /// <summary>The current file ends in a line cut short (a crash): the next write starts a new line.</summary>
    private bool cutShort;

    private static bool EndsMidLine(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length == 0)
                return false;
            stream.Seek(-1, SeekOrigin.End);
            return stream.ReadByte() != '\n';
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool TryLastRecord(string file, out long seq, out int sessionInFile)
    {
        seq = 0;
        sessionInFile = 0;
        try
        {
            if (!File.Exists(file))
                return false;
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            long start = Math.Max(0, stream.Length - TailBytes);
            stream.Seek(start, SeekOrigin.Begin);
            var bytes = new byte[stream.Length - start];
            stream.ReadExactly(bytes);
            string[] lines = Encoding.UTF8.GetString(bytes).Split('\n');
            // the first piece may be the end of a line cut by the tail: never read
            for (int i = lines.Length - 1; i >= (start > 0 ? 1 : 0); i--)
                if (TryParse(lines[i], out seq, out sessionInFile))
                    return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Analytics: cannot read {file} to carry its numbers on: {e.Message}; numbering starts again");
        }
        return false;
    }

    private static bool TryParse(string line, out long seq, out int sessionInLine)
    {
        seq = 0;
        sessionInLine = 0;
        if (line.Trim().Length == 0)
            return false;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("seq", out JsonElement s) || !s.TryGetInt64(out seq)
                || !root.TryGetProperty("session", out JsonElement n) || !n.TryGetInt32(out sessionInLine) || seq < 0 || sessionInLine < 0)
                return false;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
