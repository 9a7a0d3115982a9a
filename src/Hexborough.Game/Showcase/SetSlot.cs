using System.Text.Json.Serialization;

namespace Hexborough.Game.Showcase;

/// <summary>
/// One construction slot of scene 3: the wait before it is revealed, its place and its object, a
/// resource object standing there until then, and optionally a second object revealed with it.
/// </summary>
public sealed class SetSlot
{
    /// <summary>timeConstractionWait of this slot, seconds.</summary>
    [JsonRequired] public float wait { get; init; }

    [JsonRequired] public int[] hex { get; init; } = Array.Empty<int>();
    public float yaw { get; init; }

    /// <summary>Object name of a building record ("House3"), or empty when <see cref="prop"/> is set.</summary>
    public string model { get; init; } = "";

    /// <summary>A model key drawn as it is ("Rocket/Pad"), for objects that are not buildings.</summary>
    public string prop { get; init; } = "";

    /// <summary>Inner model hidden just before the slot is revealed ("trees"), or empty.</summary>
    public string resource { get; init; } = "";

    /// <summary>The second object revealed right after this one, or null.</summary>
    public SetPiece? second { get; init; }
}
