namespace Hexborough.Platform.Save;

/// <summary>
/// The kinds of value the save store can hold. The numbers are written to disk, so they never change.
/// </summary>
public enum SaveValueKind
{
    /// <summary>A 32-bit integer.</summary>
    Int = 0,

    /// <summary>A 32-bit floating point number.</summary>
    Float = 1,

    /// <summary>A 64-bit floating point number.</summary>
    Double = 2,

    /// <summary>A date and time, kept with its <see cref="DateTimeKind"/>.</summary>
    DateTime = 3,

    /// <summary>A list of 32-bit integers.</summary>
    IntList = 4,

    /// <summary>A list of 32-bit floating point numbers.</summary>
    FloatList = 5,

    /// <summary>A dictionary from integers to text.</summary>
    IntStringDictionary = 6,
}
