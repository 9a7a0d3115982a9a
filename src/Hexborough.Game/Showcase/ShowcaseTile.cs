using System.Text.Json.Serialization;

namespace Hexborough.Game.Showcase;

/// <summary>One map tile a showcase opens: its identifier in map.json and the building models it gets.</summary>
public sealed class ShowcaseTile
{
    /// <summary>Index of the tile in map.json (the capital is 0 and is never listed).</summary>
    [JsonRequired] public int tile { get; init; }

    /// <summary>Object name of the model placed first ("Farm0").</summary>
    [JsonRequired] public string model { get; init; } = "";

    /// <summary>Scene 1 only: the model that replaces it at the era change; empty for none.</summary>
    public string secondModel { get; init; } = "";
}
