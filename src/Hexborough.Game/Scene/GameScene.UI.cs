namespace Hexborough.Game.Scene;

public sealed partial class GameScene
{
    private void BuildUI()
    {
    }

    private void WireUI()
    {
    }

    private static void ResetUIStatics()
    {
    }
}
