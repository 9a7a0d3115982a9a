namespace Hexborough.Game.Content;

/// <summary>Broken content: every problem names the file, the record and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<string> problems)
        : base("The game's content is broken:" + Environment.NewLine + string.Join(Environment.NewLine, problems.Select(p => "  - " + p)))
    {
        this.problems = problems;
    }

    public IReadOnlyList<string> problems { get; }
}
