namespace Hexborough.Platform.UI.Typesetting;

/// <summary>
/// The interface's one font file, shipped in the content folder with its licence. Everything that
/// draws or measures text reads it from here: the window's renderer, its message overlay and the
/// headless text measurer.
/// </summary>
public static class UiFontFile
{
    /// <summary>Where the font lies inside the content folder.</summary>
    public const string RelativePath = "fonts/Inter-Regular.ttf";

    /// <summary>The bytes of the font of a content folder; a missing file names the path it looked at.</summary>
    public static byte[] Read(string contentDirectory)
    {
        string path = Path.Combine(contentDirectory, RelativePath);
        if (!File.Exists(path))
            throw new FileNotFoundException($"the interface font is missing: {path}", path);
        return Services.InputFile.ReadBytes(path, 32 << 20);
    }
}
