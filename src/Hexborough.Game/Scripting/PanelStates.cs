using Hexborough.Game.Scene;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scripting;

/// <summary>
/// Opens a registered panel state (<see cref="PanelRegistry"/>) on a started game past the tutorial,
/// as a player would: the panel screenshots, the layout checks and the layer checks all open the
/// panels this way, from the scene's own list.
/// </summary>
public static class PanelStates
{
    /// <summary>The names of the panel states the scene registered, in the order they were built.</summary>
    public static List<string> Names(GameSession s)
    {
        var names = new List<string>();
        foreach (PanelRegistry.Entry e in s.game.panels.Entries)
            names.Add(e.name);
        return names;
    }

    /// <summary>
    /// Opens the named state; the camera glide has ended after it. Throws a <see cref="ScriptException"/>
    /// for an unknown name, for a command that cannot be done, and when what the state shows is not shown.
    /// </summary>
    public static void Open(GameSession s, string name)
    {
        PanelRegistry.Entry entry = s.game.panels.Find(name)
            ?? throw new ScriptException(0, "panel " + name, "no such panel; the panels are " + string.Join(", ", Names(s)));
        s.game.tutorialController.stageTutorial = 16;
        s.game.playerData.compliteAllTutorial = true;
        // the camera glides to a selected tile in 0.4 s
        new ScriptRunner(s).Run(ScriptLine.ParseInline(entry.opening + "; wait 0.6"));
        entry.openByCode?.Invoke();
        if (entry.settleSeconds > 0f)
            s.Run(entry.settleSeconds);
        if (entry.shows != null && !entry.shows.activeInHierarchy)
            throw new ScriptException(0, "panel " + name, $"'{entry.shows.name}' is not shown after \"{entry.opening}\"");
    }
}
