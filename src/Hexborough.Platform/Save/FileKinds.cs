using System.Runtime.InteropServices;

namespace Hexborough.Platform.Save;

/// <summary>
/// What kind of file a path names and which file it is: an output must never replace a device, a pipe or a
/// folder that happens to sit where the player pointed (run as root, renaming over /dev/full replaces the device),
/// nor a file the game keeps under another name; an input must never be opened from a device or a pipe.
/// </summary>
internal static partial class FileKinds
{
    private const uint TypeMask = 0xF000;   // S_IFMT
    private const uint Regular = 0x8000;    // S_IFREG

    /// <summary>The device and inode of what <paramref name="path"/> names (links followed), or null where unknown.</summary>
    public static (ulong Device, ulong Inode)? Identity(string path)
    {
        var buffer = new byte[256];
        try
        {
            // st_dev and st_ino open struct stat on both x86-64 and arm64
            return ModeOffset() >= 0 && Stat(path, buffer) == 0
                ? (BitConverter.ToUInt64(buffer, 0), BitConverter.ToUInt64(buffer, 8))
                : null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether <paramref name="path"/> is a plain file (links followed); true where the kind cannot be read.</summary>
    public static bool IsPlainFile(string path) =>
        !OperatingSystem.IsLinux() || Mode(path) is not uint m || (m & TypeMask) == Regular;

    private static int ModeOffset() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 24,
        Architecture.Arm64 => 16,
        _ => -1,
    };

    private static uint? Mode(string path)
    {
        // the offset of st_mode in struct stat: after dev, ino and nlink on x86-64, after dev and ino on arm64
        int offset = ModeOffset();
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
