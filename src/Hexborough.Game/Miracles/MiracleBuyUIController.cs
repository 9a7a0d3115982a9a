using Hexborough.Platform.Core;

namespace Hexborough.Game.Miracles;

/// <summary>The era's miracle: its menu entry, place, purchase and the advance to the next era.</summary>
public sealed partial class MiracleBuyUIController : Component
{
    // TODO: the miracle flow arrives with the research and miracles work.
    public void MiracleComplite()
    {
    }
}
