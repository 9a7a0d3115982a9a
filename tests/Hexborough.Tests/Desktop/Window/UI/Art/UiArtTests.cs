/*
 * Checks the route from a sprite name to painted pixels: SpriteKey.Parse turns the name into a
 * kind, a name and a number, and IconPainter.Paint draws that key on a PixelCanvas. Paint returns
 * true for a key it has a picture for and false when it drew a substitute. The results are judged
 * by two measures, Coverage for how much is painted and Difference for how far two canvases are
 * apart, so no reference images are needed.
 */
using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Game.State;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.UI.Art;

public class UiArtTests
{
    /// <summary>
    /// An empty name means the panel. A building needs three parts with a numeric era and gives its
    /// family as the name, so Building/Farm and Building/Farm/x stay unknown and keep their full
    /// text. Research needs its number, and matching is case-sensitive: money is not Money.
    /// </summary>
    [Theory]
    [InlineData("", SpriteKind.Panel, "Panel", 0)]
    [InlineData("Panel", SpriteKind.Panel, "Panel", 0)]
    [InlineData("Bar", SpriteKind.Bar, "Bar", 0)]
    [InlineData("Money", SpriteKind.Icon, "Money", 0)]
    [InlineData("Lock", SpriteKind.Icon, "Lock", 0)]
    [InlineData("Building/Hunters house/2", SpriteKind.Building, "Hunters house", 2)]
    [InlineData("Building/Place for Miracle/0", SpriteKind.Building, "Place for Miracle", 0)]
    [InlineData("Research12", SpriteKind.Research, "Research12", 12)]
    [InlineData("Research", SpriteKind.Unknown, "Research", 0)]
    [InlineData("Building/Farm", SpriteKind.Unknown, "Building/Farm", 0)]
    [InlineData("Building/Farm/x", SpriteKind.Unknown, "Building/Farm/x", 0)]
    [InlineData("money", SpriteKind.Unknown, "money", 0)]
    public void Sprite_names_select_a_shape_an_icon_or_a_picture(string sprite, SpriteKind kind, string name, int number)
    {
        Assert.Equal(new SpriteKey(kind, name, number), SpriteKey.Parse(sprite));
    }

    /// <summary>
    /// Mean alpha over the canvas: 0 is fully transparent, 1 fully opaque, and a half-transparent
    /// pixel counts as half.
    /// </summary>
    private static float Coverage(PixelCanvas c)
    {
        float sum = 0f;
        for (int j = 0; j < c.Height; j++)
            for (int i = 0; i < c.Width; i++)
                sum += c.Pixel(i, j).a;
        return sum / (c.Width * c.Height);
    }

    [Fact]
    public void Shapes_are_filled_with_an_antialiased_edge()
    {
        var c = new PixelCanvas(20, 20);
        c.Circle(10, 10, 6.3f, Hexborough.Platform.Core.Color.White);
        Assert.Equal(1f, c.Pixel(10, 10).a, 3);
        Assert.Equal(0f, c.Pixel(1, 1).a, 3);
        float edge = c.Pixel(16, 10).a; // its centre is a quarter pixel outside the radius
        Assert.InRange(edge, 0.01f, 0.99f);
        // The disc's area over the canvas area, about 124.7 / 400 = 0.31, must match the mean
        // alpha to two decimals, so the edge pixels together have to carry roughly their covered
        // share.
        Assert.Equal(MathF.PI * 6.3f * 6.3f / 400f, Coverage(c), 2);
    }

    /// <summary>
    /// Names come from the icon list and the content's building kinds, so a new icon or kind is
    /// tested without a change here. Each kind gives six names, eras 0 to 5, and research gives 22,
    /// numbers 0 to 21.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (string icon in SpriteKey.Icons) data.Add(icon);
        foreach (BuildingKind kind in GameFixture.Content().kinds)
            for (int era = 0; era < 6; era++)
                data.Add($"Building/{kind.modelFamily}/{era}");
        for (int n = 0; n <= 21; n++) data.Add($"Research{n}");
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_named_picture_paints_something_visible_at_small_and_large_sizes(string sprite)
    {
        foreach (int size in new[] { 16, 64 })
        {
            var canvas = new PixelCanvas(size, size);
            Assert.True(IconPainter.Paint(SpriteKey.Parse(sprite), canvas));
            // The lower bound catches a nearly empty canvas, the upper one a picture that fills
            // its square and so has no outline.
            Assert.InRange(Coverage(canvas), 0.08f, 0.95f);
        }
    }

    [Fact]
    public void Each_model_family_has_its_own_silhouette_and_each_era_its_own_materials()
    {
        var seen = new List<(string name, PixelCanvas canvas)>();
        // Kinds can share a model family; without Distinct the same picture would be compared with
        // itself and the difference would be 0.
        foreach (string kind in GameFixture.Content().kinds.Select(k => k.modelFamily).Distinct())
            foreach (int era in kind == "Place for Miracle" ? new[] { 0 } : new[] { 0, 3 }) // the plot is the same in every era
            {
                var canvas = new PixelCanvas(32, 32);
                IconPainter.Paint(SpriteKey.Parse($"Building/{kind}/{era}"), canvas);
                seen.Add(($"{kind}/{era}", canvas));
            }
        for (int a = 0; a < seen.Count; a++)
            for (int b = a + 1; b < seen.Count; b++)
                Assert.True(Difference(seen[a].canvas, seen[b].canvas) > 0.01f, $"{seen[a].name} looks like {seen[b].name}");
    }

    /// <summary>
    /// Sum of the absolute differences of the four channels, averaged over the pixels: identical
    /// canvases give 0, opaque white against transparent black gives 4. Both must be the same size,
    /// as y is read with the bounds of x.
    /// </summary>
    private static float Difference(PixelCanvas x, PixelCanvas y)
    {
        float sum = 0f;
        for (int j = 0; j < x.Height; j++)
            for (int i = 0; i < x.Width; i++)
            {
                var p = x.Pixel(i, j);
                var q = y.Pixel(i, j);
                sum += MathF.Abs(p.r - q.r) + MathF.Abs(p.g - q.g) + MathF.Abs(p.b - q.b) + MathF.Abs(p.a - q.a);
            }
        return sum / (x.Width * x.Height);
    }

    [Fact]
    public void An_unknown_name_paints_the_neutral_placeholder_and_says_so()
    {
        var canvas = new PixelCanvas(32, 32);
        Assert.False(IconPainter.Paint(SpriteKey.Parse("NoSuchSprite"), canvas));
        Assert.True(Coverage(canvas) > 0.5f);
    }

    [Theory]
    [InlineData("Hunters lodge")] // once "hunter" by substring: a new kind got an old kind's picture unnoticed
    [InlineData("Farmhouse")]
    [InlineData("house")]
    [InlineData("Windmill")]
    public void A_family_nobody_paints_gets_the_house_and_says_so_never_a_near_name(string family)
    {
        var canvas = new PixelCanvas(32, 32);
        Assert.False(IconPainter.Paint(SpriteKey.Parse($"Building/{family}/1"), canvas));
        var house = new PixelCanvas(32, 32);
        Assert.True(IconPainter.Paint(SpriteKey.Parse("Building/House/1"), house));
        // Equality is exact, without tolerance: the substitute must be the very picture that House
        // gives in the same era.
        Assert.Equal(0f, Difference(canvas, house));
    }
}
