/*
 * Feeds ThemeReader.Parse theme files made in memory and checks the theme or the problems that
 * come back. Complete writes a file from the properties of the theme types, so a new property gets
 * a value here without any edit. A test then spoils one value, leaves one out or adds something
 * unknown. A refused file gives a null theme and adds its messages to the list the caller passed
 * in.
 */
using Hexborough.Platform.Core;
using Hexborough.Platform.UI.Theming;
using Xunit;

namespace Hexborough.Tests.Platform.UI;

public class ThemeReaderTests
{
    // a complete theme: every field of every section, the colours all one grey
    private static string Complete(string? replaceField = null, string? with = null)
    {
        // With no replaceField nothing matches below, and the file comes out whole.
        var sections = new List<string>();
        foreach (var (name, type) in new (string, Type)[]
        {
            ("colors", typeof(ThemeColors)), ("fontSizes", typeof(ThemeFontSizes)), ("spacing", typeof(ThemeSpacing)), ("radii", typeof(ThemeRadii)),
        })
        {
            var fields = new List<string>();
            foreach (var p in type.GetProperties())
            {
                // The file's names start in lower case: ButtonOn is written as buttonOn and
                // addressed as colors.buttonOn.
                string field = char.ToLowerInvariant(p.Name[0]) + p.Name[1..];
                string value = p.PropertyType == typeof(Color) ? "\"#808080\"" : "12";
                if ($"{name}.{field}" == replaceField)
                {
                    // A null replacement drops the field altogether, which is how the missing case
                    // is made.
                    if (with == null) continue;
                    // The replacement goes in as raw JSON, so a string must bring its own quotes:
                    // "18" in quotes is text, while a bare 12 is a number.
                    value = with;
                }
                fields.Add($"\"{field}\": {value}");
            }
            sections.Add($"\"{name}\": {{ {string.Join(", ", fields)} }}");
        }
        return "{ " + string.Join(", ", sections) + " }";
    }

    [Fact]
    public void A_complete_file_sets_every_value()
    {
        var problems = new List<string>();
        Theme? theme = ThemeReader.Parse(Complete("colors.buttonOn", "\"#4CAF6A80\""), "theme.json", problems);
        Assert.Empty(problems);
        Assert.NotNull(theme);
        Assert.Equal(Color.FromHex("#4CAF6A80"), theme.Colors.ButtonOn);
        // One colour is replaced and the rest stay grey, so a value landing in the wrong field
        // would show.
        Assert.Equal(Color.FromHex("#808080"), theme.Colors.PanelFill);
        Assert.Equal(12f, theme.FontSizes.Title);
    }

    [Theory]
    [InlineData("colors.panelFill", "\"#2B344\"", "theme.json: colors.panelFill: '#2B344' is not a colour")]
    [InlineData("colors.panelFill", "\"2B3440\"", "theme.json: colors.panelFill: '2B3440' is not a colour")]
    [InlineData("colors.muted", "\"#GGGGGG\"", "theme.json: colors.muted: '#GGGGGG' is not a colour")]
    [InlineData("colors.muted", "12", "theme.json: colors.muted: '12' is not a colour")]
    [InlineData("radii.panel", "-1", "theme.json: radii.panel: '-1' is not a size")]
    [InlineData("fontSizes.body", "\"18\"", "theme.json: fontSizes.body: '18' is not a size")]
    [InlineData("spacing.gap", null, "theme.json: spacing.gap: missing")]
    public void A_bad_or_missing_value_names_file_section_and_field(string field, string? value, string expected)
    {
        var problems = new List<string>();
        Assert.Null(ThemeReader.Parse(Complete(field, value), "theme.json", problems));
        // Only the start of a message is compared, so it may go on to say what was expected.
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_fields_and_sections_are_refused()
    {
        // The text searched for must match the spacing Complete writes. If it did not, nothing
        // would be inserted and the file would parse, failing the next check.
        string json = Complete().Replace("\"radii\": {", "\"shadows\": {}, \"radii\": { \"corner\": 3,", StringComparison.Ordinal);
        var problems = new List<string>();
        Assert.Null(ThemeReader.Parse(json, "theme.json", problems));
        Assert.Contains("theme.json: unknown section 'shadows'", problems);
        Assert.Contains("theme.json: radii.corner: unknown field", problems);
    }
}
