using Hexborough.Platform.Services;

namespace Hexborough.Tests.Support;

/// <summary>Random numbers at a fixed place in every range: 0 gives the lowest value, 1 the highest.</summary>
public sealed class FixedRandom : IRandomSource
{
    private readonly float at;

    public FixedRandom(float at) => this.at = at;

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Math.Min(maxExclusive - 1, minInclusive + (int)((maxExclusive - minInclusive) * at));

    public float Range(float min, float max) => min + (max - min) * at;
}
