namespace Hexborough.Platform.Core;

/// <summary>The fixed layer table of the game and mask helpers.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int NotSee = 8;
    public const int Tile = 9;

    private static readonly string[] names = BuildNames();

    private static string[] BuildNames()
    {
        var table = new string[32];
        table[Default] = "Default";
        table[IgnoreRaycast] = "Ignore Raycast";
        table[UI] = "UI";
        table[NotSee] = "Not see";
        table[Tile] = "Tile";
        return table;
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

    public const int AllLayers = ~0;
}

/// <summary>Tags the game uses on scene objects.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string TutorialBlockObject = "Tutorial Block Object";
}
