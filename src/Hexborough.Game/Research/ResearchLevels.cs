using Hexborough.Game.State;

namespace Hexborough.Game.Research;

/// <summary>Reads the saved research levels for the research effects.</summary>
public static class ResearchLevels
{
    /// <summary>The level of a research item; 0 while the levels are not loaded or the number has none.</summary>
    public static float Of(StudyData? study)
    {
        PlayerData? player = PlayerData.playerData;
        if (study == null || player == null)
            return 0f;
        List<float> levels = player.currentStudyProgressions;
        int n = study.numberStudy;
        return n >= 0 && n < levels.Count ? levels[n] : 0f;
    }
}
