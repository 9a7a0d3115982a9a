using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Xunit;

namespace Hexborough.Tests.Support;

/// <summary>The panels a game registers, for the checks that walk every panel; read from one game, once.</summary>
public static class PanelFixture
{
    private static readonly Lazy<List<string>> names = new(() =>
    {
        using GameSession s = GameFixture.Started();
        return PanelStates.Names(s);
    });

    public static IReadOnlyList<string> Names => names.Value;

    /// <summary>Every registered panel with every value of another axis (language, scale, window size).</summary>
    public static TheoryData<string, T> With<T>(IEnumerable<T> values)
    {
        var data = new TheoryData<string, T>();
        foreach (string panel in Names)
            foreach (T v in values)
                data.Add(panel, v);
        return data;
    }
}
