using Hexborough.Platform.Core;

namespace Hexborough.Game.UI.Kit;

/// <summary>
/// Every panel the scene builds, each with what a player does to see it (in the script language of
/// docs/commands.md). A panel registers itself where it is built; the layout checks, the panel
/// screenshots and the layer checks walk this list, so a new panel is covered without editing them.
/// The kit also keeps every modal it built, so a modal left out of the list is found.
/// </summary>
public sealed class PanelRegistry
{
    /// <summary>
    /// One panel state: its name, the commands that open it, what shows while it is open (a modal's
    /// backdrop, a panel's root), and for what no button opens, the code that opens it after the commands.
    /// </summary>
    public sealed record Entry(string name, string opening, GameObject? shows, Action? openByCode, float settleSeconds);

    private readonly List<Entry> entries = new();
    private readonly List<GameObject> modals = new();

    /// <summary>The registered panel states, in the order they were built.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Every modal backdrop the kit built.</summary>
    public IReadOnlyList<GameObject> Modals => modals;

    /// <summary>Registers a panel state; a name used twice is a programming error.</summary>
    public Entry Add(string name, string opening, GameObject? shows = null, Action? openByCode = null, float settleSeconds = 0f)
    {
        if (Find(name) != null)
            throw new InvalidOperationException($"the panel '{name}' is registered twice");
        var entry = new Entry(name, opening, shows, openByCode, settleSeconds);
        entries.Add(entry);
        return entry;
    }

    public Entry? Find(string name)
    {
        foreach (Entry e in entries)
            if (e.name == name)
                return e;
        return null;
    }

    /// <summary>The names of the modals the kit built that no registered state shows: panels nobody opens in a check.</summary>
    public List<string> Unregistered()
    {
        var missing = new List<string>();
        foreach (GameObject m in modals)
        {
            bool found = false;
            foreach (Entry e in entries)
                found |= e.shows == m;
            if (!found)
                missing.Add(m.name);
        }
        return missing;
    }

    internal void Built(GameObject backdrop) => modals.Add(backdrop);
}
