namespace Hexborough.Game.Scripting;

// key NAME: a key pressed for one frame and released on the next, as a player's tap of it.
public sealed partial class ScriptRunner
{
    /// <summary>The named keys a script may press besides the letters and digits.</summary>
    public static readonly string[] NamedKeys =
    {
        "escape", "space", "return", "tab", "backspace", "left", "right", "up", "down", "home",
        "=", "-", "[+]", "[-]",
    };

    private IEnumerator<bool> Key(ScriptLine l, string argument)
    {
        string key = KeyName(argument);
        if (key.Length == 0)
            throw Error(l, $"knows the letters, the digits and {string.Join(", ", NamedKeys)} (plus, minus, esc), not '{argument}'");
        scene.input.SetKey(key, true);
        yield return true;
        scene.input.SetKey(key, false);
        output.WriteLine($"key {key}");
        yield return true;
    }

    /// <summary>The input name of a key as a script writes it ("Escape", "esc", "plus"); empty when unknown.</summary>
    public static string KeyName(string written)
    {
        string k = written.Trim().ToLowerInvariant();
        k = k switch
        {
            "esc" => "escape",
            "enter" => "return",
            "plus" => "=",
            "minus" => "-",
            _ => k,
        };
        if (k.Length == 1 && (char.IsAsciiLetterLower(k[0]) || char.IsAsciiDigit(k[0])))
            return k;
        return Array.IndexOf(NamedKeys, k) >= 0 ? k : "";
    }
}
