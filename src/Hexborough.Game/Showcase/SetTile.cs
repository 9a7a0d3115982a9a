using System.Text.Json.Serialization;
using Hexborough.Game.State;

namespace Hexborough.Game.Showcase;

/// <summary>One ground hex of the scene-3 set.</summary>
public sealed class SetTile
{
    [JsonRequired] public int[] hex { get; init; } = Array.Empty<int>();
    public TileResource resource { get; init; }

    /// <summary>Inner model ("trees", "rocks", "pond", "herd", "oil", "grass"), or empty.</summary>
    public string decoration { get; init; } = "";
}
