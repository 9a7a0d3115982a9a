namespace Hexborough.Platform.Save;

/// <summary>
/// CRC-32 (the common reflected 0xEDB88320 form) over a row's key, kind and value bytes. It catches every
/// single flipped bit and every burst up to 32 bits, which is what a damaged disk sector looks like.
/// </summary>
internal static class SaveChecksum
{
    private static readonly uint[] Table = BuildTable();

    /// <summary>The checksum stored beside a row.</summary>
    public static uint Compute(ReadOnlySpan<byte> keyUtf8, SaveValueKind kind, ReadOnlySpan<byte> value)
    {
        uint crc = 0xFFFFFFFFu;
        crc = Update(crc, keyUtf8);
        // a separator keeps "ab"+"c" and "a"+"bc" apart
        crc = Update(crc, 0);
        crc = Update(crc, (byte)kind);
        crc = Update(crc, value);
        return ~crc;
    }

    private static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint Update(uint crc, byte b) => Table[(crc ^ b) & 0xFF] ^ (crc >> 8);

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < table.Length; i++)
        {
            uint c = i;
            for (int bit = 0; bit < 8; bit++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[i] = c;
        }

        return table;
    }
}
