namespace Hexborough.Game.Scene;

public sealed partial class GameScene
{
    private void BuildResearch()
    {
    }

    private void WireResearch()
    {
    }

    private static void ResetResearchStatics()
    {
    }
}
