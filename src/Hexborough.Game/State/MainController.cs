using Hexborough.Platform.Core;

namespace Hexborough.Game.State;

/// <summary>Starts the game from the saved progress.</summary>
public sealed class MainController : Component
{
    public Level? currentLevel;
    public int currentLevelNumber;

    protected override void Start()
    {
        // the player data loads at most once, whichever of the two starts first
        PlayerData.playerData?.EnsureLoaded();
        StartGame(-1);
    }

    public void StartGame(int _level)
    {
        if (_level == -1)
            _level = PlayerData.playerData?.maxLevel ?? 0;
        currentLevelNumber = _level;
        if (currentLevel != null)
        {
            Destroy(currentLevel.gameObject);
            currentLevel = null;
        }
    }

    public void RestartGame() => StartGame(currentLevelNumber);

    public void StartNextLevel()
    {
        int maxLevel = PlayerData.playerData?.maxLevel ?? 0;
        StartGame(currentLevelNumber < maxLevel ? currentLevelNumber + 1 : -1);
    }

    public void Win() { }

    public void Fail() { }

    public void BackToMenu() { }
}
