using System.Text;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Platform.Localization;

namespace Hexborough.Game.UI;

// The advice as the player reads it: the tag on a card, the tooltip lines, the line of the best move.
public sealed partial class AdviceController
{
    public const string Star = "★";
    private readonly StringBuilder text = new();

    private void WriteCards()
    {
        for (int i = 0; i < cardItems.Count; i++)
        {
            cardItems[i].adviceController = this;
            cardItems[i].ShowAdvice(Find(cards[i].buttonId), Tag(Find(cards[i].buttonId)));
        }
        // the other groups' cards are hidden; a card without advice now shows none
        foreach (List<BuildingBuyUIController> group in uIController!.groupItems)
            foreach (BuildingBuyUIController item in group)
                if (!cardItems.Contains(item))
                    item.ShowAdvice(null, "");
    }

    private void WriteResearch()
    {
        List<StudyBuyUIController> items = uIController!.studyBuyUIControllers;
        for (int i = 0; i < items.Count; i++)
        {
            PurchaseAdvice? a = uIController.studyShow && i < research.Count ? Find(research[i].buttonId) : null;
            items[i].adviceController = this;
            items[i].ShowAdvice(a, Tag(a));
        }
    }

    private void WriteUpgrade()
    {
        PurchaseAdvice? a = worldUIController != null && worldUIController.buildingShow ? Find("building-upgrade") : null;
        worldUIController?.ShowUpgradeAdvice(Tag(a).Replace("\n", " · ", StringComparison.Ordinal));
    }

    private PurchaseAdvice? Find(string buttonId)
    {
        foreach (PurchaseAdvice a in visible)
            if (a.buttonId == buttonId)
                return a;
        return null;
    }

    /// <summary>"★ pays back in 3 min 20 s" and, while it is out of reach, "affordable in 40 s".</summary>
    public string Tag(PurchaseAdvice? a)
    {
        if (a == null)
            return "";
        LocalizationTable table = scene.localization;
        text.Clear();
        if (a.best)
            text.Append(Star).Append(' ');
        string worth = Worth(table, a);
        text.Append(worth);
        // within reach: the second line says what it is for
        if (a.eta <= 0 && a.reason.Length > 0 && worth != a.reason)
            text.Append('\n').Append(a.reason);
        else if (a.eta > 0)
        {
            text.Append('\n');
            text.Append(double.IsPositiveInfinity(a.eta)
                ? table.Get("Advice/Out of reach")
                : table.Get("Advice/Affordable in").Replace("{0}", Shortfall.Wait(table, a.eta)));
        }
        return text.ToString();
    }

    /// <summary>Its payback, or, for what pays nothing itself but is what the country waits for, what it is for.</summary>
    public static string Worth(LocalizationTable table, PurchaseAdvice a) =>
        (a.gain <= 0 || a.explore || a.estimated) && a.reason.Length > 0 ? a.reason : Payback(table, a);

    public static string Payback(LocalizationTable table, PurchaseAdvice a) => a.never switch
    {
        NeverReason.UsesMore => table.Get("Advice/Never uses more"),
        NeverReason.AddsNothing => table.Get("Advice/Never adds nothing"),
        _ => table.Get("Advice/Pays back in").Replace("{0}", Shortfall.Wait(table, a.payback)),
    };

    /// <summary>The tooltip's lines: what it adds and uses a second, and, for the best move, why.</summary>
    public string TooltipLines(PurchaseAdvice a)
    {
        LocalizationTable table = scene.localization;
        if ((a.adds <= 0 && a.uses <= 0) || a.estimated)
            return a.best ? BestLine(a) : Worth(table, a);
        string lines = table.Get("Advice/Per second")
            .Replace("{0}", GameHelper.PriceFormatPerSec(a.adds))
            .Replace("{1}", GameHelper.PriceFormatPerSec(a.uses));
        return a.best ? BestLine(a) + "\n" + lines : lines;
    }

    /// <summary>"Best now: Sawmill on the forest — pays back in 2 min, wood for the miracle".</summary>
    public string BestLine(PurchaseAdvice a)
    {
        LocalizationTable table = scene.localization;
        string why;
        if (a.move == AdviceMove.Miracle)
            why = a.eta > 0 ? AffordIn(table, a.eta) : table.Get("Advice/Next era");
        else
        {
            why = Worth(table, a);
            if (a.reason.Length > 0 && why != a.reason)
                why += ", " + a.reason;
            if (a.eta > 0)
                why += ", " + AffordIn(table, a.eta);
        }
        return table.Get("Advice/Best now").Replace("{0}", a.name).Replace("{1}", why);
    }

    private static string AffordIn(LocalizationTable table, double eta) => double.IsPositiveInfinity(eta)
        ? table.Get("Advice/Out of reach")
        : table.Get("Advice/Affordable in").Replace("{0}", Shortfall.Wait(table, eta));
}
