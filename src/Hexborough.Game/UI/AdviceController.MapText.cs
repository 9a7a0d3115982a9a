using Hexborough.Game.Autoplay;
using Hexborough.Game.State;
using Hexborough.Platform.Localization;

namespace Hexborough.Game.UI;

// How the map's purchases are named and what each is for, in the player's language.
public sealed partial class AdviceController
{
    private LocalizationTable table => scene.localization;

    // the names and reasons as last written, for the language they were written in: the map is
    // valued every second and its texts seldom change
    private readonly Dictionary<(string, TileResource), string> names = new();
    private readonly Dictionary<(string, long), string> reasons = new();
    private string namesLanguage = "";

    private void ForgetNamesOfOtherLanguage()
    {
        if (namesLanguage == table.currentLanguage)
            return;
        namesLanguage = table.currentLanguage;
        names.Clear();
        reasons.Clear();
    }

    /// <summary>"Sawmill in the forest".</summary>
    private string OnTerrain(string kind, TileResource terrain)
    {
        ForgetNamesOfOtherLanguage();
        if (!names.TryGetValue((kind, terrain), out string? name))
            names[(kind, terrain)] = name = table.Get("Advice/On " + terrain).Replace("{0}", PanelText.BuildingName(table, kind), StringComparison.Ordinal);
        return name;
    }

    /// <summary>"Forest land".</summary>
    private string OpenTileName(TileResource terrain)
    {
        ForgetNamesOfOtherLanguage();
        if (!names.TryGetValue(("", terrain), out string? name))
            names[("", terrain)] = name = table.Get("Advice/Land " + terrain);
        return name;
    }

    /// <summary>What a card is for beyond its payback: the people the miracle waits for, or a stock it waits for.</summary>
    private string Reason(CardSight c, double people)
    {
        foreach (ShownAmount y in c.yields)
            if (valuation.MiracleWaitsFor(y.icon).Length > 0)
                return Known(y.icon, 0) ?? Remember(y.icon, 0, table.Get("Advice/For the miracle").Replace("{0}", table.Get("Tips/" + y.icon), StringComparison.Ordinal));
        return people > 0 && c.yields.Count == 0 && valuation.MiracleWantsPeople ? PeopleReason() : "";
    }

    /// <summary>"people for the miracle: 40 of 220".</summary>
    private string PeopleReason()
    {
        double people = valuation.miracle.people, needed = valuation.miracle.peopleNeeded;
        long figures = (long)people * 1_000_000_007L + (long)needed;
        return Known("People", figures) ?? Remember("People", figures, table.Get("Advice/People for the miracle")
            .Replace("{0}", PanelText.General((float)people), StringComparison.Ordinal)
            .Replace("{1}", PanelText.General((float)needed), StringComparison.Ordinal));
    }

    private string? Known(string what, long figures)
    {
        ForgetNamesOfOtherLanguage();
        return reasons.TryGetValue((what, figures), out string? text) ? text : null;
    }

    private string Remember(string what, long figures, string text)
    {
        // the people's count moves: only the latest few are kept
        if (reasons.Count > 64)
            reasons.Clear();
        reasons[(what, figures)] = text;
        return text;
    }
}
