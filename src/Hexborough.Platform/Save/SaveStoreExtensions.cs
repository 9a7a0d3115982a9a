namespace Hexborough.Platform.Save;

/// <summary>
/// Typed helpers over <see cref="ISaveStore"/>. A load of an absent key, or of a key that holds another kind,
/// returns the default and never throws. Saves copy the list or dictionary passed in; loads return a fresh copy
/// the caller may change.
/// </summary>
public static class SaveStoreExtensions
{
    /// <summary>Saves an integer under <paramref name="key"/>.</summary>
    public static void SaveInt(this ISaveStore store, string key, int value) => store.Set(key, SaveValue.Of(value));

    /// <summary>Loads the integer under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int LoadInt(this ISaveStore store, string key, int defaultValue = 0) =>
        store.TryGet(key, out var value) && value.Kind == SaveValueKind.Int ? value.Int : defaultValue;

    /// <summary>Saves a float under <paramref name="key"/>.</summary>
    public static void SaveFloat(this ISaveStore store, string key, float value) => store.Set(key, SaveValue.Of(value));

    /// <summary>Loads the float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static float LoadFloat(this ISaveStore store, string key, float defaultValue = 0f) =>
        store.TryGet(key, out var value) && value.Kind == SaveValueKind.Float ? value.Float : defaultValue;

    /// <summary>Saves a double under <paramref name="key"/>.</summary>
    public static void SaveDouble(this ISaveStore store, string key, double value) => store.Set(key, SaveValue.Of(value));

    /// <summary>Loads the double under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static double LoadDouble(this ISaveStore store, string key, double defaultValue = 0d) =>
        store.TryGet(key, out var value) && value.Kind == SaveValueKind.Double ? value.Double : defaultValue;

    /// <summary>Saves a date and time under <paramref name="key"/>.</summary>
    public static void SaveDateTime(this ISaveStore store, string key, DateTime value) => store.Set(key, SaveValue.Of(value));

    /// <summary>Loads the date and time under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static DateTime LoadDateTime(this ISaveStore store, string key, DateTime defaultValue = default) =>
        store.TryGet(key, out var value) && value.Kind == SaveValueKind.DateTime ? value.DateTime : defaultValue;

    /// <summary>Saves a copy of <paramref name="value"/> under <paramref name="key"/>.</summary>
    public static void SaveIntList(this ISaveStore store, string key, IReadOnlyList<int> value) => store.Set(key, SaveValue.Of(value));

    /// <summary>Loads a copy of the integer list under <paramref name="key"/>, or <c>null</c>.</summary>
    public static List<int>? LoadIntList(this ISaveStore store, string key) =>
        store.TryGet(key, out var value) && value.Kind == SaveValueKind.IntList ? new List<int>(value.IntList!) : null;

    /// <summary>Saves a copy of <paramref name="value"/> under <paramref name="key"/>.</summary>
    public static void SaveFloatList(this ISaveStore store, string key, IReadOnlyList<float> value) => store.Set(key, SaveValue.Of(value));

    /// <summary>Loads a copy of the float list under <paramref name="key"/>, or <c>null</c>.</summary>
    public static List<float>? LoadFloatList(this ISaveStore store, string key) =>
        store.TryGet(key, out var value) && value.Kind == SaveValueKind.FloatList ? new List<float>(value.FloatList!) : null;

    /// <summary>Saves a copy of <paramref name="value"/> under <paramref name="key"/>.</summary>
    public static void SaveDictionary(this ISaveStore store, string key, IReadOnlyDictionary<int, string> value) =>
        store.Set(key, SaveValue.Of(value));

    /// <summary>Loads a copy of the dictionary under <paramref name="key"/>, or <c>null</c>.</summary>
    public static Dictionary<int, string>? LoadDictionary(this ISaveStore store, string key) =>
        store.TryGet(key, out var value) && value.Kind == SaveValueKind.IntStringDictionary
            ? new Dictionary<int, string>(value.Dictionary!)
            : null;
}
