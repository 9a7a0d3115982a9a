namespace Hexborough.Tests.Support;

/// <summary>A file of the repository, found from the test's folder up to the root.</summary>
public static class RepoFile
{
    public static string Path(string relative)
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string path = System.IO.Path.Combine(d.FullName, relative);
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException(relative + " not found above " + AppContext.BaseDirectory);
    }
}
