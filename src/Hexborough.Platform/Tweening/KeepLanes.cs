using System.Numerics;

namespace Hexborough.Platform.Tweening;

/// <summary>
/// The sleeping tweens' times, run through a batch of frame times side by side: every lane gets the very
/// same float additions and loop wraps as advancing it frame by frame would (a vector add is the scalar
/// add in each lane), so the times reached are equal to the bit.
/// </summary>
internal sealed class KeepLanes
{
    internal float[] elapsed = new float[Vector<float>.Count * 8];
    internal float[] duration = new float[Vector<float>.Count * 8];
    internal int[] loops = new int[Vector<float>.Count * 8];

    /// <summary>How many tweens fit before the lanes grow.</summary>
    public int Length => elapsed.Length;

    public void Grow()
    {
        Array.Resize(ref elapsed, elapsed.Length * 2);
        Array.Resize(ref duration, duration.Length * 2);
        Array.Resize(ref loops, loops.Length * 2);
    }

    /// <summary>Adds the <paramref name="n"/> frame times <paramref name="dts"/> to the first <paramref name="m"/> lanes.</summary>
    public void Run(float[] dts, int n, int m)
    {
        int width = Vector<float>.Count;
        int b = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; b + width <= m; b += width)
                RunBlock(dts, n, b);
        }
        for (; b < m; b++)
            RunOne(dts, n, b);
    }

    private void RunBlock(float[] dts, int n, int b)
    {
        var e = new Vector<float>(elapsed, b);
        var d = new Vector<float>(duration, b);
        var done = new Vector<int>(loops, b);
        for (int i = 0; i < n; i++)
        {
            e += new Vector<float>(dts[i]);
            // lanes where !(e < d): all bits set, which is -1 as a count
            Vector<int> wrap = ~Vector.LessThan(e, d);
            while (wrap != Vector<int>.Zero)
            {
                done -= wrap;
                e = Vector.ConditionalSelect(wrap, e - d, e);
                wrap = ~Vector.LessThan(e, d);
            }
        }
        e.CopyTo(elapsed, b);
        done.CopyTo(loops, b);
    }

    private void RunOne(float[] dts, int n, int b)
    {
        float e = elapsed[b], d = duration[b];
        int done = loops[b];
        for (int i = 0; i < n; i++)
        {
            e += dts[i];
            while (!(e < d))
            {
                done++;
                e -= d;
            }
        }
        elapsed[b] = e;
        loops[b] = done;
    }
}
