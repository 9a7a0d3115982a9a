using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>The tutorial's popup placed in the world next to a tile.</summary>
public sealed class TutorialWorldPopup : Component
{
    public Text? textTutorialWorldPopup;
}
