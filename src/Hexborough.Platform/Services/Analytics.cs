using Hexborough.Platform.Save;

namespace Hexborough.Platform.Services;

/// <summary>Reports named events with text parameters; buffered until sent.</summary>
public interface IAnalytics
{
    bool active { get; }
    void Activate(string apiKey, int sessionTimeoutSeconds);
    void ReportEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
    void SendBufferedEvents();
}

/// <summary>Writes each event as a line to the log; the stand-in until a file client is wired.</summary>
public sealed class LogAnalytics : IAnalytics
{
    private readonly ILogSink log;
    private readonly List<string> buffered = new();

    public LogAnalytics(ILogSink log) => this.log = log;

    public bool active { get; private set; }
    public IReadOnlyList<string> sent => sentLines;
    private readonly List<string> sentLines = new();

    public void Activate(string apiKey, int sessionTimeoutSeconds) => active = true;

    public void ReportEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        string line = parameters == null || parameters.Count == 0
            ? $"Analytics event {name}"
            : $"Analytics event {name} {string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value))}";
        buffered.Add(line);
        log.Log(line);
    }

    public void SendBufferedEvents()
    {
        sentLines.AddRange(buffered);
        buffered.Clear();
    }
}
