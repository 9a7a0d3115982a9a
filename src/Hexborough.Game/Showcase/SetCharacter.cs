using System.Text.Json.Serialization;

namespace Hexborough.Game.Showcase;

/// <summary>One lumberjack of scene 3 with its tree and the points it runs to.</summary>
public sealed class SetCharacter
{
    /// <summary>Model key of the body; the pose is appended ("Character/Lumberjack/Run").</summary>
    [JsonRequired] public string model { get; init; } = "";
    [JsonRequired] public float[] start { get; init; } = Array.Empty<float>();

    /// <summary>Facing at the start, degrees about y (180 looks at a camera in front).</summary>
    public float startYaw { get; init; }

    [JsonRequired] public float[] tree { get; init; } = Array.Empty<float>();

    /// <summary>transformPos1 (character 1) or transformPos2 (character 2): where it fells its tree.</summary>
    [JsonRequired] public float[] pos { get; init; } = Array.Empty<float>();

    /// <summary>transformPos3 or transformPos4: where it carries the wood.</summary>
    [JsonRequired] public float[] exit { get; init; } = Array.Empty<float>();

    /// <summary>Where the dust of the falling tree rises and where the wood sparkles.</summary>
    [JsonRequired] public float[] dust { get; init; } = Array.Empty<float>();
    [JsonRequired] public float[] resourceParticle { get; init; } = Array.Empty<float>();
}
