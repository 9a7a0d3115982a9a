/*
 * Supplies sample save values for store tests and reads a store's contents back for comparison.
 * The samples sit in one shared table, from which come the theory keys and, through their kinds, a
 * schema. Contents can be read two ways: through the store's own interface as typed values, or
 * straight from the SQLite file as raw bytes, which shows only what has been committed there.
 */
using Hexborough.Platform.Save;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Hexborough.Tests.Support;

/// <summary>Values of every kind, with the awkward edges (extremes, -0, NaN, subnormals, empty, non-ASCII).</summary>
internal static class SaveSamples
{
    /// <summary>
    /// Keys must be unique in effect: the indexer initializer lets a later duplicate silently
    /// replace the earlier sample.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SaveValue> EveryKind = new Dictionary<string, SaveValue>
    {
        ["int.zero"] = SaveValue.Of(0),
        ["int.min"] = SaveValue.Of(int.MinValue),
        ["int.max"] = SaveValue.Of(int.MaxValue),
        ["float.tenth"] = SaveValue.Of(0.1f),
        ["float.negzero"] = SaveValue.Of(-0f),
        ["float.subnormal"] = SaveValue.Of(float.Epsilon),
        ["float.max"] = SaveValue.Of(float.MaxValue),
        ["float.nan"] = SaveValue.Of(float.NaN),
        ["double.tenth"] = SaveValue.Of(0.1),
        ["double.pi"] = SaveValue.Of(Math.PI),
        ["double.negzero"] = SaveValue.Of(-0.0),
        ["double.tiny"] = SaveValue.Of(double.Epsilon),
        ["double.infinity"] = SaveValue.Of(double.NegativeInfinity),
        ["date.utc"] = SaveValue.Of(new DateTime(2026, 12, 23, 7, 15, 0, DateTimeKind.Utc).AddTicks(1234567)),
        ["date.unspecified"] = SaveValue.Of(new DateTime(1999, 1, 2, 3, 4, 5, DateTimeKind.Unspecified)),
        ["date.min"] = SaveValue.Of(DateTime.MinValue),
        ["date.max"] = SaveValue.Of(DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc)),
        ["ints.empty"] = SaveValue.Of(Array.Empty<int>()),
        ["ints.some"] = SaveValue.Of(new[] { int.MinValue, -1, 0, 7, int.MaxValue }),
        ["floats.empty"] = SaveValue.Of(Array.Empty<float>()),
        ["floats.some"] = SaveValue.Of(new[] { 0.1f, -0f, 1e-40f, 3.4028235e38f, 16777217f }),
        ["dict.empty"] = SaveValue.Of(new Dictionary<int, string>()),
        ["dict.names"] = SaveValue.Of(new Dictionary<int, string> { [0] = "00Capital", [-5] = "", [12] = "Łódź \"Ost\" 🏰" }),
    };

    /// <summary>
    /// Hands out keys rather than values, so a theory takes a plain string and looks its value up
    /// in the table; an entry added there becomes a case by itself.
    /// </summary>
    public static TheoryData<string> EveryKindKeys()
    {
        var data = new TheoryData<string>();
        foreach (var key in EveryKind.Keys) data.Add(key);
        return data;
    }

    /// <summary>
    /// The kind comes from each value, not from the prefix of its key, so "int.zero" and "int.max"
    /// get the same kind.
    /// </summary>
    public static Dictionary<string, SaveValueKind> SchemaOf(IReadOnlyDictionary<string, SaveValue> values)
    {
        var schema = new Dictionary<string, SaveValueKind>();
        foreach (var pair in values) schema[pair.Key] = pair.Value.Kind;
        return schema;
    }

    /// <summary>Every row as the file holds it, read through a separate connection.</summary>
    public static Dictionary<string, byte[]> RowsOnDisk(string path)
    {
        // A NULL value is stored here as an empty array, so it looks the same as a zero-length
        // blob.
        var rows = new Dictionary<string, byte[]>();
        // Read-only mode makes a missing file fail instead of being created, and without pooling
        // the file is released on return.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read()) rows[reader.GetString(0)] = reader.IsDBNull(1) ? [] : reader.GetFieldValue<byte[]>(1);
        // the save's identity is written beside the values, not one of them
        rows.Remove(SqliteSaveStore.IdentityKey);
        return rows;
    }

    /// <summary>
    /// Builds a new dictionary, so keys the store gains or loses later do not change the result.
    /// </summary>
    public static Dictionary<string, SaveValue> Snapshot(ISaveStore store)
    {
        var copy = new Dictionary<string, SaveValue>();
        foreach (var key in store.Keys)
        {
            store.TryGet(key, out var value);
            copy[key] = value;
        }

        return copy;
    }
}
