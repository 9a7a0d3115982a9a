using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>Puts the world panel's reason on one of its buttons: the tile purchase or the upgrade.</summary>
public sealed class WorldButtonTooltip : Component, ITooltipSource
{
    public WorldUIController? worldUIController;
    public bool upgrade;

    public string? TooltipText() => worldUIController == null ? null
        : upgrade ? worldUIController.UpgradeReason() : worldUIController.OpenTileReason();

    public void TooltipHint(Platform.UI.ActionHint into) => worldUIController?.ReasonHint(into);
}
