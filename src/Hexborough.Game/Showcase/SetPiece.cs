using System.Text.Json.Serialization;

namespace Hexborough.Game.Showcase;

/// <summary>The second object of a scene-3 slot: revealed the same way, right after the slot's own.</summary>
public sealed class SetPiece
{
    [JsonRequired] public int[] hex { get; init; } = Array.Empty<int>();
    public float yaw { get; init; }

    /// <summary>Object name of a building record, or empty when <see cref="prop"/> is set.</summary>
    public string model { get; init; } = "";
    public string prop { get; init; } = "";

    /// <summary>Inner model hidden right after this object is revealed, or empty.</summary>
    public string resource { get; init; } = "";
}
