using System.Buffers.Binary;

namespace Hexborough.Tools.Icon;

/// <summary>
/// Writes a Windows icon file: one PNG-compressed image per size, so the explorer, the taskbar and the
/// title bar each pick the size they show.
/// </summary>
public static class IcoFile
{
    public static void Write(string file, IReadOnlyList<(int size, byte[] png)> images)
    {
        const int headerSize = 6, entrySize = 16;
        using var output = new MemoryStream();
        var header = new byte[headerSize];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        output.Write(header);
        int offset = headerSize + entrySize * images.Count;
        foreach ((int size, byte[] png) in images)
        {
            var entry = new byte[entrySize];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(12), offset);
            output.Write(entry);
            offset += png.Length;
        }
        foreach ((_, byte[] png) in images)
            output.Write(png);
        string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (dir != null)
            Directory.CreateDirectory(dir);
        File.WriteAllBytes(file, output.ToArray());
    }
}
