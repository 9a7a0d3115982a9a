namespace Hexborough.Platform.Analytics;

/// <summary>One reported event as the file client keeps it until it is written.</summary>
/// <param name="sequence">Number of the event in this run, from 1.</param>
/// <param name="session">The session it belongs to; 0 when reported before activation.</param>
/// <param name="playTime">Seconds of play when it was reported.</param>
/// <param name="wallTime">Date and time when it was reported.</param>
/// <param name="name">The event name.</param>
/// <param name="parameters">The text parameters in the order they were given.</param>
public readonly record struct AnalyticsRecord(
    long sequence,
    int session,
    double playTime,
    DateTime wallTime,
    string name,
    IReadOnlyList<KeyValuePair<string, string>> parameters);
