/*
 * Copies the choices found in the parsed settings root into this object's properties, one
 * independent check per entry. Load calls Read after parsing, and the names and forms expected
 * here are those Save writes, so both must change together. An absent entry changes nothing and
 * logs nothing; a rejected one goes to Odd and leaves its property as it was.
 */
using System.Text.Json;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.UI;

// Reading the file value by value: an odd entry keeps its default, is logged, and the rest stay as chosen.
public sealed partial class SettingsFile
{
    /// <summary>
    /// The root must be a JSON object, which Load checks first: TryGetProperty throws
    /// InvalidOperationException on other kinds, and Load does not catch that.
    /// </summary>
    private void Read(JsonElement root, ILogSink log)
    {
        if (root.TryGetProperty("language", out JsonElement l))
        {
            // Save writes null while no language is picked, so null passes without a log line.
            if (l.ValueKind == JsonValueKind.String)
                language = l.GetString();
            else if (l.ValueKind != JsonValueKind.Null)
                Odd(log, "language", l);
        }
        if (root.TryGetProperty("sound", out JsonElement s))
        {
            if (s.ValueKind is JsonValueKind.True or JsonValueKind.False)
                soundOn = s.GetBoolean();
            else
                Odd(log, "sound", s);
        }
        if (root.TryGetProperty("effectsVolume", out JsonElement v))
        {
            // The kind is tested first because TryGetSingle throws on a non-number. Out-of-range
            // volumes are rejected, not clamped: 1.5 leaves the property unchanged.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float volume) && volume is >= 0f and <= 1f)
                effectsVolume = volume;
            else
                Odd(log, "effectsVolume", v);
        }
        if (root.TryGetProperty("offlineCapHours", out JsonElement c))
        {
            // A cap of 0 is found at index 0 and accepted; 3 gives -1 and is logged.
            if (c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out int cap) && Array.IndexOf(OfflineCapChoices, cap) >= 0)
                offlineCapHours = cap;
            else
                Odd(log, "offlineCapHours", c);
        }
        if (root.TryGetProperty("notation", out JsonElement n))
        {
            if (n.ValueKind == JsonValueKind.String && NumberNotations.TryParse(n.GetString(), out NumberNotation parsed))
                notation = parsed;
            else
                Odd(log, "notation", n);
        }
        if (root.TryGetProperty("uiScale", out JsonElement u))
        {
            // Null means the scale follows the window, so it is not logged.
            if (u.ValueKind == JsonValueKind.Number && u.TryGetInt32(out int scale) && scale is >= MinUiScale and <= MaxUiScale)
                uiScale = scale;
            else if (u.ValueKind != JsonValueKind.Null)
                Odd(log, "uiScale", u);
        }
        if (root.TryGetProperty("advice", out JsonElement a))
        {
            if (a.ValueKind == JsonValueKind.String && AdviceLevels.TryParse(a.GetString(), out AdviceLevel level))
                advice = level;
            else
                Odd(log, "advice", a);
        }
    }

    /// <summary>
    /// Raw text keeps a string's quotes, so "8" and 8 differ in the log.
    /// </summary>
    private static void Odd(ILogSink log, string name, JsonElement value) =>
        log.Log($"Settings: {name} {value.GetRawText()} is not a value the game knows; its default is used");
}
