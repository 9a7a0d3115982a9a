using System.Text.Json.Serialization;

namespace Hexborough.Game.Showcase;

/// <summary>
/// Scene 3: the stand-alone set (a hex ground), the two lumberjacks, the camera path, the 38
/// construction slots and the rocket. Positions are [x, y, z] in world units; hexes are [q, r] on
/// the map's grid (spacing 4).
/// </summary>
public sealed class Scene3Values
{
    /// <summary>Rings of ground around the centre hex.</summary>
    [JsonRequired] public int groundRadius { get; init; }

    /// <summary>Terrain of every ground hex; a hex not listed is a plain tile.</summary>
    public List<SetTile> ground { get; init; } = new();

    /// <summary>Character 1 and character 2.</summary>
    [JsonRequired] public List<SetCharacter> characters { get; init; } = new();

    /// <summary>Where the camera and the point it looks at start.</summary>
    [JsonRequired] public float[] cameraTarget { get; init; } = Array.Empty<float>();
    [JsonRequired] public float[] cameraLookTarget { get; init; } = Array.Empty<float>();

    /// <summary>timeWait1 … timeWait4, seconds.</summary>
    [JsonRequired] public float[] timeWait { get; init; } = Array.Empty<float>();

    /// <summary>cameraPosition1 … cameraPosition4.</summary>
    [JsonRequired] public List<float[]> cameraPosition { get; init; } = new();

    /// <summary>cameraLookTargetPosition1 … cameraLookTargetPosition5.</summary>
    [JsonRequired] public List<float[]> cameraLookTargetPosition { get; init; } = new();

    /// <summary>timeToPosition1 … timeToPosition5, seconds.</summary>
    [JsonRequired] public float[] timeToPosition { get; init; } = Array.Empty<float>();

    /// <summary>Construction slots 1 … 38.</summary>
    [JsonRequired] public List<SetSlot> slots { get; init; } = new();

    /// <summary>Height of the rocket's foot on the launch pad of the last slot.</summary>
    public float rocketHeight { get; init; } = 0.35f;

    /// <summary>Seconds the rocket takes to climb to its local height of 30.</summary>
    [JsonRequired] public float speedRocket { get; init; }

    /// <summary>Where the closing fireworks burst.</summary>
    public List<float[]> fireworks { get; init; } = new();
}
