namespace Hexborough.Platform.Save;

/// <summary>Argument checks shared by the stores.</summary>
internal static class SaveKeys
{
    public static void Check(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
    }

    /// <summary>A save file name is a bare name such as "SaveData": no folder, no extension games.</summary>
    public static void CheckFileName(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('/') || name.Contains('\\') || name is "." or "..")
        {
            throw new ArgumentException($"'{name}' is not a plain save file name.", nameof(name));
        }
    }
}
