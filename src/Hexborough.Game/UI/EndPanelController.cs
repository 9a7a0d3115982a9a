using System.Globalization;
using System.Text;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The closing panel, when the last miracle completes: the run in figures (play time, calendar days, the
/// time of each era, buildings, the best money rate). The player keeps playing, or starts a new country:
/// the finished one is exported beside the save first and gets its line in the statistics, then the
/// host starts the game again on an empty save.
/// </summary>
public sealed class EndPanelController : Component
{
    public UIController? uIController;
    public PlayerData? playerData;
    public ModalQueue? modalQueue;
    public PlayStatistics? statistics;

    public GameObject? panel;
    public Text? textSummary;
    public Text? textProblem;

    /// <summary>The data folder the finished country is exported into (null: a save in memory, nothing to export to).</summary>
    public string? dataDir;

    /// <summary>Set when the player chose a new country and the old one is kept: the host restarts on an empty save.</summary>
    public bool newCountryRequested { get; private set; }

    /// <summary>Where the finished country was exported, once it was.</summary>
    public string? exportedTo { get; private set; }

    public bool isOpen => panel != null && panel.activeSelf;

    private readonly StringBuilder builder = new();

    protected override void Start()
    {
        if (playerData == null)
            return;
        // quit while the panel was open: the choice is still the player's to make
        playerData.EnsureLoaded();
        if (playerData.endPanelPending && panel != null)
        {
            Refresh();
            textProblem?.gameObject.SetActive(false);
            if (modalQueue != null)
                modalQueue.Show(panel, _ => Show());
            else
                Show();
        }
    }

    /// <summary>Opens the panel; until the player chooses, the save keeps it to show again at the next start.</summary>
    public void Show()
    {
        if (playerData != null && !playerData.endPanelPending)
            playerData.SaveEndPanelPending(true);
        Refresh();
        textProblem?.gameObject.SetActive(false);
        if (panel == null)
            return;
        if (uIController != null)
        {
            uIController.CloseAllMenu();
            uIController.ShowPanel(panel);
        }
        else
        {
            panel.SetActive(true);
        }
    }

    /// <summary>"Keep playing": the country goes on as it is.</summary>
    public void KeepPlaying()
    {
        if (!isOpen)
            return;
        playerData?.SaveEndPanelPending(false);
        if (uIController != null)
            uIController.CloseAllMenu();
        else
            panel!.SetActive(false);
    }

    /// <summary>"New country": keeps the finished one (export and statistics line), then asks for a restart.</summary>
    public void NewCountry()
    {
        if (newCountryRequested || playerData == null)
            return;
        if (dataDir != null)
        {
            try
            {
                // what the last frames changed belongs to the export
                scene.saveStore.Commit();
                exportedTo = Countries.Keep(scene.saveStore, dataDir, Figures());
                scene.log.Log($"New country: the finished one is kept in {exportedTo}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Platform.Save.SaveExportException)
            {
                // nothing is lost: without its copy the finished country stays the save
                scene.log.Log($"New country: the finished one cannot be exported: {e.Message}");
                if (textProblem != null)
                {
                    textProblem.text = scene.localization.Get("End/Not kept").Replace("{0}", e.Message);
                    textProblem.gameObject.SetActive(true);
                }
                return;
            }
        }
        playerData.SaveEndPanelPending(false);
        newCountryRequested = true;
    }

    /// <summary>The finished run's figures, as its statistics line keeps them.</summary>
    public FinishedCountry Figures()
    {
        PlayerData p = playerData!;
        DateTime now = scene.clock.Now.ToUniversalTime();
        return new FinishedCountry(now, statistics?.playTime ?? 0, Math.Max(0, (now - p.countryStartedUtc).TotalDays),
            Buildings(p), statistics?.bestMoneyRate ?? 0);
    }

    private static int Buildings(PlayerData p)
    {
        int n = 0;
        foreach (string value in p.buildingsDictionary.Values)
            if (!value.EndsWith("Capital", StringComparison.Ordinal) && !value.EndsWith("Place for Miracle", StringComparison.Ordinal))
                n++;
        return n;
    }

    private void Refresh()
    {
        if (playerData == null || textSummary == null)
            return;
        var table = scene.localization;
        CultureInfo c = GameCulture.current;
        FinishedCountry f = Figures();
        StringBuilder b = builder.Clear();
        b.Append(table.Get("Stats/Play time")).Append(": ").Append(AwayPanelController.Duration(table, f.playSeconds)).Append('\n');
        b.Append(table.Get("End/Days")).Append(": ").Append(CalendarText.Of(table, f.calendarDays)).Append('\n');
        b.Append(table.Get("End/Buildings")).Append(": ").Append(f.buildings.ToString(c)).Append('\n');
        b.Append(table.Get("Stats/Best rate")).Append(": ").Append(GameHelper.PriceFormatPerSec(f.bestMoneyRate)).Append('/').Append(table.Get("Time/s")).Append('\n');
        b.Append(table.Get("Stats/Era times")).Append(":\n");
        if (statistics != null)
            for (int i = 0; i < PlayStatistics.EraCount; i++)
                b.Append(i == 0 ? "" : " · ").Append(AwayPanelController.Duration(table, statistics.eraPlayTimes[i]));
        textSummary.text = b.ToString();
    }
}
