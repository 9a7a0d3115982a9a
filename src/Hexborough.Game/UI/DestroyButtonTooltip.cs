using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>Says why the Destroy button is greyed: the tutorial keeps every building until it ends.</summary>
public sealed class DestroyButtonTooltip : Component, ITooltipSource
{
    public const string ReasonTerm = "UI/Destroy after tutorial";

    public string? TooltipText() =>
        GetComponent<Button>() is { interactable: false } ? scene.localization.Get(ReasonTerm) : null;
}
