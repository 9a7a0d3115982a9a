using Hexborough.Desktop.Window.World.Mesh;

namespace Hexborough.Desktop.Window.World.Models;

/// <summary>
/// Models of the showcase scenes: "Character/&lt;name&gt;/&lt;pose&gt;" (a lumberjack in the poses Idle,
/// Hello, Cheer, Run, Run2, Lumber, Collect), "Axe", "Logs", "Tree",
/// "Rocket", "Rocket/Flame" and "Rocket/Pad". Null for any other key.
/// </summary>
public static partial class ShowcaseModels
{
    public static ModelSketch? Build(string key)
    {
        if (key.StartsWith("Character/", StringComparison.Ordinal))
        {
            string rest = key[10..];
            int slash = rest.IndexOf('/');
            string name = slash >= 0 ? rest[..slash] : rest;
            string pose = slash >= 0 ? rest[(slash + 1)..] : "Idle";
            return Character(name, pose);
        }
        return key switch
        {
            "Axe" => Axe(),
            "Logs" => Logs(),
            "Tree" => Tree(),
            "Rocket" => Rocket(),
            "Rocket/Flame" => Flame(),
            "Rocket/Pad" => Pad(),
            _ => null,
        };
    }
}
