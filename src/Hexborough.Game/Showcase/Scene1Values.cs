using System.Text.Json.Serialization;

namespace Hexborough.Game.Showcase;

/// <summary>Scene 1: six map tiles with their models, the era-1 models of the first five and of the capital, the pointing hand.</summary>
public sealed class Scene1Values
{
    /// <summary>Where the pointing hand waits before the first move (world units, on the ground).</summary>
    [JsonRequired] public float[] pointerStart { get; init; } = Array.Empty<float>();

    /// <summary>How far above the point it marks the hand's fingertip shows at rest; a tap dips the hand to y = −3.</summary>
    public float pointerHeight { get; init; } = 1.2f;

    /// <summary>Tiles 1 to 6 in timeline order; the first five name the model that replaces theirs in era 1.</summary>
    [JsonRequired] public List<ShowcaseTile> tiles { get; init; } = new();

    /// <summary>Object name of the capital's era-1 model ("Capital1").</summary>
    [JsonRequired] public string capitalSecondModel { get; init; } = "";
}
