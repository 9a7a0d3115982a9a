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
    public void Of_two_icons_over_each_other_the_nearer_shows_whatever_the_order_they_come_in()
    {
        var slots = new[] { Slot(30f, 20f), Slot(20f, 0f), Slot(25f, 200f) };
        BonusIconRule.Solve(slots, 3, Array.Empty<Rect>(), 0);
        Assert.Equal(new[] { 20f, 25f, 30f }, slots.Select(s => s.distance));
        Assert.Equal(new[] { 1f, 1f, 0f }, slots.Select(s => s.alpha));
    }

    [Fact]
    public void An_icon_over_a_price_timer_or_arrow_is_hidden_and_then_hides_nothing_behind_it()
    {
        // the near icon lies on a label; the far one overlaps only the near one, which is not shown
        var slots = new[] { Slot(20f, 0f), Slot(30f, 30f), Slot(10f, 300f) };
        var clear = new[] { new Rect(0f, 60f, 20f, 20f), new Rect(500f, 500f, 10f, 10f) };
        BonusIconRule.Solve(slots, 3, clear, 2);
        Assert.Equal(new[] { 1f, 0f, 1f }, slots.Select(s => s.alpha));
        Assert.Equal(new[] { 10f, 20f, 30f }, slots.Select(s => s.distance));
    }

    private static BonusIconSlot Slot(float distance, float x) =>
        new() { full = new Rect(x, 50f, BonusTemplate.PlateSize, BonusTemplate.PlateSize), distance = distance };
}
