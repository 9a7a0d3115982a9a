using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Tutorial;

/// <summary>The numbered tutorial stages.</summary>
public sealed partial class TutorialController : Component
{
    /// <summary>The stage reached; 16 and above means the tutorial is over.</summary>
    public int stageTutorial;

    public const int LastStage = 16;

    // TODO: the stages themselves come with the tutorial; until then only the end state is known.
    public void SetupTutorial()
    {
        if (stageTutorial >= LastStage && PlayerData.playerData != null)
            PlayerData.playerData.compliteAllTutorial = true;
    }
}
