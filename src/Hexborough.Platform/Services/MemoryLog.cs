using Hexborough.Platform.Save;

namespace Hexborough.Platform.Services;

/// <summary>A log that keeps its lines in memory (tests read them) and forwards them if asked.</summary>
public sealed class MemoryLog : ILogSink
{
    private readonly List<string> lines = new();
    private readonly ILogSink? next;

    public MemoryLog(ILogSink? next = null) => this.next = next;

    public IReadOnlyList<string> Lines => lines;

    public void Log(string line)
    {
        lines.Add(line);
        next?.Log(line);
    }

    public bool Contains(string fragment)
    {
        foreach (string line in lines)
            if (line.Contains(fragment, StringComparison.Ordinal))
                return true;
        return false;
    }
}
