/*
 * Feeds small inputs to InputFile.ReadText and JsonDuplicates.Find and checks what comes back or
 * which exception is thrown. Inputs that need a disk are made in a temporary folder; xUnit builds
 * a new instance for each test case, so no case sees another's files, and Dispose ends the folder
 * with the case.
 */
using System.Diagnostics;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.Services;

/// <summary>Inputs are plain files, size-checked before they are read, and strictly decoded; anything else is a clear refusal.</summary>
public sealed class InputFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableTheory]
    [InlineData("/dev/zero", "is not a plain file")]
    [InlineData("link to /dev/zero", "is not a plain file")]
    [InlineData("pipe", "is not a plain file")]
    [InlineData("folder", "is a folder")]
    [InlineData("too large", "is too large (1 KB; at most 1023 bytes)")]
    [InlineData("not UTF-8", "is not UTF-8 text (a wrong byte at 2)")]
    [InlineData("lone surrogate bytes", "is not UTF-8 text")]
    public void What_is_not_a_plain_text_file_within_its_limit_is_refused(string kind, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "devices and pipes as Linux has them");
        string path = folder.File("in.txt");
        switch (kind)
        {
            case "/dev/zero": path = "/dev/zero"; break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "pipe":
                // A pipe without a writer blocks an ordinary open for reading, so the refusal has
                // to come before such an open or this case hangs.
                using (Process p = Process.Start("mkfifo", [path]))
                    p.WaitForExit();
                break;
            case "folder": Directory.CreateDirectory(path); break;
            // 1024 bytes is one more than the limit of 1023 passed below.
            case "too large": File.WriteAllBytes(path, new byte[1024]); break;
            // The two letters fill offsets 0 and 1, so the wrong byte is reported at 2; 0xFF
            // occurs nowhere in UTF-8.
            case "not UTF-8": File.WriteAllBytes(path, [(byte)'o', (byte)'k', 0xFF]); break;
            default: File.WriteAllBytes(path, [0xED, 0xA0, 0x80]); break; // U+D800 written as UTF-8
        }
        var e = Assert.Throws<InputFileException>(() => InputFile.ReadText(path, 1023));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_plain_file_at_its_limit_is_read_without_its_byte_order_mark()
    {
        string path = folder.File("in.txt");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        // Three mark bytes and two letters make exactly 5: the mark counts towards the limit but
        // is left out of the text.
        Assert.Equal("hi", InputFile.ReadText(path, 5));
        Assert.Throws<FileNotFoundException>(() => InputFile.ReadText(folder.File("none.txt")));
    }

    /// <summary>
    /// The result is the path of names to the repeated key, joined by dots without array positions,
    /// as in list.k. The same key in separate objects is no repeat, and text that is not JSON gives
    /// null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"a": 1, "a": 2}""", "a")]
    [InlineData("""{"terms": {"UI/x": {"en": "1"}, "UI/x": {"en": "2"}}}""", "terms.UI/x")]
    [InlineData("""{"list": [{"k": 1, "k": 2}]}""", "list.k")]
    [InlineData("""{"a": {"b": 1}, "c": {"b": 2}}""", null)]
    [InlineData("""[{"a": 1}, {"a": 2}]""", null)]
    [InlineData("""not json""", null)]
    public void A_key_given_twice_in_one_object_is_found(string json, string? twice)
    {
        Assert.Equal(twice, JsonDuplicates.Find(json));
    }
}
