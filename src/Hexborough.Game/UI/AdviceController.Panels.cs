using System.Text;
using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.UI;

// The tile purchase panel and the miracle's entry: their times, read from the map's valuation.
public sealed partial class AdviceController
{
    private readonly StringBuilder line = new();

    /// <summary>The open tile purchase panel: the land's payback with its best card, and when it is affordable.</summary>
    private void ValueTilePanel()
    {
        WorldUIController? w = worldUIController;
        TileController? t = w?.tileController;
        if (w == null || !w.openTileShow || t == null)
            return;
        PurchaseAdvice? found = null;
        foreach (PurchaseAdvice m in map)
            if (m.move == AdviceMove.Tile && m.tile == t.idTile)
                found = m;
        PurchaseAdvice a = Next();
        scratch.Clear();
        scratch.Add(new ShownAmount("Money", t.currentPrice, false, null, false));
        if (found == null)
        {
            // nothing worth building there at today's rates (or the land is kept for a miracle's place)
            a.Set("buy-tile", t.idTile, OpenTileName(t.tileResource), 0, 0, t.currentPrice, valuation.Eta(scratch), AdviceMove.Tile);
            return;
        }
        a.Set(found.buttonId, found.tile, found.name, found.adds, found.uses, found.cost, found.eta, AdviceMove.Tile);
        a.worth = found.worth;
        a.reason = found.reason;
        a.explore = found.explore;
        a.card = found.card;
    }

    /// <summary>The miracle's entry, while its menu is open: what its price still misses and when the stocks cover it.</summary>
    private void ValueMiraclePanel()
    {
        if (uIController == null || !uIController.newBuildingShow || miracleBuyUIController == null)
            return;
        if (uIController.tileController?.nameBuilding != Miracles.MiracleBuyUIController.NamePlaceForMiracle)
            return;
        PurchaseAdvice a = Next();
        a.Set("miracle-buy", uIController.tileController.idTile, PanelText.BuildingName(table, "Miracle"), 0, 0,
            valuation.Cost(valuation.miraclePrice), valuation.Eta(valuation.miraclePrice), AdviceMove.Miracle);
        a.explore = true;
        a.worth = 1;
    }

    private void WriteTilePanel()
    {
        PurchaseAdvice? a = worldUIController != null && worldUIController.openTileShow ? FindMove(AdviceMove.Tile) : null;
        worldUIController?.ShowTileAdvice(Tag(a));
    }

    private void WriteMiraclePanel()
    {
        PurchaseAdvice? a = FindMove(AdviceMove.Miracle);
        miracleBuyUIController?.ShowAdvice(a == null ? "" : MiracleLine(a));
    }

    private PurchaseAdvice? FindMove(AdviceMove move)
    {
        foreach (PurchaseAdvice a in visible)
            if (a.move == move)
                return a;
        return null;
    }

    /// <summary>"★ short: 120 wood · affordable in 4 min", or its people still missing.</summary>
    public string MiracleLine(PurchaseAdvice a)
    {
        line.Clear();
        if (a.best)
            line.Append(Star).Append(' ');
        if (valuation.MiracleWantsPeople)
            return line.Append(PeopleReason()).ToString();
        int shortOf = 0;
        foreach (ShownAmount p in valuation.miraclePrice)
        {
            double missing = p.icon == "People" ? 0 : p.amount - valuation.hud.Stock(p.icon);
            if (missing <= 0)
                continue;
            line.Append(shortOf == 0 ? table.Get("Advice/Short") + " " : ", ");
            line.Append("<sprite name=").Append(p.icon).Append("> ").Append(GameHelper.PriceFormat(missing));
            shortOf++;
        }
        if (shortOf == 0)
            return line.Append(table.Get("Advice/Affordable now")).ToString();
        line.Append(" · ");
        line.Append(double.IsPositiveInfinity(a.eta)
            ? table.Get("Advice/Out of reach")
            : table.Get("Advice/Affordable in").Replace("{0}", Shortfall.Wait(table, a.eta), StringComparison.Ordinal));
        return line.ToString();
    }
}
