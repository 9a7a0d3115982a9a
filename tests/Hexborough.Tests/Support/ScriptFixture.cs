using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Support;

/// <summary>Games for the script tests: past the tutorial, with the runner's output kept.</summary>
public static class ScriptFixture
{
    public static GameSession Started(MemorySaveStore store, double? money = null)
    {
        if (!store.HasKey(SaveKeys.StageTutorial))
            store.SaveInt(SaveKeys.StageTutorial, 16);
        if (money is double m)
            store.SaveDouble(SaveKeys.Money, m);
        store.Commit();
        GameSession session = GameFixture.Start(store);
        session.Step(0f);
        return session;
    }

    /// <summary>A script of docs/scripts/, found from the test's folder up to the repository root.</summary>
    public static string Script(string name)
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string path = Path.Combine(d.FullName, "docs", "scripts", name);
            if (File.Exists(path))
                return File.ReadAllText(path);
        }
        throw new FileNotFoundException("docs/scripts/" + name + " not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Runs the script; returns what the runner printed and the error that stopped it, if any.</summary>
    public static (string output, ScriptException? error) Run(GameSession session, string script, IScreenshotter? screenshots = null)
    {
        var output = new StringWriter();
        try
        {
            new ScriptRunner(session, output, screenshots).Run(ScriptLine.Parse(script));
            return (output.ToString(), null);
        }
        catch (ScriptException e)
        {
            return (output.ToString(), e);
        }
    }
}
