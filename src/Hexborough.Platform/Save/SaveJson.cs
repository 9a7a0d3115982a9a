using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hexborough.Platform.Save;

/// <summary>
/// Export and import of a whole save as one JSON object, in the forms a person would write by hand:
/// numbers, ISO-8601 date text, arrays, and a dictionary as an object such as <c>{"0":"00Capital"}</c>.
/// Floats are written in their shortest round-trip form, so an export read back gives the same bits. A float
/// that is not a number or infinite is written as the text "NaN", "Infinity" or "-Infinity".
/// </summary>
public static partial class SaveJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // saves are read by players in an editor; keep their city names readable
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes every key of <paramref name="store"/> to <paramref name="path"/>, sorted by key.</summary>
    /// <remarks>Writes a temp file beside <paramref name="path"/> and renames it, so a failed export leaves any earlier file whole.</remarks>
    /// <param name="store">The save to write out.</param>
    /// <param name="path">The file to write.</param>
    /// <param name="dataDir">The data folder, none of whose files an export may replace.</param>
    /// <exception cref="SaveExportException">The path is a folder, a device, a pipe, a link or a file the game keeps, or its folder is missing.</exception>
    public static void Export(ISaveStore store, string path, string? dataDir = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        if (OutputGuard.Refusal(full, dataDir) is { } why)
        {
            throw new SaveExportException($"{full} cannot be written: {why}. Name a new or an existing plain file.");
        }

        string? folder = Path.GetDirectoryName(full);
        if (folder == null || !Directory.Exists(folder))
        {
            throw new SaveExportException($"The folder {folder} does not exist. Create it first, or name a file in another folder.");
        }

        path = full;
        var keys = new List<string>(store.Keys);
        keys.Sort(StringComparer.Ordinal);
        // a name of its own: whatever already stands beside the file is never opened
        string temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                {
                    writer.WriteStartObject();
                    foreach (var key in keys)
                    {
                        if (store.TryGet(key, out var value))
                        {
                            writer.WritePropertyName(key);
                            WriteValue(writer, value);
                        }
                    }

                    writer.WriteEndObject();
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>The largest file import reads; a whole map's save is a few kilobytes.</summary>
    public const long MaxImportBytes = 1 << 20;

    /// <summary>
    /// Replaces the whole save with the file at <paramref name="path"/>. The file is parsed and checked first;
    /// only a valid file deletes the old keys and sets its own, and all of it is written in one commit.
    /// </summary>
    /// <param name="store">The save to replace.</param>
    /// <param name="path">The JSON file.</param>
    /// <param name="schema">Every key the game knows, with its kind; other keys refuse the file.</param>
    /// <param name="check">The game's own rules: returns why the values cannot be used, or <c>null</c>.</param>
    /// <exception cref="SaveImportException">The file could not be read or is not a valid save; the store is untouched.</exception>
    public static void Import(
        ISaveStore store, string path, IReadOnlyDictionary<string, SaveValueKind> schema,
        Func<IReadOnlyDictionary<string, SaveValue>, string?>? check = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        var imported = Read(path, schema);
        if (imported.Count == 0)
        {
            throw new SaveImportException("The file holds none of the save's keys: nothing to import.");
        }

        if (check?.Invoke(imported) is { } refusal)
        {
            throw new SaveImportException(refusal);
        }

        var old = new List<string>(store.Keys);
        foreach (var key in old)
        {
            store.Delete(key);
        }

        foreach (var pair in imported)
        {
            store.Set(pair.Key, pair.Value);
        }

        store.Commit();
    }

    /// <summary>Reads and parses the file at <paramref name="path"/>, refusing one larger than <see cref="MaxImportBytes"/> unread.</summary>
    /// <exception cref="SaveImportException">The file could not be read, is too large or is not a valid save.</exception>
    public static IReadOnlyDictionary<string, SaveValue> Read(string path, IReadOnlyDictionary<string, SaveValueKind> schema)
    {
        string json;
        try
        {
            // a plain file only, size-checked before it is read: a device or a pipe would never end or never answer
            json = Services.InputFile.ReadText(path, MaxImportBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveImportException($"The file could not be read: {e.Message}", inner: e);
        }

        return Parse(json, schema);
    }

    private static void WriteValue(Utf8JsonWriter writer, SaveValue value)
    {
        switch (value.Kind)
        {
            case SaveValueKind.Int:
                writer.WriteNumberValue(value.Int);
                break;
            case SaveValueKind.Float:
                WriteFloat(writer, value.Float);
                break;
            case SaveValueKind.Double:
                WriteDouble(writer, value.Double);
                break;
            case SaveValueKind.DateTime:
                writer.WriteStringValue(value.DateTime.ToString("o", CultureInfo.InvariantCulture));
                break;
            case SaveValueKind.IntList:
                writer.WriteStartArray();
                foreach (var item in value.IntList!) writer.WriteNumberValue(item);
                writer.WriteEndArray();
                break;
            case SaveValueKind.FloatList:
                writer.WriteStartArray();
                foreach (var item in value.FloatList!) WriteFloat(writer, item);
                writer.WriteEndArray();
                break;
            default:
                var entries = new List<KeyValuePair<int, string>>(value.Dictionary!);
                entries.Sort(static (a, b) => a.Key.CompareTo(b.Key));
                writer.WriteStartObject();
                foreach (var pair in entries)
                {
                    writer.WriteString(pair.Key.ToString(CultureInfo.InvariantCulture), pair.Value);
                }

                writer.WriteEndObject();
                break;
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteStringValue(NonFiniteName(value));
        }
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteStringValue(NonFiniteName(value));
        }
    }

    private static string NonFiniteName(double value) =>
        double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";
}
