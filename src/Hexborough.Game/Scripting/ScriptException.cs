namespace Hexborough.Game.Scripting;

/// <summary>A script command that cannot be done; the message is one line naming the command and why.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(int line, string command, string reason)
        : base(line > 0 ? $"line {line}: {command}: {reason}" : $"{command}: {reason}")
    {
        this.line = line;
        this.command = command;
        this.reason = reason;
    }

    public int line { get; }
    public string command { get; }
    public string reason { get; }
}
