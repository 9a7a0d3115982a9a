using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI;

/// <summary>
/// What a widget's text tells the player to do, in a form a driver can act on: named entries of values,
/// written with the widget in the layout dump ("hint": {"build": ["Farm"], "on": ["Default"]}). The
/// text stays what the player reads; this only repeats it without the words.
/// </summary>
public sealed class ActionHint : Component
{
    private readonly SortedDictionary<string, List<string>> entries = new(StringComparer.Ordinal);

    public bool isEmpty
    {
        get
        {
            foreach (List<string> values in entries.Values)
                if (values.Count > 0)
                    return false;
            return true;
        }
    }

    /// <summary>Forgets every entry (the lists are kept for the next hint).</summary>
    public void Clear()
    {
        foreach (List<string> values in entries.Values)
            values.Clear();
    }

    /// <summary>Adds one value under a name ("build", "Farm"), once unless told; lists read side by side keep repeats.</summary>
    public void Add(string name, string value, bool once = true)
    {
        if (!entries.TryGetValue(name, out List<string>? values))
            entries[name] = values = new List<string>();
        if (!once || !values.Contains(value))
            values.Add(value);
    }

    /// <summary>The values under a name (empty when none).</summary>
    public IReadOnlyList<string> Get(string name) =>
        entries.TryGetValue(name, out List<string>? values) ? values : Array.Empty<string>();

    /// <summary>A copy of the entries that have values, for a dump that outlives this frame.</summary>
    public IReadOnlyDictionary<string, string[]> Snapshot()
    {
        var copy = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach ((string name, List<string> values) in entries)
            if (values.Count > 0)
                copy[name] = values.ToArray();
        return copy;
    }

    /// <summary>Copies another hint's entries into this one, after clearing it.</summary>
    public void CopyFrom(ActionHint? other)
    {
        Clear();
        if (other == null)
            return;
        foreach ((string name, List<string> values) in other.entries)
            foreach (string v in values)
                Add(name, v, once: false);
    }
}
