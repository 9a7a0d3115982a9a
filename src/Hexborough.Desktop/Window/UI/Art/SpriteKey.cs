namespace Hexborough.Desktop.Window.UI.Art;

public enum SpriteKind { Panel, Button, Circle, Bar, Icon, Building, Research, Unknown }

/// <summary>
/// What a sprite name of the widgets means: the plain shapes ("" or "Panel", "Button", "Circle",
/// "Bar"), painted icons ("Money" ... "Time", "Close", "Chest", "Lock", "Short"), building pictures
/// "Building/&lt;model family&gt;/&lt;era&gt;" and research pictures "Research&lt;n&gt;".
/// </summary>
public readonly record struct SpriteKey(SpriteKind Kind, string Name, int Number)
{
    public static readonly string[] Icons = { "Money", "Food", "Wood", "Stone", "People", "Right", "Down", "Ring", "Time", "Close", "Chest", "Lock", "Short" };

    public static SpriteKey Parse(string? sprite)
    {
        string s = sprite ?? "";
        switch (s)
        {
            case "" or "Panel": return new SpriteKey(SpriteKind.Panel, "Panel", 0);
            case "Button": return new SpriteKey(SpriteKind.Button, s, 0);
            case "Circle": return new SpriteKey(SpriteKind.Circle, s, 0);
            case "Bar": return new SpriteKey(SpriteKind.Bar, s, 0);
        }
        if (Array.IndexOf(Icons, s) >= 0)
            return new SpriteKey(SpriteKind.Icon, s, 0);
        if (s.StartsWith("Building/", StringComparison.Ordinal))
        {
            int slash = s.LastIndexOf('/');
            if (slash > "Building/".Length && int.TryParse(s.AsSpan(slash + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int era))
                return new SpriteKey(SpriteKind.Building, s["Building/".Length..slash], era);
        }
        if (s.StartsWith("Research", StringComparison.Ordinal)
            && int.TryParse(s.AsSpan("Research".Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return new SpriteKey(SpriteKind.Research, s, n);
        return new SpriteKey(SpriteKind.Unknown, s, 0);
    }

    /// <summary>Painted (not a stretchable shape): drawn from a square picture.</summary>
    public bool IsPicture => Kind is SpriteKind.Icon or SpriteKind.Building or SpriteKind.Research or SpriteKind.Unknown or SpriteKind.Circle;
}
