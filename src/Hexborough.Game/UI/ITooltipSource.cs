namespace Hexborough.Game.UI;

/// <summary>A widget that explains itself when the pointer rests on it; null when there is nothing to say.</summary>
public interface ITooltipSource
{
    string? TooltipText();
}
