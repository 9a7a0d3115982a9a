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

/// <summary>
/// The advisor's word on one purchase the player can see: what it adds and uses per second (in
/// money's worth), its price in money, the seconds it takes to pay for itself and until the
/// stocks cover it at today's rates (0: now; infinity: never).
/// </summary>
public sealed class PurchaseAdvice
{
    public string buttonId = "";
    public int tile = -1;
    public string name = "";
    public double adds;
    public double uses;
    public double cost;
    public double eta;
    public bool best;

    public double gain => adds - uses;
    public double payback => Valuation.Payback(gain, cost);

    /// <summary>Seconds until it is affordable and has paid for itself: what the best move minimises.</summary>
    public double score => eta + payback;

    public NeverReason never => gain > 0 ? NeverReason.None : uses > 0 && uses >= adds ? NeverReason.UsesMore : NeverReason.AddsNothing;

    public void Set(string buttonId, int tile, string name, double adds, double uses, double cost, double eta)
    {
        this.buttonId = buttonId;
        this.tile = tile;
        this.name = name;
        this.adds = adds;
        this.uses = uses;
        this.cost = cost;
        this.eta = eta;
        best = false;
    }
}
