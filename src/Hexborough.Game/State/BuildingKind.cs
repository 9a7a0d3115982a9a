using System.Text.Json.Serialization;

namespace Hexborough.Game.State;

/// <summary>
/// What a building kind is, once for all its eras (the "kinds" list of content/buildings.json): the
/// art it is drawn with, the research that raises it and how it looks while it works. Code holds no
/// list of kinds; it reads them from here.
/// </summary>
public sealed class BuildingKind
{
    [JsonRequired] public string nameBuilding { get; init; } = "";

    /// <summary>
    /// The art family of its model and picture: its own name when the kind has art of its own, else
    /// the family of a kind it looks like ("Farm" for a windmill nobody has drawn yet).
    /// </summary>
    [JsonRequired] public string modelFamily { get; init; } = "";

    /// <summary>The research numbers that raise its output, in order; none for a kind no research raises.</summary>
    public List<int> research { get; init; } = new();

    /// <summary>The effect shown while it works ("smoke", "sparkles"), or none.</summary>
    public string? particle { get; init; }

    /// <summary>The animation clip played while it works ("wheel", "bob", "pump", "blink"), or none.</summary>
    public string? clip { get; init; }

    /// <summary>The resource its research raises: the first output of its first era (set by the loader).</summary>
    [JsonIgnore] public TypeResource produces { get; internal set; }

    /// <summary>Every production kind hears about its own completed buildings, so they start with the research bonus.</summary>
    [JsonIgnore] public bool isProduction => research.Count > 0;

    /// <summary>The effects and clips the renderer knows; content naming another is refused.</summary>
    public static readonly string[] Particles = { "smoke", "sparkles" };

    public static readonly string[] Clips = { "wheel", "bob", "pump", "blink" };
}
