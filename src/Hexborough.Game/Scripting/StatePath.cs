using System.Globalization;
using System.Text.Json;

namespace Hexborough.Game.Scripting;

/// <summary>Looks up a dotted path ("tiles.7.nameBuilding", "interface.buttons.buy-tile") in the state dump.</summary>
public static class StatePath
{
    /// <summary>The value at the path as text ("12.5", "true", "Farm"); null with a reason when there is none.</summary>
    public static string? Find(JsonElement root, string path, out string? reason)
    {
        JsonElement e = root;
        string walked = "";
        foreach (string part in path.Split('.'))
        {
            walked = walked.Length == 0 ? part : walked + "." + part;
            if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty(part, out JsonElement child))
            {
                e = child;
                continue;
            }
            if (e.ValueKind == JsonValueKind.Array && int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int i))
            {
                if (i < e.GetArrayLength())
                {
                    e = e[i];
                    continue;
                }
                reason = $"'{walked}' is past the end of a list of {e.GetArrayLength()}";
                return null;
            }
            reason = $"the state has no '{walked}'";
            return null;
        }
        reason = null;
        return e.ValueKind switch
        {
            JsonValueKind.String => e.GetString() ?? "",
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            JsonValueKind.Null => "null",
            JsonValueKind.Number => e.GetDouble().ToString("R", CultureInfo.InvariantCulture),
            _ => e.GetRawText(),
        };
    }

    /// <summary>Whether an actual value matches the expected text: numbers within a millionth, others exactly.</summary>
    public static bool Matches(string actual, string expected)
    {
        if (double.TryParse(actual, NumberStyles.Float, CultureInfo.InvariantCulture, out double a)
            && double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out double b))
            return Math.Abs(a - b) <= 1e-6 * Math.Max(1d, Math.Abs(b));
        return string.Equals(actual, expected, StringComparison.Ordinal);
    }
}
