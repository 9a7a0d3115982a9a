/*
 * Builds the text afresh on each TooltipText call from the resources controller's current figures
 * and the miracle panel's slider; only the string builder is kept between calls, and it is cleared
 * before use.
 */
using System.Text;
using Hexborough.Game.Economy;
using Hexborough.Game.Miracles;
using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>
/// The tooltip of the people count in the HUD: the taxes they pay, one citizen's tax, how many the
/// era's miracle asks for, and what brings more.
/// </summary>
public sealed class PeopleTooltip : Component, ITooltipSource
{
    public ResourcesController? resourcesController;
    public MiracleBuyUIController? miracleBuyUIController;

    private readonly StringBuilder builder = new();

    public string? TooltipText()
    {
        ResourcesController? r = resourcesController;
        if (r == null)
            return null;
        var table = scene.localization;
        string perSec = "/" + table.Get("Time/s");
        StringBuilder b = builder.Clear();
        b.Append("<b>").Append(table.Get("Tips/People title")).Append("</b>");
        Row(b, table.Get("Tips/Taxes"), "+" + GameHelper.PriceFormatPerSec(r.taxPeopleFinal) + perSec);
        Row(b, table.Get("Tips/Tax each"), "+" + GameHelper.PriceFormatPerSec(r.taxPeople) + perSec);
        PlayerData? p = PlayerData.playerData;
        MiracleBuyUIController? m = miracleBuyUIController;
        // The amount asked for is the slider's maxValue, so the row is left out when the panel or
        // slider is missing, that maximum is not above zero, no player data exists, or numberEra
        // has reached LastEra.
        if (p != null && p.numberEra < MiracleBuyUIController.LastEra && m?.sliderMiracle is { maxValue: > 0f } bar)
            Row(b, table.Get("Tips/Miracle needs"), PanelText.General(r.people) + " / " + PanelText.General(bar.maxValue));
        b.Append('\n').Append(table.Get("Tips/People more"));
        return b.ToString();
    }

    /// <summary>
    /// The line break comes first, so a skipped row leaves no blank line behind.
    /// </summary>
    private static void Row(StringBuilder b, string label, string value) => b.Append('\n').Append(label).Append(": ").Append(value);
}
