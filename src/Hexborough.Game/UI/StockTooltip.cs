/*
 * Composes a stock's tooltip from the rates the resources controller holds. TooltipController asks
 * for the text once the pointer has rested, then again at short intervals, so each call reads the
 * current rates. The net comes from the controller's final rate and is not summed from the rows
 * above it.
 */
using System.Text;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>
/// The tooltip of a stock in the HUD: what the working buildings make and use of it each second, the
/// taxes and the exchange for money, the doubled-production boost while it runs, and the net.
/// </summary>
public sealed class StockTooltip : Component, ITooltipSource
{
    public TypeResource kind = TypeResource.Money;
    public ResourcesController? resourcesController;

    private readonly StringBuilder builder = new();

    public string? TooltipText()
    {
        // Null tells TooltipController to hide the panel.
        ResourcesController? r = resourcesController;
        if (r == null)
            return null;
        var table = scene.localization;
        string perSec = "/" + table.Get("Time/s");
        (double made, double used, double net) = kind switch
        {
            TypeResource.Food => (r.minedFood, r.consumptionFood, r.minedFoodFinal),
            TypeResource.Wood => (r.minedWood, r.consumptionWood, r.minedWoodFinal),
            TypeResource.Stone => (r.minedStone, r.consumptionStone, r.minedStoneFinal),
            _ => (r.minedMoney, r.consumptionMoney, r.minedMoneyFinal),
        };
        bool doubled = GameHelper.gameHelper != null && GameHelper.gameHelper.resourcesMiningEnable;
        StringBuilder b = builder.Clear();
        b.Append("<b>").Append(table.Get("Tips/" + kind + " title")).Append("</b>");
        Row(b, table.Get("Tips/Production"), "+" + GameHelper.PriceFormatPerSec(made) + perSec);
        Row(b, table.Get("Tips/Consumption"), "−" + GameHelper.PriceFormatPerSec(used) + perSec);
        if (kind == TypeResource.Money)
        {
            Row(b, table.Get("Tips/Taxes"), "+" + GameHelper.PriceFormatPerSec(r.taxPeopleFinal) + perSec + " "
                + table.Get("Tips/Taxes people").Replace("{0}", PanelText.General(r.people)));
            // The exchange is a percentage, not an amount per second, and its row is skipped at
            // zero.
            if (r.procentMoneyExchange != 0)
                Row(b, table.Get("Tips/Exchange"), "+" + PanelText.General(r.procentMoneyExchange) + " %");
        }
        if (doubled)
            Row(b, table.Get("Tips/Doubled"), "×2");
        // Only the net is doubled, as in Shortfall.Net; production and consumption keep their
        // plain rates. A net of 3 shows as +6 during the boost.
        double shown = doubled ? 2 * net : net;
        // Zero gets a plus and a negative net gets no sign here. The bold tag opens in the label
        // and closes in the value, so the whole row is bold.
        Row(b, "<b>" + table.Get("Tips/Net"), (shown < 0 ? "" : "+") + GameHelper.PriceFormatPerSec(shown) + perSec + "</b>");
        return b.ToString();
    }

    /// <summary>
    /// The line break comes first, so the text ends without an empty line.
    /// </summary>
    private static void Row(StringBuilder b, string label, string value) => b.Append('\n').Append(label).Append(": ").Append(value);
}
