using Hexborough.Platform.Core;

namespace Hexborough.Game.Ads;

/// <summary>The treasure chest on the map; its button opens the HUD's chest panel.</summary>
public sealed class ChestADS : Component
{
    public ADManager? aDManager;

    /// <summary>The chest's button ("chest-open").</summary>
    public void OpenChestRewardPanelButton() => aDManager?.uIController?.OpenChestRewardPanel();
}
