using System.Text.Json.Serialization;

namespace Hexborough.Game.Showcase;

/// <summary>content/showcase.json: the values the three showcase scenes set on their components.</summary>
public sealed class ShowcaseValues
{
    public const string FileName = "showcase.json";

    [JsonRequired] public Scene1Values scene1 { get; init; } = new();
    [JsonRequired] public Scene2Values scene2 { get; init; } = new();
    [JsonRequired] public Scene3Values scene3 { get; init; } = new();
}
