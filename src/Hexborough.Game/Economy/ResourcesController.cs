using Hexborough.Platform.Core;

namespace Hexborough.Game.Economy;

/// <summary>Running production, consumption and tax totals, applied to the stocks every fixed step.</summary>
public sealed partial class ResourcesController : Component
{
    public float taxDefaultPeople = 1f;
}
