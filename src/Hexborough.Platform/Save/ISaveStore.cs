namespace Hexborough.Platform.Save;

/// <summary>
/// A key-value store for the player's save. Reads see every change at once; changes reach the disk
/// only on <see cref="Commit"/>, all together.
/// </summary>
public interface ISaveStore : IDisposable
{
    /// <summary>The keys currently held, buffered changes included. A live view: copy it before changing the store while enumerating.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>Whether <paramref name="key"/> holds a value (buffered changes included).</summary>
    bool HasKey(string key);

    /// <summary>Gets the value of <paramref name="key"/>.</summary>
    /// <returns><c>false</c> when the key is absent.</returns>
    bool TryGet(string key, out SaveValue value);

    /// <summary>Sets <paramref name="key"/> to <paramref name="value"/>; buffered until <see cref="Commit"/>.</summary>
    void Set(string key, SaveValue value);

    /// <summary>Removes <paramref name="key"/> (nothing happens when it is absent); buffered until <see cref="Commit"/>.</summary>
    void Delete(string key);

    /// <summary>
    /// Writes every buffered change in one transaction. Called by the engine runner at the end of every frame
    /// and every fixed step; cheap when nothing changed. Never throws for a failing disk: the changes are kept
    /// for the next call and the failure is logged.
    /// </summary>
    void Commit();

    /// <summary>
    /// Why the last commit failed, or <see cref="SaveProblem.None"/> when it succeeded (or nothing was written yet).
    /// Nothing may say "saved" while this is set.
    /// </summary>
    SaveProblem WriteProblem { get; }

    /// <summary>
    /// Deletes the save file named <paramref name="name"/> (for example "SaveData"). When it is this store's own
    /// file, the whole database and its journals are removed and the store starts empty.
    /// </summary>
    void DeleteSaveFile(string name);

    /// <summary>Writes a checked, rotating backup of the committed save. A no-op for stores without a file.</summary>
    void Backup();
}
