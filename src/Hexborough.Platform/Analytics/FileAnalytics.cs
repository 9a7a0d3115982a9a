using System.Text;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Platform.Analytics;

/// <summary>
/// The analytics client of this build: nothing leaves the machine. Events are buffered with their text
/// parameters and appended as JSON lines to <see cref="FileName"/> in the data folder when the buffer is
/// sent, when a session times out (no event for the session timeout, in seconds of play) and at dispose.
/// Each event is also written to the log as "Analytics event NAME key=value, …". The API key is only
/// checked and fingerprinted; neither the file nor the log ever holds it.
/// </summary>
public sealed partial class FileAnalytics : IAnalytics, IDisposable
{
    /// <summary>The file in the data folder that receives the events.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>The file the reports before the current one's were moved to; older ones are gone.</summary>
    public const string PreviousFileName = "analytics.1.jsonl";

    /// <summary>The largest size of each of the two files (the current and the previous).</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>The size limit in use; tests lower it.</summary>
    internal long maxFileBytes { get; set; } = MaxFileBytes;

    /// <summary>Events kept while the file cannot be written; the oldest go first beyond this.</summary>
    public const int MaxBuffered = 10_000;

    private readonly ILogSink log;
    private readonly IClock clock;
    private readonly List<AnalyticsRecord> buffer = new();
    private Scene? attached;
    private double ownPlayTime;
    private double lastEventPlayTime;
    private bool sessionOpen;
    private bool writeFailing;
    private bool dropping;
    private bool disposed;
    private long sequence;

    /// <summary>A client that appends to <paramref name="path"/>.</summary>
    /// <param name="path">The JSON lines file, usually DataDir/analytics.jsonl.</param>
    /// <param name="log">Where activation and write failures are reported.</param>
    /// <param name="clock">The wall clock of the event stamps; the system clock when null.</param>
    public FileAnalytics(string path, ILogSink log, IClock? clock = null)
    {
        this.path = path;
        this.log = log;
        this.clock = clock ?? new SystemClock();
        ResumeCounters();
    }

    /// <summary>The file the events are appended to.</summary>
    public string path { get; }

    /// <summary>True once activated with a well-formed key.</summary>
    public bool active { get; private set; }

    /// <summary>Eight hex digits of the key's SHA-256: enough to tell keys apart, useless to anyone else.</summary>
    public string? keyFingerprint { get; private set; }

    /// <summary>Seconds of play without an event after which a session ends.</summary>
    public int sessionTimeoutSeconds { get; private set; } = 300;

    /// <summary>
    /// The current session: 0 before activation, then the one after the last run's (1 on a first run),
    /// and one more each time a session times out.
    /// </summary>
    public int session { get; private set; }

    /// <summary>Events reported and not yet in the file.</summary>
    public int bufferedCount => buffer.Count;

    /// <summary>Seconds of play: the attached scene's, or what <see cref="Advance"/> counted.</summary>
    public double playTime => attached?.time.time ?? ownPlayTime;

    /// <summary>Follows the scene's play time and checks the session timeout after every fixed step.</summary>
    public void Attach(Scene scene)
    {
        if (attached != null)
            attached.FixedStepCompleted -= CheckTimeout;
        attached = scene;
        scene.FixedStepCompleted += CheckTimeout;
    }

    /// <summary>Counts play time when no scene is attached (tools and tests).</summary>
    public void Advance(double seconds)
    {
        if (seconds > 0d)
            ownPlayTime += seconds;
        CheckTimeout();
    }

    /// <inheritdoc/>
    public void Activate(string apiKey, int sessionTimeoutSeconds)
    {
        if (active)
            return; // the configuration is built once
        if (!IsApiKey(apiKey))
        {
            log.Log("Analytics: the API key is not a GUID (8-4-4-4-12 hex digits); the client stays inactive");
            return;
        }
        keyFingerprint = Fingerprint(apiKey);
        this.sessionTimeoutSeconds = sessionTimeoutSeconds > 0 ? sessionTimeoutSeconds : 300;
        active = true;
        session = lastSession + 1;
        sessionOpen = true;
        lastEventPlayTime = playTime;
        log.Log($"Analytics: active (key {keyFingerprint}, session timeout {this.sessionTimeoutSeconds} s) writing {path}");
        // what was reported before activation goes out with the first session
        SendBufferedEvents();
    }

    /// <inheritdoc/>
    public void ReportEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (disposed)
            return;
        double now = playTime;
        if (active && (!sessionOpen || now - lastEventPlayTime >= sessionTimeoutSeconds))
        {
            // an event after the timeout opens the next session
            if (sessionOpen)
                EndSession();
            session++;
            sessionOpen = true;
        }
        lastEventPlayTime = now;
        var copy = new List<KeyValuePair<string, string>>(parameters?.Count ?? 0);
        if (parameters != null)
            foreach (KeyValuePair<string, string> p in parameters)
                copy.Add(p);
        if (buffer.Count >= MaxBuffered)
        {
            // only while the file refuses writes for a long time
            buffer.RemoveAt(0);
            if (!dropping)
                log.Log($"Analytics: more than {MaxBuffered} events wait for the file; the oldest are dropped");
            dropping = true;
        }
        buffer.Add(new AnalyticsRecord(++sequence, active ? session : 0, now, clock.Now, name, copy));
        // the same line the log client writes, so a run's log still tells what was reported
        log.Log(LogLine(name, copy));
    }

    /// <inheritdoc/>
    public void SendBufferedEvents()
    {
        if (active)
            Write();
    }

    /// <summary>Writes what is still buffered, activated or not: nothing reported is lost at exit.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        Write();
        disposed = true;
        if (attached != null)
            attached.FixedStepCompleted -= CheckTimeout;
        attached = null;
    }

    /// <summary>True for 36 characters of the form 8-4-4-4-12 hexadecimal digits.</summary>
    public static bool IsApiKey(string? key) =>
        key is { Length: 36 } && Guid.TryParseExact(key, "D", out _);

    private static string LogLine(string name, List<KeyValuePair<string, string>> parameters)
    {
        var line = new StringBuilder("Analytics event ").Append(name);
        for (int i = 0; i < parameters.Count; i++)
            line.Append(i == 0 ? " " : ", ").Append(parameters[i].Key).Append('=').Append(parameters[i].Value);
        return line.ToString();
    }

    private void CheckTimeout()
    {
        if (active && sessionOpen && playTime - lastEventPlayTime >= sessionTimeoutSeconds)
            EndSession();
    }

    private void EndSession()
    {
        sessionOpen = false;
        Write();
    }

    private static string Fingerprint(string key) => Sha256.Fingerprint(key.ToLowerInvariant());
}
