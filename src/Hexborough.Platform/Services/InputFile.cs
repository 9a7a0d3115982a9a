using System.Text;
using Hexborough.Platform.Save;

namespace Hexborough.Platform.Services;

/// <summary>
/// Every file the game reads on the player's word or from its folders (an import, a script, the content,
/// the settings) comes through here: it must be a plain file (a device or a pipe could be endless or never
/// answer), no larger than its limit, read within a time limit, and valid UTF-8 when it is text.
/// </summary>
public static class InputFile
{
    /// <summary>How long a read may take before it counts as a file that does not answer (a network disk, a swapped-in pipe).</summary>
    public static readonly TimeSpan ReadTimeLimit = TimeSpan.FromSeconds(10);

    /// <summary>The size limit of a settings file, a script and a content file unless told otherwise.</summary>
    public const long DefaultMaxBytes = 4 << 20;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The whole text of <paramref name="path"/>, strictly decoded; a leading byte-order mark is skipped.</summary>
    /// <exception cref="FileNotFoundException">There is no file there.</exception>
    /// <exception cref="InputFileException">It is not a plain file, too large, too slow, or not UTF-8.</exception>
    public static string ReadText(string path, long maxBytes = DefaultMaxBytes)
    {
        byte[] bytes = ReadBytes(path, maxBytes);
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        try
        {
            return Strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            throw new InputFileException($"{path} is not UTF-8 text (a wrong byte at {e.Index + start})");
        }
    }

    /// <summary>The whole of <paramref name="path"/>, checked as <see cref="ReadText"/> checks it, without decoding.</summary>
    public static byte[] ReadBytes(string path, long maxBytes = DefaultMaxBytes)
    {
        if (Directory.Exists(path))
            throw new InputFileException($"{path} is a folder, not a file");
        if (!File.Exists(path))
            throw new FileNotFoundException($"{path} does not exist", path);
        if (!FileKinds.IsPlainFile(path))
            throw new InputFileException($"{path} is not a plain file (a device or a pipe)");
        long length = new FileInfo(path).Length;
        if (length > maxBytes)
            throw TooLarge(path, length, maxBytes);
        // the kind was checked, but the file can be swapped between the check and the open: the read gets a time limit
        Task<byte[]> read = Task.Run(() => ReadAtMost(path, maxBytes));
        try
        {
            if (!read.Wait(ReadTimeLimit))
                throw new InputFileException($"{path} did not answer within {ReadTimeLimit.TotalSeconds:0} s");
        }
        catch (AggregateException e) when (e.InnerException is IOException or UnauthorizedAccessException)
        {
            throw e.InnerException;
        }
        return read.Result;
    }

    private static byte[] ReadAtMost(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var memory = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            memory.Write(buffer, 0, n);
            // a file that grows while it is read is held to the same limit
            if (memory.Length > maxBytes)
                throw TooLarge(path, memory.Length, maxBytes);
        }
        return memory.ToArray();
    }

    private static InputFileException TooLarge(string path, long length, long maxBytes) =>
        new($"{path} is too large ({Size(length)}; at most {Size(maxBytes)})");

    private static string Size(long bytes) => bytes < 1024
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes} bytes")
        : bytes >= 1 << 20
        ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes / 1048576.0:0.#} MB")
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes / 1024.0:0.#} KB");
}

/// <summary>A file that cannot be read as an input: not a plain file, too large, too slow or not UTF-8.</summary>
public sealed class InputFileException : IOException
{
    public InputFileException(string message)
        : base(message)
    {
    }
}
