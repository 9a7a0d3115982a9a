using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>One card of the new-building menu: a building kind at the player's era.</summary>
public sealed partial class BuildingBuyUIController : Component
{
    /// <summary>Handler of the building price event.</summary>
    public delegate void ChangeCoefficientPrice();

    /// <summary>A building was bought: building prices are recomputed.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceBuilding;

    internal static void ResetStatics() => ChangeCoefficientPriceBuilding = null;

    internal static void RaiseChangeCoefficientPriceBuilding() => ChangeCoefficientPriceBuilding?.Invoke();

    public UIController? uIController;
    public BuildingData? buildingData;
}
