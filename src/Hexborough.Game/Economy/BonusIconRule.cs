using Hexborough.Game.World;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Economy;

/// <summary>One bonus icon as the camera sees it this frame, at its full size.</summary>
public struct BonusIconSlot
{
    public BonusTypeResource icon;
    /// <summary>Screen rect at full size, pixels from the bottom-left; its bottom centre is the anchor.</summary>
    public Rect full;
    public float distance;
    /// <summary>What the rule gives it: its size factor, its rect at that size and its opacity.</summary>
    public float size;
    public Rect rect;
    public float alpha;
    /// <summary>How far it was moved to find a free place, in its own widths (x) and heights (y).</summary>
    public System.Numerics.Vector2 lift;
}

/// <summary>
/// Keeps the bonus icons from burying the map: they fade out with the camera's distance as the price
/// labels do and shrink as they go; one that would lie over a shown price label, a construction timer,
/// a pointer's arrow or a nearer icon moves a little to a free place over its building, and where there
/// is none it is not shown.
/// </summary>
public static class BonusIconRule
{
    /// <summary>The size of an icon at the far end of its fade.</summary>
    public const float FarSize = 0.6f;

    /// <summary>
    /// Where an icon may stand to get clear, in its widths and heights from its place, in order of
    /// preference: up, down onto its building, then beside; all within about an icon of its building.
    /// </summary>
    public static readonly System.Numerics.Vector2[] Lifts =
    {
        new(0f, 0f), new(0f, 0.6f), new(0f, 1.2f), new(0f, -0.6f), new(-0.9f, 0.3f), new(0.9f, 0.3f), new(-0.9f, -0.4f), new(0.9f, -0.4f),
    };

    /// <summary>The size factor at this camera distance: whole while near, down to <see cref="FarSize"/> where the fade ends.</summary>
    public static float Size(float distance)
    {
        float t = Math.Clamp((distance - PriceLabelRule.FadeStart) / (PriceLabelRule.FadeEnd - PriceLabelRule.FadeStart), 0f, 1f);
        return 1f - (1f - FarSize) * t;
    }

    /// <summary>
    /// Sorts the first <paramref name="count"/> slots nearest first and sets each one's size, rect and
    /// alpha; <paramref name="keepClear"/> holds the rects no icon may lie over (labels, timers, arrows).
    /// </summary>
    public static void Solve(BonusIconSlot[] slots, int count, Rect[] keepClear, int clearCount)
    {
        // insertion sort: few icons, nearly in order from the last frame, and nothing allocated
        for (int i = 1; i < count; i++)
        {
            BonusIconSlot s = slots[i];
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
            ref BonusIconSlot s = ref slots[i];
            s.size = Size(s.distance);
            float w = s.full.width * s.size, h = s.full.height * s.size;
            s.alpha = 0f;
            s.lift = default;
            s.rect = new Rect(s.full.center.X - w * 0.5f, s.full.y, w, h);
            float fade = PriceLabelRule.Fade(s.distance);
            if (fade <= 0f)
                continue;
            foreach (System.Numerics.Vector2 lift in Lifts)
            {
                var at = new Rect(s.full.center.X + (lift.X - 0.5f) * w, s.full.y + lift.Y * h, w, h);
                if (Free(at, slots, i, keepClear, clearCount))
                {
                    s.rect = at;
                    s.lift = lift;
                    s.alpha = fade;
                    break;
                }
            }
        }
    }

    // clear of everything to keep clear of and of every nearer icon shown
    private static bool Free(Rect at, BonusIconSlot[] slots, int before, Rect[] keepClear, int clearCount)
    {
        for (int k = 0; k < clearCount; k++)
            if (PriceLabelRule.Overlap(keepClear[k], at))
                return false;
        for (int k = 0; k < before; k++)
            if (slots[k].alpha > 0f && PriceLabelRule.Overlap(slots[k].rect, at))
                return false;
        return true;
    }
}
