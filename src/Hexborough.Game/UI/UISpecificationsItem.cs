using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>One text row of a panel; its outline marks a requirement that is not met.</summary>
public sealed class UISpecificationsItem : Component
{
    public Text? textUSI;
    public Outline? outline;
}
