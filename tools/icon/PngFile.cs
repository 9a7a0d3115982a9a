/*
 * Turns a painted canvas into the bytes of a PNG file without any graphics library. Encode lays
 * the pixels out as rows of bytes, compresses them and passes header, data and end marker through
 * Chunk, which frames each with its length and checksum. Write stores the result on disk, creating
 * the folder if needed. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Hexborough.Desktop.Window.UI.Art;

namespace Hexborough.Tools.Icon;

/// <summary>Writes a canvas as an 8-bit RGBA PNG: no graphics device needed.</summary>
public static class PngFile
{
    public static void Write(string file, PixelCanvas canvas)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (dir != null)
            Directory.CreateDirectory(dir);
        File.WriteAllBytes(file, Encode(canvas));
    }

    public static byte[] Encode(PixelCanvas canvas)
    {
        int w = canvas.Width, h = canvas.Height;
        // One filter byte leads each row, then four bytes per pixel: a 2x2 canvas needs 2 * (2 * 4
        // + 1) = 18 bytes.
        var raw = new byte[h * (w * 4 + 1)];
        int at = 0;
        for (int j = 0; j < h; j++)
        {
            raw[at++] = 0; // no filter
            for (int i = 0; i < w; i++)
            {
                Hexborough.Platform.Core.Color c = canvas.Pixel(i, j);
                raw[at++] = Byte(c.r);
                raw[at++] = Byte(c.g);
                raw[at++] = Byte(c.b);
                raw[at++] = Byte(c.a);
            }
        }
        using var output = new MemoryStream();
        output.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(output, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor has to be disposed before packed is read, because disposal writes the
            // last compressed block and the closing checksum.
            using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
                z.Write(raw);
            Chunk(output, "IDAT", packed.ToArray());
        }
        Chunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    /// <summary>
    /// Rounds first, then clamps, so out-of-range channels saturate instead of wrapping: 1.2
    /// becomes 306, then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++)
            head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers type and data but not the length. Its running value passes from the
        // first call to the second, so the inversion comes only at the end.
        uint crc = Crc(head.AsSpan(4), 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes, uint crc)
    {
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }
}
