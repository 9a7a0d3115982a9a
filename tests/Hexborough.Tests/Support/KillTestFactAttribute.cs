using Xunit;

namespace Hexborough.Tests.Support;

/// <summary>A fact that runs only when HEXBOROUGH_KILLTEST=1: the kill test takes about a minute.</summary>
public sealed class KillTestFactAttribute : FactAttribute
{
    public const string Variable = "HEXBOROUGH_KILLTEST";

    public KillTestFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
        {
            Skip = $"set {Variable}=1 to run the kill test (tools/killtest/run.sh)";
        }
    }
}
