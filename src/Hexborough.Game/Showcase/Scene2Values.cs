using System.Text.Json.Serialization;

namespace Hexborough.Game.Showcase;

/// <summary>Scene 2: twenty map tiles in five phases of four; the era models are the same kinds at the era reached.</summary>
public sealed class Scene2Values
{
    /// <summary>The wait between most steps, in seconds.</summary>
    [JsonRequired] public float timeStep { get; init; } = 1f;

    /// <summary>The camera zoom the phase-4 zoom-out starts from.</summary>
    public float countZoom { get; init; } = 20f;

    /// <summary>Tiles 1 to 20 in timeline order, with the model each gets first.</summary>
    [JsonRequired] public List<ShowcaseTile> tiles { get; init; } = new();
}
