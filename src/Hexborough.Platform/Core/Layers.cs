namespace Hexborough.Platform.Core;

/// <summary>
/// The layer table: the platform's own layers, the names a game gives to the others, and mask helpers.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>The first layer number a game may name (lower ones belong to the platform).</summary>
    public const int FirstGameLayer = 8;

    public const int AllLayers = ~0;

    private static readonly string?[] names = BuildNames();
    private static readonly object defining = new();

    private static string?[] BuildNames()
    {
        var table = new string?[32];
        table[Default] = "Default";
        table[IgnoreRaycast] = "Ignore Raycast";
        table[UI] = "UI";
        return table;
    }

    /// <summary>
    /// Names one of the game's layers. Naming it again with the same name does nothing; a taken
    /// number, a name in use or a platform layer is refused, since masks built from names would lie.
    /// </summary>
    public static void Define(int layer, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (layer < FirstGameLayer || layer > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"game layers are {FirstGameLayer}..31");
        lock (defining)
        {
            if (names[layer] == name)
                return;
            if (names[layer] != null)
                throw new InvalidOperationException($"layer {layer} is already '{names[layer]}', not '{name}'");
            if (NameToLayer(name) >= 0)
                throw new InvalidOperationException($"layer name '{name}' is already layer {NameToLayer(name)}");
            names[layer] = name;
        }
    }

    /// <summary>Number of the layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < names.Length; i++)
            if (names[i] == name)
                return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>Mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}

/// <summary>The tag every scene object starts with; the game names its own tags.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
}
