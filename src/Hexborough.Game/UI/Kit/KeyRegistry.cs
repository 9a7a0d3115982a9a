namespace Hexborough.Game.UI.Kit;

/// <summary>
/// Every key of the game with its line of the keys list (a term key, "Keys/Build"). Each binding
/// registers itself where its behaviour is wired; Settings → Keys and the README's table are checked
/// against this list. A binding with an action is handled here (<see cref="KeyDispatch"/>); one
/// without is handled by its owner (held keys, the season switch, the window's own keys).
/// </summary>
public sealed class KeyRegistry
{
    /// <summary>One line of the keys list: its term, the key names it listens to, and what a press does.</summary>
    public sealed record Binding(string term, IReadOnlyList<string> keys, Action? pressed);

    private readonly List<Binding> bindings = new();

    /// <summary>Every binding, in the order of the keys list.</summary>
    public IReadOnlyList<Binding> Bindings => bindings;

    /// <summary>Registers a binding; a term or a key name used twice is a programming error.</summary>
    public Binding Add(string term, IReadOnlyList<string> keys, Action? pressed = null)
    {
        foreach (Binding b in bindings)
        {
            if (b.term == term)
                throw new InvalidOperationException($"the key line '{term}' is registered twice");
            foreach (string k in keys)
                if (b.keys.Contains(k))
                    throw new InvalidOperationException($"the key '{k}' of '{term}' is already bound by '{b.term}'");
        }
        var binding = new Binding(term, keys, pressed);
        bindings.Add(binding);
        return binding;
    }
}
