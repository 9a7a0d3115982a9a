/*
 * Turns the JSON text of a save into typed values, taking the type of each key from the caller's
 * schema and not from the look of the JSON. Parse walks the root object once, and for each known,
 * unrepeated key calls ReadValue, which picks the reader for that kind. The readers check the JSON
 * type before they convert, and build their refusals with WrongType and Describe. The first bad
 * key ends the parse, so the caller gets a full result or an exception, never a partial one.
 */
using System.Globalization;
using System.Text.Json;

namespace Hexborough.Platform.Save;

/// <summary>Strict reading of an exported save: every refusal names the key and says what was expected.</summary>
public static partial class SaveJson
{
    /// <summary>
    /// The "o" form demands exactly seven fraction digits, as Export writes them. The second form
    /// takes none to seven, so a handwritten "2026-12-23T07:15:00Z" passes. In both, K matches "Z",
    /// an offset or nothing.
    /// </summary>
    private static readonly string[] DateFormats = ["o", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK"];

    /// <summary>Reads a save exported by <see cref="Export"/> (or written by hand) and checks it against <paramref name="schema"/>.</summary>
    /// <param name="json">The JSON text: one object of keys.</param>
    /// <param name="schema">Every key the game knows, with its kind. Keys of the schema may be missing from the file.</param>
    /// <returns>The values, by key.</returns>
    /// <exception cref="SaveImportException">The text is not JSON, not an object, or a key is unknown, repeated or of the wrong type.</exception>
    public static IReadOnlyDictionary<string, SaveValue> Parse(string json, IReadOnlyDictionary<string, SaveValueKind> schema)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(schema);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new SaveImportException($"The file is not valid JSON: {e.Message}", inner: e);
        }

        // Elements read from the document's own memory and cannot be used once it is disposed, so
        // every value is converted to plain numbers, dates and strings inside this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new SaveImportException($"The file must hold one JSON object of keys, but holds {Describe(root)}.");
            }

            var result = new Dictionary<string, SaveValue>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                // The name is decoded on access, so reading it can already fail on a lone
                // surrogate; there is then no key to report, hence the null.
                string key = Text(property, static p => p.Name, null);
                if (!schema.TryGetValue(key, out var kind))
                {
                    throw new SaveImportException($"Unknown key '{key}': this version of the game has no such value.", key);
                }

                // JsonDocument keeps repeated properties and enumerates each of them, so a repeat
                // has to be caught here. Without this test, Add below would throw an
                // ArgumentException that does not name the fault to the player.
                if (result.ContainsKey(key))
                {
                    throw new SaveImportException($"Key '{key}' appears more than once.", key);
                }

                // The whole value is read inside Text, so a lone surrogate deep in a dictionary
                // entry is still reported under this key. Refusals thrown by the readers pass
                // through unchanged.
                result.Add(key, Text(property, p => ReadValue(key, kind, p.Value), key));
            }

            // Schema keys absent from the file are simply absent here, and "{}" gives an empty
            // result, which Import refuses itself.
            return result;
        }
    }

    // a lone surrogate ("\ud800") is valid JSON but no text: the reader throws when it is read as a string
    private static T Text<T>(JsonProperty property, Func<JsonProperty, T> read, string? key)
    {
        // JsonElement's typed getters throw this same exception type when the JSON type is wrong.
        // The readers must therefore test ValueKind first, or a plain type mismatch would be
        // reported as bad Unicode.
        try
        {
            return read(property);
        }
        catch (InvalidOperationException)
        {
            throw new SaveImportException(
                (key == null ? "A key" : $"Key '{key}'") + " holds text that is not valid Unicode (a lone surrogate such as \\ud800)", key);
        }
    }

    private static SaveValue ReadValue(string key, SaveValueKind kind, JsonElement element)
    {
        switch (kind)
        {
            case SaveValueKind.Int:
                return SaveValue.Of(ReadInt(key, element, where: ""));
            case SaveValueKind.Float:
                return SaveValue.Of(ReadFloat(key, element, where: ""));
            case SaveValueKind.Double:
                return SaveValue.Of(ReadDouble(key, element));
            case SaveValueKind.DateTime:
                return SaveValue.Of(ReadDateTime(key, element));
            case SaveValueKind.IntList:
            {
                var items = new List<int>(ExpectArray(key, element, "a list of whole numbers"));
                // The count is taken before the item is added, so positions start at zero: in [1,
                // 2, 2.5] the refusal names item 2.
                foreach (var item in element.EnumerateArray()) items.Add(ReadInt(key, item, where: $" item {items.Count}"));
                return SaveValue.Of(items);
            }

            case SaveValueKind.FloatList:
            {
                var items = new List<float>(ExpectArray(key, element, "a list of numbers"));
                foreach (var item in element.EnumerateArray()) items.Add(ReadFloat(key, item, where: $" item {items.Count}"));
                return SaveValue.Of(items);
            }

            case SaveValueKind.IntStringDictionary:
                return SaveValue.Of(ReadDictionary(key, element));
            default:
                // A bad kind is a mistake in the schema, not in the player's file, so it is not
                // reported as a SaveImportException.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, $"The schema gives key '{key}' an unknown kind.");
        }
    }

    private static int ReadInt(string key, JsonElement element, string where)
    {
        if (element.ValueKind != JsonValueKind.Number)
        {
            throw WrongType(key, where, "a whole number", element);
        }

        if (element.TryGetInt32(out int value))
        {
            return value;
        }

        // 3.0 and 1e2 are whole numbers too; only a real fraction or an overflow is refused
        if (element.TryGetDouble(out double number) && number == Math.Floor(number))
        {
            // A double holds every int exactly, so the bounds are precise and the cast loses
            // nothing: 1e2 becomes 100, while 2147483648 is whole but one too large and is refused
            // below.
            if (number >= int.MinValue && number <= int.MaxValue)
            {
                return (int)number;
            }

            throw new SaveImportException($"Key '{key}'{where}: {element.GetRawText()} is out of range for a whole number.", key);
        }

        throw new SaveImportException($"Key '{key}'{where}: expects a whole number but has the fractional value {element.GetRawText()}.", key);
    }

    private static float ReadFloat(string key, JsonElement element, string where)
    {
        // Only the three names Export writes for non-finite values are taken as text; any other
        // string, even "1.5", falls through to the type refusal.
        if (element.ValueKind == JsonValueKind.String && TryNonFinite(element.GetString(), out double special))
        {
            return (float)special;
        }

        if (element.ValueKind != JsonValueKind.Number)
        {
            throw WrongType(key, where, "a number", element);
        }

        // parse the text itself: going through double first could round twice
        float value = float.Parse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        // Parsing an oversized number yields infinity instead of throwing, so 1e39, valid JSON but
        // beyond float's range, is caught here.
        if (!float.IsFinite(value))
        {
            throw new SaveImportException($"Key '{key}'{where}: {element.GetRawText()} is out of range for a float.", key);
        }

        return value;
    }

    private static double ReadDouble(string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.String && TryNonFinite(element.GetString(), out double special))
        {
            return special;
        }

        if (element.ValueKind != JsonValueKind.Number)
        {
            throw WrongType(key, "", "a number", element);
        }

        double value = double.Parse(element.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!double.IsFinite(value))
        {
            throw new SaveImportException($"Key '{key}': {element.GetRawText()} is out of range for a number.", key);
        }

        return value;
    }

    private static DateTime ReadDateTime(string key, JsonElement element)
    {
        const string expected = "a date and time as ISO-8601 text, like \"2026-12-23T07:15:00Z\"";
        if (element.ValueKind != JsonValueKind.String)
        {
            throw WrongType(key, "", expected, element);
        }

        string text = element.GetString()!;
        // RoundtripKind keeps what the suffix says: "Z" gives a UTC time, no suffix an unspecified
        // one, and an offset is converted to local time.
        if (!DateTime.TryParseExact(text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value))
        {
            throw new SaveImportException($"Key '{key}': expects {expected} but has \"{text}\".", key);
        }

        return value;
    }

    private static Dictionary<int, string> ReadDictionary(string key, JsonElement element)
    {
        const string expected = "an object of whole-number keys and text values, like {\"0\": \"00Capital\"}";
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw WrongType(key, "", expected, element);
        }

        var result = new Dictionary<int, string>();
        foreach (var entry in element.EnumerateObject())
        {
            // Only digits with an optional leading sign pass, so "-1" is accepted but " 1" and
            // "1.0" are not.
            if (!int.TryParse(entry.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            {
                throw new SaveImportException($"Key '{key}': the entry name \"{entry.Name}\" is not a whole number.", key);
            }

            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                throw WrongType(key, $" entry \"{entry.Name}\"", "text", entry.Value);
            }

            // Repeats are judged by number, not spelling: "1" and "01" are both entry 1, and the
            // second is refused.
            if (!result.TryAdd(number, entry.Value.GetString()!))
            {
                throw new SaveImportException($"Key '{key}': the entry {number} appears more than once.", key);
            }
        }

        return result;
    }

    /// <summary>
    /// Checks the type before the caller enumerates, and returns the length so the list is
    /// allocated once at its final size.
    /// </summary>
    private static int ExpectArray(string key, JsonElement element, string expected) =>
        element.ValueKind == JsonValueKind.Array ? element.GetArrayLength() : throw WrongType(key, "", expected, element);

    private static bool TryNonFinite(string? text, out double value)
    {
        value = text switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => 0,
        };
        // The result comes from the text because the 0 set for other strings is only a filler. The
        // match is exact, so "nan" is refused.
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    /// <summary>
    /// The where part brings its own leading space or is empty, giving for example: Key 'k' item 2:
    /// expects a whole number but has a list.
    /// </summary>
    private static SaveImportException WrongType(string key, string where, string expected, JsonElement found) =>
        new($"Key '{key}'{where}: expects {expected} but has {Describe(found)}.", key);

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{element.GetString()}\"",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => $"the value {element.GetRawText()}",
        _ => "null",
    };
}
