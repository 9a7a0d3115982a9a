/*
 * Builds, when the type is initialised, the table that pairs key codes with names;
 * InputFeeder.Feed walks it on each call and sets one named key per entry.
 */
using Microsoft.Xna.Framework.Input;

namespace Hexborough.Desktop.Window.Input;

/// <summary>The keys the game can ask for, by the lower-case names it uses ("e", "q", "space", "escape").</summary>
public static class KeyNames
{
    public static readonly (Keys key, string name)[] Table = Build();

    private static (Keys, string)[] Build()
    {
        var list = new List<(Keys, string)>();
        // Relies on the letter codes being contiguous: Keys.C - Keys.A is 2, and 'a' + 2 gives
        // "c". The digits below work the same way from D0.
        for (Keys k = Keys.A; k <= Keys.Z; k++)
            list.Add((k, ((char)('a' + (k - Keys.A))).ToString()));
        for (Keys k = Keys.D0; k <= Keys.D9; k++)
            list.Add((k, ((char)('0' + (k - Keys.D0))).ToString()));
        list.Add((Keys.Space, "space"));
        list.Add((Keys.Escape, "escape"));
        list.Add((Keys.Home, "home"));
        list.Add((Keys.Enter, "return"));
        list.Add((Keys.Tab, "tab"));
        list.Add((Keys.Back, "backspace"));
        list.Add((Keys.Left, "left"));
        list.Add((Keys.Right, "right"));
        list.Add((Keys.Up, "up"));
        list.Add((Keys.Down, "down"));
        list.Add((Keys.LeftShift, "left shift"));
        list.Add((Keys.RightShift, "right shift"));
        list.Add((Keys.LeftControl, "left ctrl"));
        list.Add((Keys.RightControl, "right ctrl"));
        // Named by its unshifted character. The keypad plus and minus get bracketed names, which
        // keeps the two pairs apart.
        list.Add((Keys.OemPlus, "="));
        list.Add((Keys.OemMinus, "-"));
        list.Add((Keys.Add, "[+]"));
        list.Add((Keys.Subtract, "[-]"));
        return list.ToArray();
    }
}
