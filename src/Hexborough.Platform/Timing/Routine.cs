using System.Collections;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.Timing;

/// <summary>A running timed routine; stop it through its owner or the scene's runner.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }

    internal Component owner { get; }
    internal IEnumerator body { get; }
    internal double wakeAt;
    public bool finished { get; internal set; }
}
