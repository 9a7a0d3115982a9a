namespace Hexborough.Platform.Save;

/// <summary>
/// A save store that lives in memory only, for tests and showcase scenes. Commit and Backup write nothing.
/// </summary>
public sealed class MemorySaveStore : ISaveStore
{
    private readonly Dictionary<string, SaveValue> values = new(StringComparer.Ordinal);

    /// <summary>Creates an empty store whose own save file is called <paramref name="saveName"/>.</summary>
    public MemorySaveStore(string saveName = SqliteSaveStore.DefaultSaveName)
    {
        SaveName = saveName;
    }

    /// <summary>The name <see cref="DeleteSaveFile"/> treats as this store's own file.</summary>
    public string SaveName { get; }

    /// <summary>How many times <see cref="Commit"/> was called; lets tests check the runner commits.</summary>
    public int CommitCount { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <inheritdoc/>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc/>
    public bool TryGet(string key, out SaveValue value)
    {
        if (values.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }

        value = null!;
        return false;
    }

    /// <inheritdoc/>
    public void Set(string key, SaveValue value)
    {
        SaveKeys.Check(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    /// <inheritdoc/>
    public void Delete(string key) => values.Remove(key);

    /// <inheritdoc/>
    public void Commit() => CommitCount++;

    /// <inheritdoc/>
    public SaveProblem WriteProblem => SaveProblem.None;

    /// <inheritdoc/>
    public void DeleteSaveFile(string name)
    {
        SaveKeys.CheckFileName(name);
        if (string.Equals(name, SaveName, StringComparison.Ordinal))
        {
            values.Clear();
        }
    }

    /// <inheritdoc/>
    public void Backup()
    {
    }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
