using System.Globalization;
using System.Text;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The statistics panel, from the settings or the I key: play time, era reached and the time spent in
/// each era, tiles opened, best money rate, and the buildings by kind. Its texts are written when it
/// opens and once a step while it stays open.
/// </summary>
public sealed class StatisticsPanelController : Component
{
    public UIController? uIController;
    public PlayerData? playerData;
    public PlayStatistics? statistics;
    public Economy.ResourcesController? resourcesController;

    public GameObject? panel;
    public Text? textGeneral;
    public Text? textBuildings;

    /// <summary>The data folder whose finished countries the panel lists (null: none).</summary>
    public string? countriesDir;

    private List<FinishedCountry> countries = new();

    public bool isOpen => panel != null && panel.activeSelf;

    private readonly StringBuilder builder = new();
    /// <summary>
    /// Sorted by displayed name under the culture current when the component is created; kinds
    /// whose names compare equal share one entry.
    /// </summary>
    private readonly SortedDictionary<string, (int working, int building)> kinds = new(StringComparer.CurrentCulture);

    public void Show()
    {
        // the list changes only when a country is finished, never while the panel is open
        countries = Countries.Read(countriesDir);
        Refresh();
        if (panel == null)
            return;
        if (uIController != null)
        {
            uIController.ShowOverSettings(panel);
        }
        else
        {
            panel.SetActive(true);
        }
    }

    public void Toggle()
    {
        if (isOpen)
            uIController?.CloseBackToSettings(panel);
        else
            Show();
    }

    protected override void FixedUpdate()
    {
        if (isOpen)
            Refresh();
    }

    /// <summary>The name of an era, and past the last miracle the one the era panel gives the time after it.</summary>
    public static string SlotTerm(int slot) => slot < GameHelper.EraTerms.Length ? GameHelper.EraTerms[slot] : FutureTerm;

    public const string FutureTerm = "Miracle/Future era";

    public void Refresh()
    {
        PlayerData? p = playerData;
        if (p == null || statistics == null)
            return;
        var table = scene.localization;
        CultureInfo c = GameCulture.current;
        int era = PlayStatistics.Slot(p.numberEra);
        StringBuilder b = builder.Clear();
        Line(b, table.Get("Stats/Play time"), AwayPanelController.Duration(table, statistics.playTime));
        Line(b, table.Get("Stats/Era"), table.Get(SlotTerm(era)));
        Line(b, table.Get("Stats/Tiles"), p.openTiles.Count.ToString(c));
        Line(b, table.Get("Stats/Best rate"), GameHelper.PriceFormatPerSec(statistics.bestMoneyRate) + "/" + table.Get("Time/s"));
        b.Append('\n').Append(table.Get("Stats/Era times")).Append('\n');
        for (int i = 0; i <= era; i++)
            Line(b, "   " + table.Get(SlotTerm(i)), AwayPanelController.Duration(table, statistics.eraPlayTimes[i]));
        if (countries.Count > 0)
        {
            b.Append('\n').Append(table.Get("Stats/Countries")).Append('\n');
            foreach (FinishedCountry f in countries)
                b.Append("   ").Append(table.Get("Stats/Country")
                    .Replace("{0}", f.finishedUtc.ToLocalTime().ToString("d", c))
                    .Replace("{1}", AwayPanelController.Duration(table, f.playSeconds))
                    .Replace("{2}", CalendarText.Of(table, f.calendarDays))
                    .Replace("{3}", f.buildings.ToString(c))).Append('\n');
        }
        if (textGeneral != null)
            textGeneral.text = b.ToString().TrimEnd('\n');

        kinds.Clear();
        foreach ((int id, string value) in p.buildingsDictionary)
        {
            string kind = value.Length > 2 ? value[2..] : value;
            if (kind is "Capital" or "Place for Miracle")
                continue;
            string name = PanelText.BuildingName(table, kind);
            kinds.TryGetValue(name, out var n);
            if (p.constructionTiles.Contains(id))
                n.building++;
            else
                n.working++;
            kinds[name] = n;
        }
        b.Clear().Append(table.Get("Stats/Buildings")).Append('\n');
        if (kinds.Count == 0)
            b.Append("   ").Append(table.Get("Stats/No buildings"));
        foreach ((string name, var n) in kinds)
        {
            b.Append("   ").Append(name).Append(": ").Append(n.working.ToString(c));
            if (n.building > 0)
                b.Append(' ').Append(table.Get("Stats/Under construction").Replace("{0}", n.building.ToString(c)));
            b.Append('\n');
        }
        if (textBuildings != null)
            textBuildings.text = b.ToString().TrimEnd('\n');
    }

    private static void Line(StringBuilder b, string label, string value) => b.Append(label).Append(": ").Append(value).Append('\n');
}
