namespace Hexborough.Game.UI;

/// <summary>A widget that explains itself when the pointer rests on it; null when there is nothing to say.</summary>
public interface ITooltipSource
{
    string? TooltipText();

    /// <summary>What the text just given tells to build or do, for the hint of the tooltip (nothing by default).</summary>
    void TooltipHint(Hexborough.Platform.UI.ActionHint into) { }
}
