namespace Hexborough.Game.Scene;

// The tutorial stages: their popups, pointers, touch blocking and wiring.
public sealed partial class GameScene
{
    private void BuildTutorial()
    {
    }

    private void WireTutorial()
    {
    }

    private static void ResetTutorialStatics()
    {
    }
}
