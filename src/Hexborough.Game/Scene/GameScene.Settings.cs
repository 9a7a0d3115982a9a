namespace Hexborough.Game.Scene;

// The settings, consent, language and rating prompt panels' behaviour.
public sealed partial class GameScene
{
    private void BuildSettings()
    {
    }

    private void WireSettings()
    {
    }

    private static void ResetSettingsStatics()
    {
    }
}
