using System.Globalization;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The "While you were away" panel: how long the game was closed, whether the cap cut it short, and
/// what each stock gained or lost. It opens once, when the start credited the time away.
/// </summary>
public sealed class AwayPanelController : Component
{
    public const string TimeTerm = "Away/Time";
    public const string CappedTerm = "Away/Capped";
    public const string EfficiencyTerm = "Away/Efficiency";
    public const string HoursTerm = "Away/Hours";
    public const string MinutesTerm = "Away/Minutes";

    public UIController? uIController;

    /// <summary>Keeps it from opening over another panel that opened by itself.</summary>
    public ModalQueue? modalQueue;

    /// <summary>The backdrop that shows and hides the panel.</summary>
    public GameObject? panel;
    public Text? textTime;
    public Text? textCapped;
    public Text? textEfficiency;

    /// <summary>The change of money, food, wood and stone.</summary>
    public Text?[] textAmounts = new Text?[4];

    public Color gainColor = Color.White;
    public Color lossColor = Color.White;

    private OfflineCredit? shown;

    public bool isOpen => panel != null && panel.activeSelf;

    protected override void Awake() => scene.localization.LanguageChanged += Refresh;

    protected override void OnDestroy() => scene.localization.LanguageChanged -= Refresh;

    public void Show(OfflineCredit credit)
    {
        shown = credit;
        Refresh();
        if (panel == null)
            return;
        if (modalQueue != null)
            modalQueue.Show(panel, Open);
        else
            Open(panel);
    }

    private void Open(GameObject root)
    {
        if (uIController != null)
            uIController.ShowPanel(root);
        else
            root.SetActive(true);
    }

    /// <summary>The panel's button and the Space key.</summary>
    public void Close()
    {
        if (!isOpen)
            return;
        if (uIController != null)
            uIController.CloseAllMenu();
        else
            panel!.SetActive(false);
    }

    private void Refresh()
    {
        if (shown == null)
            return;
        var table = scene.localization;
        if (textTime != null)
            textTime.text = table.Get(TimeTerm).Replace("{0}", Duration(table, shown.awaySeconds));
        if (textEfficiency != null)
        {
            // at full pace there is nothing to say
            textEfficiency.gameObject.SetActive(shown.efficiency < 1);
            textEfficiency.text = table.Get(EfficiencyTerm).Replace("{0}", Math.Round(shown.efficiency * 100).ToString(GameCulture.current));
        }
        if (textCapped != null)
        {
            textCapped.gameObject.SetActive(shown.capped);
            textCapped.text = table.Get(CappedTerm).Replace("{0}", Duration(table, shown.seconds));
        }
        Amount(0, shown.money);
        Amount(1, shown.food);
        Amount(2, shown.wood);
        Amount(3, shown.stone);
    }

    private void Amount(int i, double change)
    {
        Text? t = i < textAmounts.Length ? textAmounts[i] : null;
        if (t == null)
            return;
        // the sign is spelt out, the colour only repeats it
        t.text = change < 0 ? "−" + GameHelper.PriceFormat(-change) : "+" + GameHelper.PriceFormat(change);
        t.color = change < 0 ? lossColor : gainColor;
    }

    /// <summary>"2 h 05 min", or "7 min" under an hour.</summary>
    public static string Duration(Platform.Localization.LocalizationTable table, double seconds)
    {
        long minutes = (long)Math.Floor(seconds / 60d);
        long hours = minutes / 60;
        minutes %= 60;
        if (hours == 0)
            return table.Get(MinutesTerm).Replace("{0}", minutes.ToString(GameCulture.current));
        return table.Get(HoursTerm)
            .Replace("{0}", hours.ToString(GameCulture.current))
            .Replace("{1}", minutes.ToString("00", GameCulture.current));
    }
}
