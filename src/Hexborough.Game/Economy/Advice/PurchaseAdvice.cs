namespace Hexborough.Game.Economy.Advice;

/// <summary>Why a purchase never pays for itself.</summary>
public enum NeverReason
{
    None,

    /// <summary>It adds nothing the country needs at today's rates.</summary>
    AddsNothing,

    /// <summary>It uses up more than it makes.</summary>
    UsesMore,
}

/// <summary>What kind of purchase a piece of advice is about: where its button is.</summary>
public enum AdviceMove
{
    Build,
    Upgrade,
    Research,
    Tile,
    Miracle,
}

/// <summary>
/// The advisor's word on one purchase the player can see: what it adds and uses per second (in
/// money's worth), its price in money, the seconds it takes to pay for itself and until the
/// stocks cover it at today's rates (0: now; infinity: never).
/// </summary>
public sealed class PurchaseAdvice
{
    public AdviceMove move;
    public string buttonId = "";
    public int tile = -1;
    public string name = "";
    public double adds;
    public double uses;
    public double cost;
    public double eta;
    public bool best;

    /// <summary>The card a build (or the land bought for one) would raise; null for other purchases.</summary>
    public Autoplay.CardSight? card;

    /// <summary>
    /// What it is worth a second when purchases are ranked: its gain, and more for what the country
    /// waits for that pays nothing itself (people while the miracle asks for them).
    /// </summary>
    public double worth;

    /// <summary>Why it matters beyond its payback ("people for the miracle: 40 of 220"); empty when nothing more.</summary>
    public string reason = "";

    /// <summary>Bought for what it opens the way to rather than for its payback (the land the next miracle needs).</summary>
    public bool explore;

    /// <summary>
    /// Its gain is only a rough share of the income (research that makes the rest cheaper or quicker),
    /// good enough to rank it but not a payback to show: the panels say what it is for instead.
    /// </summary>
    public bool estimated;

    public double gain => adds - uses;
    public double payback => Valuation.Payback(gain, cost);

    /// <summary>Seconds until it is affordable and has paid for itself by its worth (the miracle: until affordable): what the best move minimises.</summary>
    public double score => eta + (move == AdviceMove.Miracle ? 0 : Valuation.Payback(worth, cost));

    public NeverReason never => gain > 0 ? NeverReason.None : uses > 0 && uses >= adds ? NeverReason.UsesMore : NeverReason.AddsNothing;

    public void Set(string buttonId, int tile, string name, double adds, double uses, double cost, double eta, AdviceMove move = AdviceMove.Build)
    {
        this.move = move;
        this.buttonId = buttonId;
        this.tile = tile;
        this.name = name;
        this.adds = adds;
        this.uses = uses;
        this.cost = cost;
        this.eta = eta;
        worth = adds - uses;
        reason = "";
        explore = false;
        estimated = false;
        card = null;
        best = false;
    }

    /// <summary>The same purchase (its button on its tile).</summary>
    public bool Same(PurchaseAdvice? other) => other != null && other.buttonId == buttonId && other.tile == tile;
}
