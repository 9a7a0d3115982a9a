using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>The store-rating prompt and its timer.</summary>
public sealed partial class RateUsController : Component
{
    public bool enableTimer;
}
