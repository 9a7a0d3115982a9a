using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.Services;

/// <summary>A disk that refuses the log never takes the game down; the log resumes when it can.</summary>
public class FileLogTests
{
    private sealed class FullDisk : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        /// <summary>
        /// StreamWriter's constructor rejects a stream that cannot be written, so this must be true
        /// although Write throws.
        /// </summary>
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get; set; }
        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_full_disk_drops_lines_and_the_log_resumes_later()
    {
        using var folder = new TempFolder();
        long ms = 0;
        using var log = new FileLog(folder.File("hexborough.log"), folder.File("previous.log"), () => ms);
        log.Log("before");
        // AutoFlush sends each line to Write at once; otherwise it would sit in the writer's
        // buffer and the failure would go unseen.
        log.Use(new StreamWriter(new FullDisk()) { AutoFlush = true });

        log.Log("lost 1");
        log.Log("lost 2");
        Assert.Equal(2, log.droppedLines);

        // the file opens again but the disk is still full: that try is dropped too, quietly
        log.OpenStream = _ => new FullDisk();
        ms += 10_000;
        log.Log("lost 3");
        Assert.Equal(3, log.droppedLines);
        log.OpenStream = null;

        // Time must pass again, because the failed try at 10,000 ms started a new wait.
        ms += 10_000;
        log.Log("after");
        log.Dispose();
        string text = File.ReadAllText(folder.File("hexborough.log"));
        Assert.Contains("before", text);
        // Two lines lost at first plus the one from the failed retry make 3.
        Assert.Contains("3 lines were lost", text);
        Assert.Contains("after", text);
        Assert.DoesNotContain("lost 1", text);
    }

    [Theory]
    // the run before last, the last run ("" when its log stayed empty), and whose log previous.log then holds
    [InlineData(0, 0, "last")]
    [InlineData(0, 5, "last")]
    [InlineData(7, 0, "before last")]
    [InlineData(70, 1, "last")]
    [InlineData(5, null, "before last")]
    [InlineData(-1, 0, "before last")]
    public void The_log_of_a_failed_run_is_kept_as_previous_log(int? beforeLast, int? last, string kept)
    {
        using var folder = new TempFolder();
        string current = folder.File("hexborough.log"), previous = folder.File("previous.log");
        // -1: a run that stopped without its last line (killed, or a crash that could not write it)
        File.WriteAllText(previous, "before last\n" + (beforeLast is int b and >= 0 ? FileLog.ExitLine + b + "\n" : ""));
        File.WriteAllText(current, last is int l ? $"last\n12:00:00.000 {FileLog.ExitLine}{l}\n" : "");
        if (beforeLast is int c and >= 0)
            File.WriteAllText(previous, $"before last\n12:00:00.000 {FileLog.ExitLine}{c}\n");
        using (new FileLog(current, previous))
        {
        }
        Assert.StartsWith(kept, File.ReadAllText(previous));
    }
}
