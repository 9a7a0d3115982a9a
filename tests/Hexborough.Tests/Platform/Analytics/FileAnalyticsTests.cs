/*
 * Checks the analytics client that writes events to a local file as JSON lines. Reported events
 * wait in a buffer and reach the file when they are sent, when the session times out or when the
 * client is disposed, and only after activation with a valid key. Event and session numbers
 * continue from what earlier clients left in the current or previous file. The tests therefore
 * open clients one after another on the same folder, and move time by hand through Advance or
 * scene frames.
 */
using System.Text.Json;
using Hexborough.Platform.Analytics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Services;
using Xunit;

namespace Hexborough.Tests.Platform.Analytics;

public sealed class FileAnalyticsTests : IDisposable
{
    private const string ApiKey = "3f2504e0-4f89-11d3-9a0c-0305e82c3301";
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives each its own folder
    /// and no numbers carry over from another test.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hx-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();
    /// <summary>
    /// A fixed time, so the time text in a written line can be compared exactly.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2026, 12, 23, 12, 0, 0));

    private string FilePath => Path.Combine(dir, FileAnalytics.FileName);

    private FileAnalytics Client() => new(FilePath, log, clock);

    /// <summary>
    /// A missing file reads as no lines, which lets tests ask before the first write. A line cut
    /// short would throw here.
    /// </summary>
    private List<JsonElement> Lines() => File.Exists(FilePath)
        ? File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList()
        : new List<JsonElement>();

    /// <summary>
    /// Takes names and values in turn, so the count must be even; an odd one throws. The dictionary
    /// is only added to, so it lists the names in the order given, which the test on parameter
    /// order needs.
    /// </summary>
    private static Dictionary<string, string> P(params string[] kv)
    {
        var d = new Dictionary<string, string>();
        for (int i = 0; i < kv.Length; i += 2)
            d[kv[i]] = kv[i + 1];
        return d;
    }

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_reports_rotate_through_two_files_of_bounded_size()
    {
        using var client = Client();
        // A small limit makes a hundred reports pass it several times over.
        client.maxFileBytes = 2000;
        client.Activate(ApiKey, 300);
        for (int i = 0; i < 100; i++)
        {
            client.ReportEvent("rate_us", P("show_reason", "in_settings", "rate_result", i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // Sending after each report makes a hundred small writes, giving the file the chance
            // to rotate between them.
            client.SendBufferedEvents();
        }
        string previous = Path.Combine(dir, FileAnalytics.PreviousFileName);
        Assert.InRange(new FileInfo(FilePath).Length, 1, 2000);
        Assert.InRange(new FileInfo(previous).Length, 1, 2000);
        Assert.Equal(2, Directory.GetFiles(dir).Length);
        // the newest report is in the current file, and nothing in between was lost
        Assert.Equal("99", Lines()[^1].GetProperty("params").GetProperty("rate_result").GetString());
        var older = File.ReadAllLines(previous).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("seq").GetInt32()).ToList();
        // The first number in the current file follows the last one in the previous file, so no
        // event fell out at the change of files.
        Assert.Equal(older[^1] + 1, Lines()[0].GetProperty("seq").GetInt32());
    }

    [Fact]
    public void A_restart_carries_the_event_and_session_numbers_on()
    {
        using (var first = Client())
        {
            first.Activate(ApiKey, 300);
            for (int i = 0; i < 10; i++)
                first.ReportEvent("level_up");
        }
        // a crash may leave a line cut short: the numbers come from the last whole one
        File.AppendAllText(FilePath, "{\"seq\":11,\"sess");
        // The first client wrote events 1 to 10 in session 1 when it was disposed. The cut line
        // after them also starts with number 11, but must not count.
        using (var second = Client())
        {
            second.ReportEvent("before_activation");
            second.Activate(ApiKey, 300);
            Assert.Equal(2, second.session);
            second.ReportEvent("level_up");
        }
        // reported before activation it has no session, as on a first run, but its number follows on
        List<string> tail = File.ReadAllLines(FilePath)[^2..].ToList();
        // Only the last two lines are parsed, so the test does not depend on what became of the
        // cut line.
        JsonElement waited = JsonDocument.Parse(tail[0]).RootElement, after = JsonDocument.Parse(tail[1]).RootElement;
        Assert.Equal((11, 0), (waited.GetProperty("seq").GetInt32(), waited.GetProperty("session").GetInt32()));
        Assert.Equal((12, 2), (after.GetProperty("seq").GetInt32(), after.GetProperty("session").GetInt32()));
    }

    [Fact]
    public void Just_after_a_rotation_the_numbers_come_from_the_previous_file()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, FileAnalytics.PreviousFileName),
            "{\"seq\":41,\"session\":3,\"play\":1,\"time\":\"2026-12-23T12:00:00.000\",\"event\":\"a\",\"params\":{}}\n");
        // The current file exists but has no line to read numbers from, so the client has to turn
        // to the previous one: 41 and 3 there give event 42 and session 4.
        File.WriteAllText(FilePath, "");
        using (var client = Client())
        {
            client.Activate(ApiKey, 300);
            client.ReportEvent("b");
        }
        JsonElement line = Lines().Single();
        Assert.Equal((42, 4), (line.GetProperty("seq").GetInt32(), line.GetProperty("session").GetInt32()));
    }

    [Fact]
    public void Sent_events_are_appended_as_json_lines_with_their_parameters_in_order_and_never_the_key()
    {
        using (FileAnalytics a = Client())
        {
            a.Activate(ApiKey, 300);
            // Moves the play time, not the clock: the line below shows 12.5 s of play and an
            // unchanged time.
            a.Advance(12.5);
            a.ReportEvent("video_ads_available", P("ad_type", "rewarded", "placement", "free_money", "result", "success", "connection", "true"));
            Assert.Empty(Lines()); // buffered until sent
            a.SendBufferedEvents();
            a.ReportEvent("tutorial_complete", P("step_number", "5"));
            a.SendBufferedEvents();
        }
        // A second run on the same file. Its event is not sent by hand; leaving the using block
        // writes it.
        using (FileAnalytics again = Client())
        {
            again.Activate(ApiKey, 300);
            again.ReportEvent("age_complete", P("age_number", "1"));
        }

        List<JsonElement> lines = Lines();
        Assert.Equal(3, lines.Count);
        JsonElement first = lines[0];
        Assert.Equal("video_ads_available", first.GetProperty("event").GetString());
        Assert.Equal(1, first.GetProperty("seq").GetInt32());
        Assert.Equal(1, first.GetProperty("session").GetInt32());
        Assert.Equal(12.5, first.GetProperty("play").GetDouble());
        Assert.Equal("2026-12-23T12:00:00.000", first.GetProperty("time").GetString());
        Assert.Equal(new[] { "ad_type", "placement", "result", "connection" },
            first.GetProperty("params").EnumerateObject().Select(p => p.Name));
        Assert.Equal("free_money", first.GetProperty("params").GetProperty("placement").GetString());
        Assert.Equal("age_complete", lines[2].GetProperty("event").GetString()); // a later run appends

        // The key must appear in neither the file nor the log, in upper or lower case for the
        // file.
        Assert.DoesNotContain(ApiKey, File.ReadAllText(FilePath), StringComparison.OrdinalIgnoreCase);
        Assert.False(log.Contains(ApiKey));
        Assert.True(log.Contains("Analytics event video_ads_available ad_type=rewarded, placement=free_money, result=success, connection=true"));
    }

    [Fact]
    public void Events_before_activation_wait_and_go_out_with_the_first_session_and_dispose_loses_none()
    {
        using (FileAnalytics a = Client())
        {
            a.ReportEvent("tutorial_complete", P("step_number", "1"));
            // Sending without activation writes nothing and must keep the event; activation then
            // writes it at once, under session 0 because no session was open when it was reported.
            a.SendBufferedEvents();
            Assert.Empty(Lines());
            a.Activate(ApiKey, 300);
            Assert.Single(Lines());
            Assert.Equal(0, Lines()[0].GetProperty("session").GetInt32());
            a.ReportEvent("tutorial_complete", P("step_number", "2")); // never sent: written at dispose
        }
        Assert.Equal(new[] { 0, 1 }, Lines().Select(l => l.GetProperty("session").GetInt32()));

        using (FileAnalytics inactive = Client())
            inactive.ReportEvent("rate_us", P("show_reason", "in_settings", "rate_result", "0"));
        // The third line comes from a client that was never activated: dispose writes its event
        // all the same.
        Assert.Equal(3, Lines().Count);
    }

    /// <summary>
    /// The cases are an empty key, one a digit short, one without dashes, one in braces and one
    /// with letters that are not hex digits. Only the plain form with dashes is accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("3f2504e0-4f89-11d3-9a0c-0305e82c330")]
    [InlineData("3f2504e04f8911d39a0c0305e82c3301")]
    [InlineData("{3f2504e0-4f89-11d3-9a0c-0305e82c3301}")]
    [InlineData("zz2504e0-4f89-11d3-9a0c-0305e82c3301")]
    public void A_key_that_is_not_a_guid_leaves_the_client_inactive(string key)
    {
        using FileAnalytics a = Client();
        a.Activate(key, 300);
        Assert.False(a.active);
        Assert.True(log.Contains("not a GUID"));
        // An empty text would be found in any log, so this check needs a key with content.
        if (key.Length > 0)
            Assert.False(log.Contains(key));
    }

    [Fact]
    public void A_session_ends_after_300_s_of_play_without_an_event_and_its_buffer_is_written_then()
    {
        using FileAnalytics a = Client();
        a.Activate(ApiKey, 300);
        a.ReportEvent("e1");
        a.Advance(299);
        Assert.Empty(Lines());
        a.ReportEvent("e2"); // within the session: the timeout counts from here
        // 598 s have passed in all, but only 299 since e2, so the session is still open. One more
        // second reaches 300, ends it and writes both events.
        a.Advance(299);
        Assert.Empty(Lines());
        a.Advance(1);
        Assert.Equal(2, Lines().Count);
        // Reported after the timeout, so it opens session 2.
        a.ReportEvent("e3");
        a.SendBufferedEvents();
        Assert.Equal(new[] { 1, 1, 2 }, Lines().Select(l => l.GetProperty("session").GetInt32()));
        Assert.Equal(2, a.session);
    }

    [Fact]
    public void Attached_to_a_scene_it_follows_the_play_time_of_the_frames()
    {
        var scene = new Scene(new SceneServices { log = log });
        using FileAnalytics a = Client();
        a.Attach(scene);
        a.Activate(ApiKey, 300);
        a.ReportEvent("e1");
        // 1196 frames of 0.25 s make 299 s, just short of the timeout; the 8 frames after add 2 s
        // and pass it.
        for (int i = 0; i < 299 * 4; i++)
            scene.Step(0.25f);
        Assert.Empty(Lines());
        for (int i = 0; i < 8; i++)
            scene.Step(0.25f);
        Assert.Single(Lines());
        // The event keeps the play time at which it was reported, before the first frame, not the
        // time of writing.
        Assert.Equal(0d, Lines()[0].GetProperty("play").GetDouble());
        scene.Dispose();
    }

    [Fact]
    public void When_the_file_cannot_be_written_the_events_are_kept_and_written_later()
    {
        Directory.CreateDirectory(dir);
        Directory.CreateDirectory(FilePath); // a folder where the file should be
        using FileAnalytics a = Client();
        a.Activate(ApiKey, 300);
        a.ReportEvent("e1");
        a.SendBufferedEvents();
        a.ReportEvent("e2");
        a.SendBufferedEvents();
        Assert.Equal(2, a.bufferedCount);
        // Two sends failed but only one line was logged, so repeated failures do not fill the log.
        Assert.Single(log.Lines, l => l.Contains("cannot write", StringComparison.Ordinal));

        Directory.Delete(FilePath);
        // With the folder gone the next send writes both kept events, oldest first, and empties
        // the buffer.
        a.SendBufferedEvents();
        Assert.Equal(0, a.bufferedCount);
        Assert.Equal(new[] { "e1", "e2" }, Lines().Select(l => l.GetProperty("event").GetString()));
    }
}
