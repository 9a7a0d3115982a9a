namespace Hexborough.Platform.Timing;

/// <summary>Yielded by a routine to wait that many seconds of play; yielding null waits one frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
