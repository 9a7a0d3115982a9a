/*
 * Builds localization tables from small JSON strings and checks the texts, the problem list and
 * the log line that come out. A shared helper loads in a fixed order: the language list, the term
 * files as they are passed, then the fill from English, gathering the problems of all three steps
 * in one list. Two levels of failure are told apart: a faulty term becomes an entry in that list,
 * while a file whose overall shape is wrong makes the merge throw.
 */
using Hexborough.Platform.Localization;
using Hexborough.Platform.Services;
using Xunit;

namespace Hexborough.Tests.Platform.Localization;

/// <summary>A partial translation shows English where it has no text; English itself must be whole.</summary>
public class LocalizationFallbackTests
{
    private const string Languages = """{"languages":[{"code":"en","name":"English"},{"code":"eo","name":"Esperanto"}]}""";

    /// <summary>
    /// Files are named by position, so the first argument is file0.json and the second file1.json;
    /// the expected messages rely on these names.
    /// </summary>
    private static LocalizationTable Table(out List<string> problems, params string[] termFiles)
    {
        var table = new LocalizationTable();
        problems = table.MergeLanguages(Languages, "languages.json");
        for (int i = 0; i < termFiles.Length; i++)
            problems.AddRange(table.MergeTerms(termFiles[i], $"file{i}.json"));
        problems.AddRange(table.FillFromEnglish());
        return table;
    }

    [Fact]
    public void Missing_texts_show_english_and_are_reported_once_with_their_keys()
    {
        // the language's own texts may come in a file of their own, after the English ones
        LocalizationTable table = Table(out List<string> problems,
            """{"terms":{"A":{"en":"Apple"},"B":{"en":"Bread"},"C":{"en":"Cheese"}}}""",
            """{"terms":{"B":{"eo":"Pano"}}}""");
        Assert.Empty(problems);
        table.currentLanguage = "eo";
        Assert.Equal(["Apple", "Pano", "Cheese"], new[] { table.Get("A"), table.Get("B"), table.Get("C") });
        Assert.Equal(["A", "C"], table.Fallbacks("eo"));
        Assert.Empty(table.Fallbacks("en"));

        // Esperanto is already current when the log is attached, then the same log is set again
        // and the language leaves and returns; still only one line may come out. A and C have no
        // Esperanto text, hence 2 of 3.
        var log = new MemoryLog();
        table.log = log;
        table.log = log;
        table.currentLanguage = "en";
        table.currentLanguage = "eo";
        string line = Assert.Single(log.Lines);
        Assert.Equal("Localization: Esperanto ('eo') lacks 2 of 3 terms, shown in English: A, C", line);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { """{"terms":{"A":{"eo":"Pomo"}}}""", "file0.json: term 'A' has no text for language 'en'" },
        { """{"terms":{"A":{"en":"Apple","xx":"?"}}}""", "file0.json: term 'A' has a text for unknown language 'xx'" },
        { """{"terms":{"A":{"en":"Apple","eo":7}}}""", "file0.json: term 'A' has a Number for 'eo', not a text" },
        { """{"terms":{"A":"Apple"}}""", "file0.json: term 'A' must be an object of texts by language" },
        { """{"terms":{"A":{"en":"Apple"}},"notes":1}""", "file0.json: unknown field 'notes'" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_malformed_term_is_a_problem_that_names_file_and_term(string file, string expected)
    {
        // Contains compares whole list entries here, so the full wording must match, though other
        // problems may stand beside it.
        Table(out List<string> problems, file);
        Assert.Contains(expected, problems);
    }

    [Fact]
    public void A_text_given_twice_for_one_language_is_a_problem()
    {
        Table(out List<string> problems, """{"terms":{"A":{"en":"Apple"}}}""", """{"terms":{"A":{"en":"Pear"}}}""");
        Assert.Contains("file1.json: term 'A' is already defined in another file for 'en'", problems);
    }

    /// <summary>
    /// Rows in turn: a language list beside the terms, a missing closing brace, an array at the
    /// top, and an empty object.
    /// </summary>
    [Theory]
    [InlineData("""{"languages":[{"code":"en","name":"English"}],"terms":{}}""", "listed once")]
    [InlineData("""{"terms":{"A":{"en":"Apple"}}""", "not valid JSON")]
    [InlineData("""[1, 2]""", "one object")]
    [InlineData("""{}""", "neither")]
    public void An_unreadable_term_file_is_refused_whole(string file, string expected)
    {
        var table = new LocalizationTable();
        table.MergeLanguages(Languages, "languages.json");
        var e = Assert.Throws<FormatException>(() => table.MergeTerms(file, "bad.json"));
        Assert.StartsWith("bad.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
