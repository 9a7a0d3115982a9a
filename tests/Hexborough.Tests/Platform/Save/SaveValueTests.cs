/*
 * Checks the values a save store holds and the rules of the typed loads, using MemorySaveStore so
 * that no file is involved. Values must compare by kind and content, and neither a source
 * collection nor a loaded one may give a way to change what is stored.
 */
using Hexborough.Platform.Save;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

public sealed class SaveValueTests
{
    [Fact]
    public void Values_are_equal_by_content_and_immune_to_changes_of_the_source()
    {
        var roads = new List<int> { 1, 2, 3 };
        var names = new Dictionary<int, string> { [0] = "00Capital" };
        // Both values are taken before the sources change, so the comparisons below fail if
        // SaveValue kept a reference.
        var a = SaveValue.Of(roads);
        var d = SaveValue.Of(names);
        roads.Add(4);
        names[1] = "Harbour";

        Assert.Equal(SaveValue.Of(new[] { 1, 2, 3 }), a);
        Assert.Equal(SaveValue.Of(new[] { 1, 2, 3 }).GetHashCode(), a.GetHashCode());
        Assert.Equal(SaveValue.Of(new Dictionary<int, string> { [0] = "00Capital" }), d);
        Assert.NotEqual(SaveValue.Of(1), SaveValue.Of(1f));
        Assert.NotEqual(SaveValue.Of(new[] { 1, 2 }), SaveValue.Of(new[] { 2, 1 }));
        Assert.False(a.IntList is int[], "the list must not be castable back to a writable array");
    }

    [Fact]
    public void Loads_of_absent_or_other_kinds_give_the_default_and_copies()
    {
        ISaveStore store = new MemorySaveStore();
        store.SaveDouble("money", 5);
        store.SaveIntList("roads", [1]);
        store.SaveDictionary("names", new Dictionary<int, string> { [0] = "00Capital" });

        // Money is stored as a double, so loading it as an int gives the caller's default of -1,
        // not a converted 5.
        Assert.Equal(-1, store.LoadInt("money", -1));
        Assert.Equal(2f, store.LoadFloat("money", 2f));
        Assert.Equal(0, store.LoadDouble("missing"));
        Assert.Null(store.LoadFloatList("roads"));
        Assert.Null(store.LoadDictionary("roads"));
        Assert.Equal(DateTime.MinValue, store.LoadDateTime("names"));

        // These edits must land on copies; the loads after them still find [1] and one name.
        store.LoadIntList("roads")!.Add(2);
        store.LoadDictionary("names")!.Clear();
        Assert.Equal([1], store.LoadIntList("roads"));
        Assert.Single(store.LoadDictionary("names")!);
    }

    [Fact]
    public void A_dictionary_with_a_null_text_is_refused()
    {
        // null! only silences the compiler; the null reaches SaveValue.Of at run time.
        var names = new Dictionary<int, string> { [0] = null! };
        Assert.Throws<ArgumentException>(() => SaveValue.Of(names));
    }
}
