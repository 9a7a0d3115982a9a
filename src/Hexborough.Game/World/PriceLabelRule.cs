using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>One price label as the camera sees it this frame.</summary>
public struct PriceLabelSlot
{
    public TileController tile;
    public Rect rect;
    public float distance;
    public float alpha;
}

/// <summary>
/// Keeps the map's price labels readable: they fade out as the camera pulls away, and where two
/// cover each other on screen only the nearer one is shown.
/// </summary>
public static class PriceLabelRule
{
    /// <summary>Camera distance up to which a label is fully shown.</summary>
    public const float FadeStart = 34f;

    /// <summary>Camera distance from which a label is gone.</summary>
    public const float FadeEnd = 46f;

    /// <summary>The opacity of a label at this distance from the camera.</summary>
    public static float Fade(float distance)
    {
        if (distance <= FadeStart)
            return 1f;
        if (distance >= FadeEnd)
            return 0f;
        return (FadeEnd - distance) / (FadeEnd - FadeStart);
    }

    /// <summary>
    /// Sorts the first <paramref name="count"/> slots nearest first in place and sets each one's alpha:
    /// its fade, or zero when it overlaps a nearer label that is shown.
    /// </summary>
    public static void Solve(PriceLabelSlot[] slots, int count)
    {
        // insertion sort: few labels, nearly in order from the last frame, and nothing allocated
        for (int i = 1; i < count; i++)
        {
            PriceLabelSlot s = slots[i];
            int j = i - 1;
            while (j >= 0 && slots[j].distance > s.distance)
            {
                slots[j + 1] = slots[j];
                j--;
            }
            slots[j + 1] = s;
        }
        for (int i = 0; i < count; i++)
        {
            float alpha = Fade(slots[i].distance);
            for (int k = 0; k < i && alpha > 0f; k++)
                if (slots[k].alpha > 0f && Overlap(slots[k].rect, slots[i].rect))
                    alpha = 0f;
            slots[i].alpha = alpha;
        }
    }

    public static bool Overlap(Rect a, Rect b) =>
        a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
