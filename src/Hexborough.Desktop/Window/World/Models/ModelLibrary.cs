using System.Globalization;
using Hexborough.Desktop.Window.World.Mesh;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>
/// Turns a <c>MeshRenderer.model</c> key into a procedural model, built once and cached:
/// "Tile/&lt;resource&gt;", "TileBorder", "Decoration/&lt;name&gt;" (with "#n" for a variant),
/// "Building/&lt;model family&gt;/&lt;era&gt;", "Marker", "Chest", "Snow". An unknown model family is a
/// generic house with a sign, said once in the log; any other unknown key draws a chest-sized crate so
/// a missing look is visible.
/// </summary>
public sealed class ModelLibrary : IDisposable
{
    private const string SparseSuffix = "~sparse";

    private readonly Dictionary<string, Model> models = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Model?[]> decorations = new(StringComparer.Ordinal);

    private readonly HashSet<string> loggedFamilies = new(StringComparer.Ordinal);

    /// <summary>Where a fallback is said, once per model family; nowhere when null.</summary>
    public Action<string>? Log { get; init; }

    public int Count => models.Count;

    public Model Get(string key)
    {
        if (models.TryGetValue(key, out Model? model))
            return model;
        model = Create(key).Finish(key);
        models[key] = model;
        return model;
    }

    /// <summary>
    /// The decoration model for a tile, one of a few variants picked by the tile's place; the sparse
    /// one (for far away) has the same things in the same places with fewer faces.
    /// </summary>
    public Model Decoration(string key, int seed, bool sparse = false)
    {
        int variant = (int)((uint)seed % DecorationModels.Variants);
        int slot = variant * 2 + (sparse ? 1 : 0);
        if (!decorations.TryGetValue(key, out Model?[]? set))
            decorations[key] = set = new Model?[DecorationModels.Variants * 2];
        return set[slot] ??= Get(key + "#" + variant.ToString(CultureInfo.InvariantCulture) + (sparse ? SparseSuffix : ""));
    }

    private ModelSketch Create(string key)
    {
        if (key.StartsWith("Tile/", StringComparison.Ordinal))
            return TileModels.Slab(key[5..]);
        if (key.StartsWith("Decoration/", StringComparison.Ordinal))
        {
            string name = key[11..];
            bool sparse = name.EndsWith(SparseSuffix, StringComparison.Ordinal);
            if (sparse)
                name = name[..^SparseSuffix.Length];
            int variant = 0;
            int hash = name.IndexOf('#');
            if (hash >= 0)
            {
                int.TryParse(name.AsSpan(hash + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out variant);
                name = name[..hash];
            }
            return DecorationModels.Build(name, variant, sparse);
        }
        if (key.StartsWith("Building/", StringComparison.Ordinal))
        {
            string rest = key[9..];
            int slash = rest.LastIndexOf('/');
            int era = 0;
            string kind = rest;
            if (slash >= 0)
            {
                kind = rest[..slash];
                int.TryParse(rest.AsSpan(slash + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out era);
            }
            if (!BuildingModels.Knows(kind) && loggedFamilies.Add(kind))
                Log?.Invoke($"World: no model for the model family '{kind}'; drawn as the generic building");
            return BuildingModels.Build(kind, era);
        }
        if (ShowcaseModels.Build(key) is { } showcase)
            return showcase;
        return key switch
        {
            "TileBorder" => TileModels.BorderPiece(),
            "Marker" => TileModels.Marker(),
            "Chest" => TileModels.Chest(),
            "Snow" => TileModels.SnowCap(),
            _ => TileModels.Chest(),
        };
    }

    public void Dispose()
    {
        foreach (Model m in models.Values)
            m.Dispose();
        models.Clear();
        decorations.Clear();
    }
}
