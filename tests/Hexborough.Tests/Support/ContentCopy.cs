namespace Hexborough.Tests.Support;

/// <summary>A throw-away copy of a content folder, for tests that add to it or break it.</summary>
public static class ContentCopy
{
    public static string Of(string source)
    {
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-content-" + Guid.NewGuid().ToString("N"));
        foreach (string f in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir, Path.GetRelativePath(source, f));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(f, target);
        }
        return dir;
    }
}
