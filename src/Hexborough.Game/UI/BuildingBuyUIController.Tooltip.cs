/*
 * Explains a refusal by one cause where there is one, the tutorial lock and then the unopened era,
 * and otherwise by going through prices and consumption; TooltipHint reads the same shortfall that
 * WhyNot fills, so the text has to be built first.
 */
using Hexborough.Game.State;

namespace Hexborough.Game.UI;

// Why a card cannot be bought, for the tooltip over it.
public sealed partial class BuildingBuyUIController : ITooltipSource
{
    private readonly Shortfall shortfall = new();

    private string? WhyNot()
    {
        PlayerData? p = PlayerData.playerData;
        BuildingData? d = buildingData;
        if (p == null || d == null || (button != null && button.interactable && enableButtonBuilding))
            return null;
        Shortfall s = shortfall.Begin(scene.localization, uIController?.resourcesController, uIController);
        // Tested before availability, as on the card's cover: a card closed for both reasons names
        // the tutorial.
        if (lockedByTutorial)
        {
            s.Line(scene.localization.Get(LaterInTheTutorial));
            return s.Text();
        }
        if (!enableButtonBuilding)
        {
            // Rounds as WriteLockReason does, halves to even (2.5 gives 2), so tooltip and cover
            // agree on the era.
            s.Line(scene.localization.Get(GameHelper.OpensInTerm((int)MathF.Round(d.numberEraBuilding, MidpointRounding.ToEven))));
            return s.Text();
        }
        // StartSetup sizes priceFinal; before it runs the list is empty and no price is listed.
        for (int i = 0; i < d.priceTypeResource.Count && i < priceFinal.Count; i++)
            s.Price(d.priceTypeResource[i], priceFinal[i], p);
        for (int i = 0; i < d.resourceConsumptionType.Count && i < d.resourceConsumptionCount.Count; i++)
            s.Consumption(d.resourceConsumptionType[i], d.resourceConsumptionCount[i]);
        return s.Text();
    }

    public void TooltipHint(Platform.UI.ActionHint into) => shortfall.FillHint(into);
}
