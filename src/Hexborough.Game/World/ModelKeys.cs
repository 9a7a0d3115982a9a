using System.Globalization;
using Hexborough.Game.State;

namespace Hexborough.Game.World;

/// <summary>
/// The keys that name a model or a picture to the renderer. Keys are identifiers, never shown, so the
/// era is written with the invariant culture whatever the player's language.
/// </summary>
public static class ModelKeys
{
    public const string BuildingPrefix = "Building/";

    /// <summary>"Building/&lt;model family&gt;/&lt;era&gt;", e.g. "Building/Hunters house/2".</summary>
    public static string Building(string modelFamily, float numberEra) =>
        BuildingPrefix + modelFamily + "/" + ((int)numberEra).ToString(CultureInfo.InvariantCulture);

    /// <summary>The model key of a building record: the art family its kind is drawn with.</summary>
    public static string Building(BuildingData d) => Building(d.modelFamily, d.numberEraBuilding);
}
