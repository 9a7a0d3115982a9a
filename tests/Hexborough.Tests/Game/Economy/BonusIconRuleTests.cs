/*
 * Feeds hand-made slots and blocking rectangles to BonusIconRule.Solve and reads the outcome from
 * the same slot array, where it writes size, alpha, lift and rect. The cases go from a lone icon
 * at growing distance, through two that overlap, to icons blocked by labels. No scene or session
 * is needed.
 */
using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.World;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Game.Economy;

public class BonusIconRuleTests
{
    [Theory]
    [InlineData(10f, 1f, 1f)]
    [InlineData(PriceLabelRule.FadeStart, 1f, 1f)]
    [InlineData((PriceLabelRule.FadeStart + PriceLabelRule.FadeEnd) / 2f, 0.8f, 0.5f)]
    [InlineData(PriceLabelRule.FadeEnd, BonusIconRule.FarSize, 0f)]
    [InlineData(200f, BonusIconRule.FarSize, 0f)]
    public void Icons_shrink_and_fade_with_the_distance_as_the_labels_fade(float distance, float size, float alpha)
    {
        var slots = new[] { Slot(distance, 0f) };
        BonusIconRule.Solve(slots, 1, Array.Empty<Rect>(), 0);
        Assert.Equal(size, slots[0].size, 3);
        Assert.Equal(alpha, slots[0].alpha, 3);
        // shrunk about the bottom centre, where it is pinned over its building
        Assert.Equal(slots[0].full.center.X, slots[0].rect.center.X, 3);
        Assert.Equal(slots[0].full.y, slots[0].rect.y, 3);
    }

    [Fact]
    public void Of_two_icons_over_each_other_the_nearer_keeps_its_place_and_the_farther_moves_clear()
    {
        // The farther icon is given first on purpose, so the order checked below must come from
        // Solve.
        var slots = new[] { Slot(30f, 20f), Slot(20f, 0f) };
        BonusIconRule.Solve(slots, 2, Array.Empty<Rect>(), 0);
        // Solve leaves the array sorted nearest first, so from here index 0 is the icon at 20.
        Assert.Equal(new[] { 20f, 30f }, slots.Select(s => s.distance));
        Assert.Equal(Vector2.Zero, slots[0].lift);
        Assert.NotEqual(Vector2.Zero, slots[1].lift);
        Assert.All(slots, s => Assert.Equal(1f, s.alpha));
        Assert.False(PriceLabelRule.Overlap(slots[0].rect, slots[1].rect));
    }

    [Fact]
    public void An_icon_moves_off_a_price_timer_or_arrow_and_is_hidden_where_no_place_near_its_building_is_free()
    {
        var free = new[] { Slot(10f, 0f) };
        // Spans x -10 to 62 and y 40 to 70, so it covers the icon's lower left corner at (0, 50).
        var label = new[] { new Rect(-10f, 40f, 72f, 30f) };
        BonusIconRule.Solve(free, 1, label, 1);
        Assert.Equal(1f, free[0].alpha);
        Assert.False(PriceLabelRule.Overlap(label[0], free[0].rect));

        // a wide plate over every place it may take: not shown; an icon clear of it is not touched
        var boxed = new[] { Slot(10f, 0f), Slot(20f, 200f) };
        // Spans x -200 to 100 and y -100 to 300; the second icon starts at x 200, well outside.
        var wall = new[] { new Rect(-200f, -100f, 300f, 400f) };
        BonusIconRule.Solve(boxed, 2, wall, 1);
        Assert.Equal(new[] { 0f, 1f }, boxed.Select(s => s.alpha));
    }

    private static BonusIconSlot Slot(float distance, float x) =>
        new() { full = new Rect(x, 50f, BonusTemplate.PlateSize, BonusTemplate.PlateSize), distance = distance };
}
