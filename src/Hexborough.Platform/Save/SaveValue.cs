using System.Collections.ObjectModel;
using System.Globalization;
using System.Text;

namespace Hexborough.Platform.Save;

/// <summary>
/// A typed saved value. Immutable: the factories copy lists and dictionaries. Equality is by value, and
/// floating point values compare by their bits, so -0 and 0 differ and a value read back equals what was saved.
/// </summary>
public sealed record SaveValue
{
    private SaveValue(SaveValueKind kind)
    {
        Kind = kind;
    }

    /// <summary>Which of the properties below holds the value.</summary>
    public SaveValueKind Kind { get; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="SaveValueKind.Int"/>; otherwise 0.</summary>
    public int Int { get; private init; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="SaveValueKind.Float"/>; otherwise 0.</summary>
    public float Float { get; private init; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="SaveValueKind.Double"/>; otherwise 0.</summary>
    public double Double { get; private init; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="SaveValueKind.DateTime"/>; otherwise <c>default</c>.</summary>
    public DateTime DateTime { get; private init; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="SaveValueKind.IntList"/>; otherwise <c>null</c>.</summary>
    public IReadOnlyList<int>? IntList { get; private init; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="SaveValueKind.FloatList"/>; otherwise <c>null</c>.</summary>
    public IReadOnlyList<float>? FloatList { get; private init; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="SaveValueKind.IntStringDictionary"/>; otherwise <c>null</c>.</summary>
    public IReadOnlyDictionary<int, string>? Dictionary { get; private init; }

    /// <summary>An integer value.</summary>
    public static SaveValue Of(int value) => new(SaveValueKind.Int) { Int = value };

    /// <summary>A float value.</summary>
    public static SaveValue Of(float value) => new(SaveValueKind.Float) { Float = value };

    /// <summary>A double value.</summary>
    public static SaveValue Of(double value) => new(SaveValueKind.Double) { Double = value };

    /// <summary>A date and time value; its <see cref="DateTimeKind"/> is kept.</summary>
    public static SaveValue Of(DateTime value) => new(SaveValueKind.DateTime) { DateTime = value };

    /// <summary>An integer list value; the list is copied.</summary>
    public static SaveValue Of(IReadOnlyList<int> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(SaveValueKind.IntList) { IntList = Array.AsReadOnly(Copy(value)) };
    }

    /// <summary>A float list value; the list is copied.</summary>
    public static SaveValue Of(IReadOnlyList<float> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(SaveValueKind.FloatList) { FloatList = Array.AsReadOnly(Copy(value)) };
    }

    /// <summary>A dictionary value; the dictionary is copied.</summary>
    /// <exception cref="ArgumentException">A value in the dictionary is null.</exception>
    public static SaveValue Of(IReadOnlyDictionary<int, string> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var copy = new Dictionary<int, string>(value.Count);
        foreach (var pair in value)
        {
            if (pair.Value is null)
            {
                throw new ArgumentException($"The dictionary entry {pair.Key} has no text.", nameof(value));
            }

            copy.Add(pair.Key, pair.Value);
        }

        return new(SaveValueKind.IntStringDictionary) { Dictionary = new ReadOnlyDictionary<int, string>(copy) };
    }

    /// <inheritdoc/>
    public bool Equals(SaveValue? other)
    {
        if (ReferenceEquals(this, other))
        {
            return true;
        }

        if (other is null || other.Kind != Kind)
        {
            return false;
        }

        return Kind switch
        {
            SaveValueKind.Int => Int == other.Int,
            SaveValueKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            SaveValueKind.Double => BitConverter.DoubleToInt64Bits(Double) == BitConverter.DoubleToInt64Bits(other.Double),
            SaveValueKind.DateTime => DateTime.Ticks == other.DateTime.Ticks && DateTime.Kind == other.DateTime.Kind,
            SaveValueKind.IntList => SameInts(IntList!, other.IntList!),
            SaveValueKind.FloatList => SameFloats(FloatList!, other.FloatList!),
            _ => SameDictionary(Dictionary!, other.Dictionary!),
        };
    }

    /// <inheritdoc/>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(Kind);
        switch (Kind)
        {
            case SaveValueKind.Int: hash.Add(Int); break;
            case SaveValueKind.Float: hash.Add(BitConverter.SingleToInt32Bits(Float)); break;
            case SaveValueKind.Double: hash.Add(BitConverter.DoubleToInt64Bits(Double)); break;
            case SaveValueKind.DateTime: hash.Add(DateTime.Ticks); break;
            case SaveValueKind.IntList:
                foreach (var item in IntList!) hash.Add(item);
                break;
            case SaveValueKind.FloatList:
                foreach (var item in FloatList!) hash.Add(BitConverter.SingleToInt32Bits(item));
                break;
            default:
                // order-independent, like the dictionary's equality
                int sum = 0;
                foreach (var pair in Dictionary!) sum += HashCode.Combine(pair.Key, pair.Value);
                hash.Add(sum);
                hash.Add(Dictionary!.Count);
                break;
        }

        return hash.ToHashCode();
    }

    /// <summary>A short readable form, such as <c>Int 5</c> or <c>IntList [1, 2]</c>.</summary>
    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        return Kind switch
        {
            SaveValueKind.Int => "Int " + Int.ToString(inv),
            SaveValueKind.Float => "Float " + Float.ToString("R", inv),
            SaveValueKind.Double => "Double " + Double.ToString("R", inv),
            SaveValueKind.DateTime => "DateTime " + DateTime.ToString("o", inv),
            SaveValueKind.IntList => "IntList [" + string.Join(", ", IntList!) + "]",
            SaveValueKind.FloatList => "FloatList [" + JoinFloats(FloatList!) + "]",
            _ => "IntStringDictionary {" + JoinDictionary(Dictionary!) + "}",
        };
    }

    private static T[] Copy<T>(IReadOnlyList<T> source)
    {
        var copy = new T[source.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = source[i];
        return copy;
    }

    private static bool SameInts(IReadOnlyList<int> a, IReadOnlyList<int> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i]) return false;
        }

        return true;
    }

    private static bool SameFloats(IReadOnlyList<float> a, IReadOnlyList<float> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (BitConverter.SingleToInt32Bits(a[i]) != BitConverter.SingleToInt32Bits(b[i])) return false;
        }

        return true;
    }

    private static bool SameDictionary(IReadOnlyDictionary<int, string> a, IReadOnlyDictionary<int, string> b)
    {
        if (a.Count != b.Count) return false;
        foreach (var pair in a)
        {
            if (!b.TryGetValue(pair.Key, out var text) || !string.Equals(text, pair.Value, StringComparison.Ordinal)) return false;
        }

        return true;
    }

    private static string JoinFloats(IReadOnlyList<float> items)
    {
        var text = new StringBuilder();
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(items[i].ToString("R", CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    private static string JoinDictionary(IReadOnlyDictionary<int, string> items)
    {
        var text = new StringBuilder();
        foreach (var pair in items)
        {
            if (text.Length > 0) text.Append(", ");
            text.Append(pair.Key.ToString(CultureInfo.InvariantCulture)).Append(": ").Append(pair.Value);
        }

        return text.ToString();
    }
}
