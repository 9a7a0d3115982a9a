using Hexborough.Desktop.Window.UI;
using Hexborough.Game.Content;
using Hexborough.Platform.UI.Typesetting;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.UI;

/// <summary>
/// The window measures text with the font it rasterises; a headless run reads the same file's
/// metrics itself. Every text of the game must come out the same size both ways, or a layout
/// checked headless is not the one the player sees.
/// </summary>
public class FontMeasureTests
{
    // rich texts as the panels write them: icons, colours, numbers, bold, an arrow
    private static readonly string[] Samples =
    {
        "<sprite name=Money> 1.00t <color=red>(3.0/s)</color>",
        "<b>House</b> <sprite name=Right> 12.5k  ",
        "<sprite name=Wood> <color=#FF5A5A>300</color> / 1 250",
        "Поле — 12 <sprite name=People>",
        "AVAWAY Wo ff fi Tę 中 ★",
    };

    [Theory]
    [InlineData(1f)]     // the 1280x720 reference window
    [InlineData(1.5f)]   // 1080 lines
    [InlineData(0.8f)]   // the smallest window
    public void Headless_and_window_measure_every_text_of_both_languages_alike(float scale)
    {
        GameContent content = GameFixture.Content();
        using var window = new UiFont(UiFontFile.Read(content.directory));
        var drawn = new FontTextMeasurer(window) { Scale = scale };
        var headless = new FontTextMeasurer(content.font) { Scale = scale };

        var texts = new List<string>(Samples);
        foreach (string key in content.localization.Keys)
            foreach (var (code, _) in content.localization.Languages)
                if (content.localization.HasText(key, code))
                    texts.Add(content.localization.Get(key, code));
        Assert.Contains(texts, t => t.Contains('ы')); // both languages are in

        float[] sizes = { content.theme.FontSizes.Small, content.theme.FontSizes.Body, content.theme.FontSizes.Large, content.theme.FontSizes.Title, 36f };
        int differing = 0;
        string? first = null;
        foreach (string text in texts)
            foreach (float size in sizes)
                foreach (bool bold in new[] { false, true })
                {
                    // the same whole-pixel metrics, summed in another order: alike to a hundredth of a unit
                    if (System.Numerics.Vector2.Distance(drawn.Measure(text, size, bold), headless.Measure(text, size, bold)) < 0.01f)
                        continue;
                    differing++;
                    first ??= $"'{text}' at {size}{(bold ? " bold" : "")}: window {drawn.Measure(text, size, bold)}, headless {headless.Measure(text, size, bold)}";
                }
        Assert.True(differing == 0, $"{differing} measurements differ, the first {first}");
    }

    [Theory]
    [InlineData("100 %", false)]
    [InlineData("Offline progress: up to 8 h", true)]
    [InlineData("Громкость эффектов: 100 %", false)]
    [InlineData("1 250 / 11.1k", true)]
    public void Numbers_are_set_with_the_fonts_own_advances_and_kerning_like_the_words_around_them(string text, bool bold)
    {
        // a "1" in a cell as wide as a "0" read as "1 00", and a narrow digit after a space as glued to the word before
        FontMetrics font = GameFixture.Content().font;
        foreach (float size in new[] { 12f, 14f, 18f })
        {
            var layout = new RichLayout();
            layout.Build(text, size, bold, float.PositiveInfinity, font);
            Assert.Single(layout.Pieces);
            Assert.Equal(font.Advance(text, 0, text.Length, size, bold), layout.Width, 3);
        }
    }

    [Fact]
    public void A_damaged_font_file_is_refused_before_it_is_read()
    {
        byte[] font = UiFontFile.Read(GameFixture.Content().directory);
        byte[] cut = font[..(font.Length / 2)]; // the glyph tables run past the end
        foreach (byte[] bytes in new[] { new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, font[..40], cut })
            Assert.Contains("not a TrueType font", Assert.Throws<InvalidDataException>(() => FontMetrics.FromBytes(bytes)).Message);
        Assert.Equal(18f, FontMetrics.FromBytes(font).LineHeight(18f));
    }
}
