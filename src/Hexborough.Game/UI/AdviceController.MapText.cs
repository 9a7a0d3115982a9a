using Hexborough.Game.Autoplay;
using Hexborough.Game.State;
using Hexborough.Platform.Localization;

namespace Hexborough.Game.UI;

// How the map's purchases are named and what each is for, in the player's language.
public sealed partial class AdviceController
{
    private LocalizationTable table => scene.localization;

    /// <summary>"Sawmill on the forest".</summary>
    private string OnTerrain(string kind, TileResource terrain) =>
        table.Get("Advice/On " + terrain).Replace("{0}", PanelText.BuildingName(table, kind), StringComparison.Ordinal);

    /// <summary>"forest land".</summary>
    private string OpenTileName(TileResource terrain) => table.Get("Advice/Land " + terrain);

    /// <summary>What a card is for beyond its payback: the people the miracle waits for, or a stock it waits for.</summary>
    private string Reason(CardSight c, double people)
    {
        foreach (ShownAmount y in c.yields)
            if (valuation.MiracleWaitsFor(y.icon).Length > 0)
                return table.Get("Advice/For the miracle").Replace("{0}", table.Get("Tips/" + y.icon), StringComparison.Ordinal);
        return people > 0 && c.yields.Count == 0 && valuation.MiracleWantsPeople ? PeopleReason() : "";
    }

    /// <summary>"people for the miracle: 40 of 220".</summary>
    private string PeopleReason() => table.Get("Advice/People for the miracle")
        .Replace("{0}", PanelText.General((float)valuation.miracle.people), StringComparison.Ordinal)
        .Replace("{1}", PanelText.General((float)valuation.miracle.peopleNeeded), StringComparison.Ordinal);
}
