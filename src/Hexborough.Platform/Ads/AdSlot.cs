namespace Hexborough.Platform.Ads;

/// <summary>The load state of one ad unit of the local provider.</summary>
internal sealed class AdSlot
{
    public AdSlot(string unit, bool rewarded)
    {
        this.unit = unit;
        this.rewarded = rewarded;
    }

    public string unit { get; }
    public bool rewarded { get; }
    public bool loading;
    public float loadLeft;
    public bool ready;
}
