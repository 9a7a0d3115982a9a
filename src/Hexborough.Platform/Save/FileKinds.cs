using System.Runtime.InteropServices;

namespace Hexborough.Platform.Save;

/// <summary>
/// Whether a path names a plain file: an export must never replace a device, a pipe or a folder that happens
/// to sit where the player pointed (run as root, renaming over /dev/full replaces the device).
/// </summary>
internal static partial class FileKinds
{
    private const uint TypeMask = 0xF000;   // S_IFMT
    private const uint Regular = 0x8000;    // S_IFREG

    /// <summary>What stands at <paramref name="path"/>: nothing, a plain file, a folder or something else.</summary>
    public static string? Refusal(string path)
    {
        if (Directory.Exists(path))
            return "it is a folder";
        if (!File.Exists(path))
            return null;
        if (!OperatingSystem.IsLinux())
            return null;
        uint? mode = Mode(path);
        return mode is uint m && (m & TypeMask) != Regular ? "it is not a plain file (a device or a pipe)" : null;
    }

    private static uint? Mode(string path)
    {
        // the offset of st_mode in struct stat: after dev, ino and nlink on x86-64, after dev and ino on arm64
        int offset = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 24,
            Architecture.Arm64 => 16,
            _ => -1,
        };
        if (offset < 0)
            return null;
        var buffer = new byte[256];
        try
        {
            return Stat(path, buffer) == 0 ? BitConverter.ToUInt32(buffer, offset) : null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, byte[] buffer);
}
