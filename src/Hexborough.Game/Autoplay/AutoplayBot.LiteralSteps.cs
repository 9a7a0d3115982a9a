using Hexborough.Game.State;
using Hexborough.Game.UI;

namespace Hexborough.Game.Autoplay;

// The literal player's steps, each by taps and presses: a tile bought, a kind built, an upgrade, a
// research level, the miracle. A refused button is hovered, as a player rests the mouse on it, and
// its tooltip read.
public sealed partial class AutoplayBot
{
    private Outcome LiteralBuyTile(int tile)
    {
        if (!Tap(tile, "tile-close"))
        {
            noWayReason = "the marked tile cannot be tapped";
            return Outcome.NoWay;
        }
        if (CanPress("buy-tile") && Press("buy-tile"))
        {
            report.tilesOpened++;
            return Outcome.Done;
        }
        IReadOnlyDictionary<string, string[]>? why = Refusal("buy-tile");
        Close("tile-close");
        return FollowRefusal(why, 2);
    }

    private Outcome LiteralUpgrade(int tile, int depth)
    {
        if (!Tap(tile, "building-close"))
        {
            noWayReason = "the building to upgrade cannot be tapped";
            return Outcome.NoWay;
        }
        if (CanPress("building-upgrade") && Press("building-upgrade"))
        {
            AutoplayReport.Count(report.upgraded, BuildingOn(tile) + " to era " + Id((int)player.numberEra));
            return Outcome.Done;
        }
        IReadOnlyDictionary<string, string[]>? why = Shown("building-upgrade") != null ? Refusal("building-upgrade") : null;
        Close("building-close");
        return FollowRefusal(why, depth);
    }

    private Outcome LiteralResearch(string buttonId)
    {
        if (!CanPress("menu-research") || !Press("menu-research"))
        {
            noWayReason = "the research button cannot be pressed";
            return Outcome.NoWay;
        }
        Settle();
        if (CanPress(buttonId) && Press(buttonId))
        {
            AutoplayReport.Count(report.researched, buttonId["research-buy-".Length..]);
            Settle();
            Close("research-close");
            return Outcome.Done;
        }
        IReadOnlyDictionary<string, string[]>? why = Shown(buttonId) != null ? Refusal(buttonId) : null;
        Close("research-close");
        return FollowRefusal(why, 2);
    }

    /// <summary>
    /// The miracle's entry: bought when its button can be pressed; else its price line says what is
    /// short. People come only from building; a stock is waited for while its shown rate covers the
    /// shortage within the player's patience, else its makers are built.
    /// </summary>
    private Outcome LiteralMiracle()
    {
        foreach (TileSight t in tiles)
            if (t.building == "Miracle" && t.underConstruction)
                return Outcome.Wait;
        if (!CanPress("miracle-panel") || !Press("miracle-panel"))
        {
            noWayReason = "the miracle's panel cannot be opened";
            return Outcome.NoWay;
        }
        Settle();
        if (CanPress("miracle-buy") && Press("miracle-buy"))
        {
            report.miraclesBought++;
            return Outcome.Done;
        }
        screen.Read(game);
        IReadOnlyDictionary<string, string[]>? h = screen.miracle;
        var price = new List<ShownAmount>();
        AmountText.ReadPairs(game.miracleBuyUIController.textPrices?.text, price);
        Close("miracle-close");
        Close("menu-close");
        if (h == null)
        {
            noWayReason = "the miracle cannot be bought and its price line names nothing short";
            return Outcome.NoWay;
        }
        // the slowest of what is short first, as the red prices and the stock bar show it
        shortKinds.Clear();
        foreach (string kind in ScreenSight.Get(h, "short"))
            shortKinds.Add((kind, kind == "People" ? double.PositiveInfinity : Eta(kind, price)));
        shortKinds.Sort((a, b) => b.eta.CompareTo(a.eta));
        trace?.WriteLine($"{now:0.0}s miracle short: {string.Join(", ", shortKinds.Select(k => $"{k.kind} {k.eta:0}s"))}");
        // what takes longer than the player's patience gets more makers, one kind after the other in
        // turn; what the rates bring soon enough is waited for
        bool waiting = false;
        int slow = 0;
        // once only stocks are short, whatever is spent puts the miracle off: the player saves longer
        double patience = shortKinds.Exists(k => k.kind == "People") ? Patience : SavingPatience;
        foreach ((string kind, double eta) in shortKinds)
        {
            if (eta <= patience)
                waiting = true;
            else
                slow++;
        }
        for (int k = 0; k < slow; k++)
        {
            string kind = shortKinds[(miracleTurn + k) % slow].kind;
            Outcome o = LiteralUpgradeAny(ScreenSight.Get(h, "upgrade " + kind));
            if (o == Outcome.NoWay)
                o = LiteralBuildAny(ScreenSight.Get(h, "build " + kind), ScreenSight.Get(h, "on " + kind), -1, 1);
            if (o == Outcome.NoWay)
                continue;
            // what the turn's kind needs is saved for, not spent on something else meanwhile
            if (o == Outcome.Done)
                miracleTurn = (miracleTurn + k + 1) % Math.Max(1, slow);
            return o;
        }
        if (waiting)
            return Outcome.Wait;
        noWayReason = "the miracle waits for what nothing shown can make";
        return Outcome.NoWay;
    }

    private readonly List<(string kind, double eta)> shortKinds = new();
    private int miracleTurn;

    /// <summary>Upgrades a building of one of the kinds that carries the upgrade mark; NoWay when none does.</summary>
    private Outcome LiteralUpgradeAny(string[] kinds)
    {
        foreach (TileSight t in tiles)
        {
            if (!t.upgradeMark || t.underConstruction || Array.IndexOf(kinds, t.building) < 0 || Refused(t.id))
                continue;
            Outcome o = LiteralUpgrade(t.id, 1);
            if (o == Outcome.NoWay)
                unreachable[t.id] = now + 60; // its refusal names no way on: another one next time
            return o;
        }
        return Outcome.NoWay;
    }

    /// <summary>Seconds until the stock bar's rate brings a stock up to the price shown (infinite when it does not grow).</summary>
    private double Eta(string icon, List<ShownAmount> price)
    {
        double rate = hud.Rate(icon);
        foreach (ShownAmount a in price)
            if (a.icon == icon)
                return rate > 0 ? Math.Max(0, a.amount - hud.Stock(icon)) / rate : double.PositiveInfinity;
        return 0;
    }

    /// <summary>One of the kinds, on the tile given or on land of its terrain: the first that gets built or waited for.</summary>
    private Outcome LiteralBuildAny(string[] kinds, string[] on, int tile, int depth)
    {
        bool waiting = false;
        for (int i = 0; i < kinds.Length; i++)
        {
            TileResource terrain = i < on.Length && Enum.TryParse(on[i], out TileResource r) ? r : TileResource.Default;
            Outcome o = LiteralBuild(kinds[i], terrain, tile, depth);
            if (o == Outcome.Done)
                return o;
            waiting |= o == Outcome.Wait;
        }
        return waiting ? Outcome.Wait : Outcome.NoWay;
    }

    private Outcome LiteralBuild(string kind, TileResource terrain, int tile, int depth)
    {
        bool buy;
        if (tile < 0)
            tile = LandFor(terrain, out buy);
        else
            buy = !tiles.Exists(t => t.id == tile && t.open);
        trace?.WriteLine($"{now:0.0}s literal: a {kind} on {terrain}: tile {tile}{(buy ? " to buy" : "")}");
        if (tile < 0)
        {
            noWayReason = $"no land in view for a {kind}";
            return Outcome.NoWay;
        }
        if (buy)
            return LiteralBuyTile(tile);
        string id = BuildingBuyUIController.ButtonId(kind);
        if (!Tap(tile, "menu-close"))
        {
            noWayReason = $"the land for a {kind} cannot be tapped";
            return Outcome.NoWay;
        }
        if (CanPress(id) && Press(id))
        {
            report.Built(now, kind);
            return Outcome.Done;
        }
        IReadOnlyDictionary<string, string[]>? why = Shown(id) != null ? Refusal(id) : null;
        Close("menu-close");
        return FollowRefusal(why, depth);
    }

    /// <summary>
    /// Land of a terrain for a new building: an open empty tile (the first in view), else the cheapest
    /// tile of that terrain the map offers with its price tag; -1 when the map shows none.
    /// </summary>
    private int LandFor(TileResource terrain, out bool buy)
    {
        buy = false;
        foreach (TileSight t in tiles)
            if (t.empty && t.terrain == terrain && t.building.Length == 0 && !Refused(t.id))
                return t.id;
        int best = -1;
        double cheapest = double.PositiveInfinity;
        foreach (TileSight t in tiles)
        {
            if (!t.buyable || t.terrain != terrain || double.IsNaN(t.price) || Refused(t.id))
                continue;
            if (t.price < cheapest)
            {
                cheapest = t.price;
                best = t.id;
            }
        }
        buy = best >= 0;
        return best;
    }

    // a tile whose tap the game turned down (a notice said so) is left a while
    private bool Refused(int tile) => unreachable.TryGetValue(tile, out double until) && now < until;

    /// <summary>Rests the pointer on a refused button until its tooltip shows, and reads the tooltip's hint.</summary>
    private IReadOnlyDictionary<string, string[]>? Refusal(string buttonId)
    {
        if (!Do("hover " + buttonId))
            return null;
        session.Run(TooltipController.HoverDelay + 0.1);
        screen.Read(game);
        if (screen.tooltip == null && screen.tooltipText != null)
            trace?.WriteLine($"{now:0.0}s refused {buttonId}: {screen.tooltipText}");
        return screen.tooltip;
    }
}
