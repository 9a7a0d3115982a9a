using Hexborough.Platform.Save;

namespace Hexborough.Tests.Support;

/// <summary>
/// An in-memory save that also keeps what its last commit handed over, which is what a crash or a kill
/// would leave on the disk. Tests compare it with the live state.
/// </summary>
public sealed class DiskLikeSaveStore : ISaveStore
{
    private readonly MemorySaveStore live = new();
    private readonly Dictionary<string, SaveValue> disk = new(StringComparer.Ordinal);

    /// <summary>What the last commit wrote.</summary>
    public IReadOnlyDictionary<string, SaveValue> OnDisk => disk;

    public int Commits { get; private set; }

    /// <summary>Set to make every commit fail with this reason, as a full or read-only disk would.</summary>
    public SaveProblem FailWith { get; set; }

    public SaveProblem WriteProblem { get; private set; }

    public IReadOnlyCollection<string> Keys => live.Keys;

    public bool HasKey(string key) => live.HasKey(key);

    public bool TryGet(string key, out SaveValue value) => live.TryGet(key, out value);

    public void Set(string key, SaveValue value) => live.Set(key, value);

    public void Delete(string key) => live.Delete(key);

    public void Commit()
    {
        Commits++;
        WriteProblem = FailWith;
        if (FailWith != SaveProblem.None)
            return;
        disk.Clear();
        foreach (string key in live.Keys)
            if (live.TryGet(key, out SaveValue value))
                disk[key] = value;
    }

    public void DeleteSaveFile(string name) => live.DeleteSaveFile(name);

    /// <summary>How many backups were asked for.</summary>
    public int Backups { get; private set; }

    public void Backup() => Backups++;

    public void Dispose()
    {
    }
}
