/*
 * Checks line breaking, piece placement, size fitting, alignment and measuring of rich text
 * against made-up glyph widths, so the expected numbers can be worked out by hand. At 20 px a
 * plain letter or digit is 10 wide, a bold letter 12, a space 5, and a line is 24 high. Most
 * checks build a RichLayout through Lay and read its lines and pieces, where a line is a range of
 * indexes into the shared list of pieces. The last test goes through FontTextMeasurer instead,
 * which turns pixels back into canvas units.
 */
using Hexborough.Platform.UI.Theming;
using Hexborough.Platform.UI.Typesetting;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.UI.Typesetting;

public class RichLayoutTests
{
    private static readonly FakeGlyphMetrics Metrics = new();

    /// <summary>
    /// Infinite wrap width by default, so only a line feed can end a line unless a test gives a
    /// width.
    /// </summary>
    private static RichLayout Lay(string text, float wrapWidth = float.PositiveInfinity, float size = 20f, bool bold = false)
    {
        var layout = new RichLayout();
        layout.Build(text, size, bold, wrapWidth, Metrics);
        return layout;
    }

    /// <summary>
    /// Writes a line as its pieces, each closed by a bar and sprites in square brackets, so the
    /// expected strings also show where one piece ends and the next begins.
    /// </summary>
    private static string LineText(RichLayout layout, int line)
    {
        RichLine l = layout.Lines[line];
        var sb = new System.Text.StringBuilder();
        for (int i = l.FirstPiece; i < l.FirstPiece + l.PieceCount; i++)
            sb.Append(layout.Pieces[i].Kind == PieceKind.Sprite ? "[" + layout.Pieces[i].Value + "]" : layout.Pieces[i].Value).Append('|');
        return sb.ToString();
    }

    [Theory]
    // at 20 px: letters 10, spaces 5
    [InlineData("aaaa bbbb cccc", 95f, new[] { "aaaa bbbb|", "cccc|" }, new[] { 85f, 40f })]
    [InlineData("aaaa bbbb cccc", 140f, new[] { "aaaa bbbb cccc|" }, new[] { 130f })]
    [InlineData("aaaa\nbb", 1000f, new[] { "aaaa|", "bb|" }, new[] { 40f, 20f })]
    [InlineData("abcdefghij", 45f, new[] { "abcd|", "efgh|", "ij|" }, new[] { 40f, 40f, 20f })]
    [InlineData("aa <sprite name=Money>bb cc", 60f, new[] { "aa|", "[Money]|bb|", "cc|" }, new[] { 20f, 47.2f, 20f })] // a sprite takes 1.36 em
    public void Lines_wrap_at_spaces_and_long_words_break_between_letters(string text, float wrap, string[] lines, float[] widths)
    {
        // Widths leave out the space at a break: two words of 40 and a space make 85, and a third
        // word would need 130, over 95. A sprite sticks to the letters touching it: after "aa" the
        // sprite alone would reach 52.2 and fit in 60, but with "bb" it needs 72.2, so both move
        // down.
        RichLayout layout = Lay(text, wrap);
        Assert.Equal(lines.Length, layout.Lines.Count);
        for (int i = 0; i < lines.Length; i++)
        {
            Assert.Equal(lines[i], LineText(layout, i));
            Assert.Equal(widths[i], layout.Lines[i].Width, 3);
        }
        // A line is 1.2 times the 20 px text size, sprites or not.
        Assert.Equal(lines.Length * 24f, layout.Height, 3);
    }

    [Fact]
    public void Pieces_keep_their_colour_weight_and_place_with_sprites_a_square_of_text_height()
    {
        RichLayout layout = Lay("<sprite name=Money> <color=red>300</color> <b>left</b>");
        float sprite = RichLayout.SpriteAdvance(20f);
        // The spaces between the differently styled parts make no pieces; they show only as the
        // gaps of 5 in the X values below.
        Assert.Equal(3, layout.Pieces.Count);

        RichPiece icon = layout.Pieces[0], price = layout.Pieces[1], word = layout.Pieces[2];
        Assert.Equal((PieceKind.Sprite, "Money", 0f), (icon.Kind, icon.Value, icon.X));
        Assert.Equal(sprite, icon.Width, 3);
        Assert.Equal((PieceKind.Text, "300", Theme.Plain.Colors.Unaffordable), (price.Kind, price.Value, price.Color!.Value));
        Assert.Equal(sprite + 5f, price.X, 3);
        Assert.Equal(30f, price.Width, 3);
        Assert.Equal((PieceKind.Text, "left", true, (Color?)null), (word.Kind, word.Value, word.Bold, word.Color));
        // Sprite, space, three digits and space come before the word.
        Assert.Equal(sprite + 5f + 30f + 5f, word.X, 3);
        Assert.Equal(48f, word.Width, 3); // bold letters are wider
    }

    [Fact]
    public void A_no_break_space_keeps_a_number_with_its_unit_at_a_line_end()
    {
        // "aaaa 100" is 70 wide at 20 px: with a plain space the "%" would be left alone on the next line
        RichLayout layout = Lay("aaaa 100\u00a0%", 80f);
        // The break falls at the plain space, so number and unit go down together, and the
        // no-break space stays inside the piece.
        Assert.Equal(new[] { "aaaa|", "100\u00a0%|" }, new[] { LineText(layout, 0), LineText(layout, 1) });
    }

    [Theory]
        [InlineData(false, 120f, 100f, 22f)]   // one line: 10 letters and a space, 5.25 * size <= 120
    [InlineData(false, 400f, 100f, 40f)]   // fits at full size
    [InlineData(false, 30f, 100f, 20f)]    // cannot fit: the smallest allowed size
    [InlineData(true, 60f, 60f, 24f)]      // two lines of 5 letters at 24 px: 60 wide, 57.6 high
    public void Fit_takes_the_largest_whole_size_that_fits(bool wrap, float width, float height, float expected)
    {
        var layout = new RichLayout();
        // 40 is the largest size allowed and 20 the smallest. In the first case 22 px needs 115.5
        // of the 120, while 23 px would need 120.75. In the wrapped case 25 px would make a word
        // 62.5 wide, over 60. At 30 wide even 20 px needs 105, and 20 is still the answer.
        float size = layout.Fit("aaaaa bbbbb", 40f, 20f, false, wrap, width, height, Metrics);
        Assert.Equal(expected, size);
        // The layout is left at the size it returned, not at the last one that was tried.
        Assert.Equal(expected, layout.SizePx);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 30f, 20f)]
    [InlineData(TextAnchor.LowerRight, 60f, 40f)]
    [InlineData(TextAnchor.UpperRight, 60f, 0f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 40f)]
    public void Alignment_places_lines_and_the_block_in_the_box(TextAnchor anchor, float x, float y)
    {
        // A line of 40 in a box of 100 leaves 60: none of it goes before the line at the left,
        // half in the centre, the whole at the right.
        Assert.Equal(x, RichLayout.LineOffset(anchor, 100f, 40f));
        // A block of 24 in 64 leaves 40, counted from the top, so the upper anchors give 0.
        Assert.Equal(y, RichLayout.BlockOffset(anchor, 64f, 24f));
    }

    [Fact]
    public void The_measurer_lays_out_at_the_drawn_pixel_size_and_answers_in_canvas_units()
    {
        // Scale is pixels per canvas unit: text of size 10 is laid out at 20 px and the result
        // divided by 2.
        var measurer = new FontTextMeasurer(Metrics) { Scale = 2f };
        System.Numerics.Vector2 size = measurer.Measure("abcd <sprite name=Time>", 10f, false);
        // 20 px: four letters 40, a space 5, a sprite; all halved
        Assert.Equal((40f + 5f + RichLayout.SpriteAdvance(20f)) / 2f, size.X, 3);
        Assert.Equal(12f, size.Y, 3);

        measurer.Scale = 1f;
        // At scale 1 the letters are set at 10 px and are 5 wide, so four of them make 20 with
        // nothing to halve.
        Assert.Equal(20f, measurer.Measure("abcd", 10f, false).X, 3);
    }
}
