/*
 * Checks the rule that decides how visible each tile's price label is, from its distance and from
 * nearer labels overlapping it. Solve works in place on an array of slots: it sorts them nearest
 * first and writes each alpha, so the tests read results by sorted position. No scene is needed.
 */
using Hexborough.Game.World;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Game.World;

public class PriceLabelRuleTests
{
    /// <summary>
    /// The alpha of -1 lies outside the valid range, so a slot that Solve skipped would fail the
    /// check. The tile is null because these cases depend on rectangle and distance alone.
    /// </summary>
    private static PriceLabelSlot Slot(float x, float y, float distance) =>
        new() { tile = null!, rect = new Rect(x, y, 90f, 30f), distance = distance, alpha = -1f };

    /// <summary>
    /// Both limits are inclusive and the fade between them is linear, so halfway gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(PriceLabelRule.FadeStart, 1f)]
    [InlineData((PriceLabelRule.FadeStart + PriceLabelRule.FadeEnd) / 2f, 0.5f)]
    [InlineData(PriceLabelRule.FadeEnd, 0f)]
    [InlineData(500f, 0f)]
    public void A_label_fades_out_between_the_near_and_far_distance(float distance, float alpha)
    {
        var slots = new[] { Slot(0f, 0f, distance) };
        PriceLabelRule.Solve(slots, 1);
        Assert.Equal(alpha, slots[0].alpha, 3);
    }

    [Fact]
    public void Of_two_overlapping_labels_the_farther_is_hidden_whatever_their_order()
    {
        // The farther label is passed first, so the test also shows that the slots come back in
        // order of distance.
        var slots = new[] { Slot(40f, 10f, 25f), Slot(0f, 0f, 20f) };
        PriceLabelRule.Solve(slots, 2);
        Assert.Equal((20f, 1f), (slots[0].distance, slots[0].alpha));
        Assert.Equal((25f, 0f), (slots[1].distance, slots[1].alpha));
    }

    [Fact]
    public void Labels_apart_or_only_touching_all_stay_shown()
    {
        // The labels are 90 by 30, so the second begins exactly where the first ends on x, and the
        // third where it ends on y.
        var slots = new[] { Slot(0f, 0f, 20f), Slot(90f, 0f, 21f), Slot(0f, 30f, 22f), Slot(500f, 500f, 23f) };
        PriceLabelRule.Solve(slots, 4);
        foreach (PriceLabelSlot s in slots)
            Assert.Equal(1f, s.alpha);
    }

    [Fact]
    public void A_hidden_label_hides_nothing_behind_it()
    {
        // the middle one is hidden under the nearest; the farthest overlaps only the middle one and stays
        var slots = new[] { Slot(0f, 0f, 20f), Slot(60f, 0f, 21f), Slot(120f, 0f, 22f) };
        // On x the labels span 0 to 90, 60 to 150 and 120 to 210, so the first and third are 30
        // apart.
        PriceLabelRule.Solve(slots, 3);
        Assert.Equal(new[] { 1f, 0f, 1f }, new[] { slots[0].alpha, slots[1].alpha, slots[2].alpha });
    }
}
