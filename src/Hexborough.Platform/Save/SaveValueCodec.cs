/*
 * Turns a save value into bytes and back, with no header or kind tag in the output, so whoever
 * stores the bytes must keep the kind too and pass it to Decode. Encode measures the value first,
 * makes room in the caller's buffer, then writes exactly that many bytes. Decode treats its input
 * as possibly damaged: lengths, counts and ranges are checked before they are relied on, and a
 * mismatch becomes a FormatException. The class keeps no state between calls, and the layout is
 * spelled out in the sizing, writing and reading code, so a change to one must be made in all
 * three.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hexborough.Platform.Save;

/// <summary>
/// The compact little-endian form a value takes in the database. Lists are their items back to back; a
/// dictionary is a count, then key, byte length and UTF-8 text for each entry. A date keeps its ticks and kind.
/// </summary>
internal static class SaveValueCodec
{
    /// <summary>
    /// Throws on malformed bytes, where Encoding.UTF8 would quietly put replacement characters into
    /// the text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Writes <paramref name="value"/> into <paramref name="buffer"/>, growing it when needed.</summary>
    /// <returns>The number of bytes written.</returns>
    public static int Encode(SaveValue value, ref byte[] buffer)
    {
        int size = SizeOf(value);
        if (buffer.Length < size)
        {
            // The old contents are not copied, since the value is written from the start. Doubling
            // spares repeated growth: with 64 bytes, a need for 70 gives 128, and a need for 200
            // gives 200.
            buffer = new byte[Math.Max(size, buffer.Length * 2)];
        }

        // A reused buffer can hold older bytes past this slice, so callers must take only the
        // returned count.
        var span = buffer.AsSpan(0, size);
        switch (value.Kind)
        {
            case SaveValueKind.Int:
                BinaryPrimitives.WriteInt32LittleEndian(span, value.Int);
                break;
            case SaveValueKind.Float:
                BinaryPrimitives.WriteSingleLittleEndian(span, value.Float);
                break;
            case SaveValueKind.Double:
                BinaryPrimitives.WriteDoubleLittleEndian(span, value.Double);
                break;
            case SaveValueKind.DateTime:
                BinaryPrimitives.WriteInt64LittleEndian(span, value.DateTime.Ticks);
                span[8] = (byte)value.DateTime.Kind;
                break;
            case SaveValueKind.IntList:
                var ints = value.IntList!;
                for (int i = 0; i < ints.Count; i++) BinaryPrimitives.WriteInt32LittleEndian(span[(i * 4)..], ints[i]);
                break;
            case SaveValueKind.FloatList:
                var floats = value.FloatList!;
                for (int i = 0; i < floats.Count; i++) BinaryPrimitives.WriteSingleLittleEndian(span[(i * 4)..], floats[i]);
                break;
            default:
                BinaryPrimitives.WriteInt32LittleEndian(span, value.Dictionary!.Count);
                int at = 4;
                foreach (var pair in value.Dictionary!)
                {
                    BinaryPrimitives.WriteInt32LittleEndian(span[at..], pair.Key);
                    // The text goes in first, past the space for its length, because GetBytes
                    // reports the length only afterwards. For 7 = "é", the key is at 4, the length
                    // 2 at 8 and the text at 12, 14 bytes in all.
                    int length = Encoding.UTF8.GetBytes(pair.Value, span[(at + 8)..]);
                    BinaryPrimitives.WriteInt32LittleEndian(span[(at + 4)..], length);
                    at += 8 + length;
                }

                break;
        }

        return size;
    }

    /// <summary>Reads a value written by <see cref="Encode"/>.</summary>
    /// <exception cref="FormatException">The bytes do not form a value of <paramref name="kind"/>.</exception>
    public static SaveValue Decode(SaveValueKind kind, ReadOnlySpan<byte> data)
    {
        switch (kind)
        {
            case SaveValueKind.Int:
                Expect(data.Length == 4, kind);
                return SaveValue.Of(BinaryPrimitives.ReadInt32LittleEndian(data));
            case SaveValueKind.Float:
                Expect(data.Length == 4, kind);
                return SaveValue.Of(BinaryPrimitives.ReadSingleLittleEndian(data));
            case SaveValueKind.Double:
                Expect(data.Length == 8, kind);
                return SaveValue.Of(BinaryPrimitives.ReadDoubleLittleEndian(data));
            case SaveValueKind.DateTime:
                // The length test comes first so that data[8] exists when it is read.
                Expect(data.Length == 9 && data[8] <= (byte)DateTimeKind.Local, kind);
                long ticks = BinaryPrimitives.ReadInt64LittleEndian(data);
                // Checked here because the DateTime constructor would throw
                // ArgumentOutOfRangeException instead of FormatException.
                Expect(ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks, kind);
                return SaveValue.Of(new DateTime(ticks, (DateTimeKind)data[8]));
            case SaveValueKind.IntList:
                // Empty data passes and gives an empty list; 10 bytes are refused.
                Expect(data.Length % 4 == 0, kind);
                var ints = new int[data.Length / 4];
                for (int i = 0; i < ints.Length; i++) ints[i] = BinaryPrimitives.ReadInt32LittleEndian(data[(i * 4)..]);
                return SaveValue.Of(ints);
            case SaveValueKind.FloatList:
                Expect(data.Length % 4 == 0, kind);
                var floats = new float[data.Length / 4];
                for (int i = 0; i < floats.Length; i++) floats[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
                return SaveValue.Of(floats);
            case SaveValueKind.IntStringDictionary:
                return SaveValue.Of(DecodeDictionary(data));
            default:
                throw new FormatException($"Unknown value kind {(int)kind}.");
        }
    }

    private static Dictionary<int, string> DecodeDictionary(ReadOnlySpan<byte> data)
    {
        const SaveValueKind kind = SaveValueKind.IntStringDictionary;
        Expect(data.Length >= 4, kind);
        int count = BinaryPrimitives.ReadInt32LittleEndian(data);
        // An entry takes at least 8 bytes, so 20 bytes hold at most 2. Checking this before
        // allocating stops a damaged count from reserving huge memory.
        Expect(count >= 0 && count <= (data.Length - 4) / 8, kind);
        var result = new Dictionary<int, string>(count);
        int at = 4;
        for (int i = 0; i < count; i++)
        {
            // The count check allowed for empty texts only; earlier texts may have used up the
            // room.
            Expect(data.Length - at >= 8, kind);
            int key = BinaryPrimitives.ReadInt32LittleEndian(data[at..]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(data[(at + 4)..]);
            at += 8;
            // Comparing with the bytes left avoids at + length, which could overflow.
            Expect(length >= 0 && length <= data.Length - at, kind);
            string text;
            try
            {
                text = StrictUtf8.GetString(data.Slice(at, length));
            }
            catch (ArgumentException)
            {
                throw new FormatException("A dictionary entry is not valid UTF-8.");
            }

            // A repeated key is refused, not overwritten.
            Expect(result.TryAdd(key, text), kind);
            at += length;
        }

        // Leftover bytes mean the count or a length is wrong.
        Expect(at == data.Length, kind);
        return result;
    }

    /// <summary>
    /// Must agree with Encode to the byte: too small and a write runs out of span, too large and
    /// stale bytes are counted as part of the value.
    /// </summary>
    private static int SizeOf(SaveValue value)
    {
        switch (value.Kind)
        {
            case SaveValueKind.Int:
            case SaveValueKind.Float:
                return 4;
            case SaveValueKind.Double:
                return 8;
            case SaveValueKind.DateTime:
                return 9;
            case SaveValueKind.IntList:
                return value.IntList!.Count * 4;
            case SaveValueKind.FloatList:
                return value.FloatList!.Count * 4;
            default:
                int size = 4;
                foreach (var pair in value.Dictionary!) size += 8 + Encoding.UTF8.GetByteCount(pair.Value);
                return size;
        }
    }

    private static void Expect(bool condition, SaveValueKind kind)
    {
        if (!condition)
        {
            throw new FormatException($"The stored bytes are not a valid {kind} value.");
        }
    }
}
