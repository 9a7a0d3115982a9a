namespace Hexborough.Game.Tutorial;

/// <summary>Tags the game puts on scene objects.</summary>
public static class GameTags
{
    /// <summary>A tile the tutorial keeps closed: touches on it are ignored.</summary>
    public const string TutorialBlockObject = "Tutorial Block Object";
}
