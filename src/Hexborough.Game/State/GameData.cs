/*
 * Publishes the first instance through a static field and copies the screen's size and refresh
 * rate into it once, in Awake.
 */
using Hexborough.Platform.Core;

namespace Hexborough.Game.State;

/// <summary>Singleton that records the screen size at creation.</summary>
public sealed class GameData : Component
{
    public static GameData? gameData;

    public (int width, int height, int refreshRate) resolution;
    public int screenWidth;
    public int screenHeight;
    public List<GameObject> levels = new();

    protected override void Awake()
    {
        if (gameData != null && gameData != this)
        {
            Destroy(gameObject);
            return;
        }
        gameData = this;
        // A static field outlives the scene; left set, it would make the next scene's instance
        // destroy itself in the check above.
        scene.OnTeardown(static () => gameData = null);
        resolution = (scene.screen.width, scene.screen.height, scene.screen.refreshRate);
        screenWidth = scene.screen.width;
        screenHeight = scene.screen.height;
    }
}
