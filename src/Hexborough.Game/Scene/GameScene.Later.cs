namespace Hexborough.Game.Scene;

// The tutorial, ads, analytics and showcase parts of the scene.
public sealed partial class GameScene
{
    private void BuildLater()
    {
    }

    private void WireLater()
    {
    }

    private static void ResetLaterStatics()
    {
    }
}
