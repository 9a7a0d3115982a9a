namespace Hexborough.Game.State;

/// <summary>One research item, as authored in content/research.json.</summary>
public sealed class StudyData
{
    /// <summary>Index in the player's research levels and key of its texts ("Research/3Name").</summary>
    public int numberStudy { get; init; }
    public float numberEraStudy { get; init; }
    public string nameStudy { get; init; } = "";
    public string descriptionStudy { get; init; } = "";
    public float price { get; init; }
    public float maxStudyProgression { get; init; }
    public float coefficient { get; init; }
    public string imageStudy { get; init; } = "";

    public override string ToString() => $"Research {numberStudy} ({nameStudy})";
}
