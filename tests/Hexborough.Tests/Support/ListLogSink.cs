using Hexborough.Platform.Services;

namespace Hexborough.Tests.Support;

/// <summary>Keeps logged lines so tests can see what the store reported.</summary>
internal sealed class ListLogSink : ILogSink
{
    public List<string> Lines { get; } = [];

    public void Log(string line) => Lines.Add(line);
}
