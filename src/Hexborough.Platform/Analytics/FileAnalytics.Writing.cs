using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Hexborough.Platform.Analytics;

// Turning the buffer into JSON lines and appending them in one write.
public sealed partial class FileAnalytics
{
    private static readonly JsonWriterOptions lineOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// One line per event: {"seq":1,"session":1,"play":12.5,"time":"2026-12-23T12:00:00.000",
    /// "event":"video_ads_available","params":{"ad_type":"rewarded",…}}. Parameters keep their order.
    /// </summary>
    public static string ToJsonLine(AnalyticsRecord r)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, lineOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("seq", r.sequence);
            w.WriteNumber("session", r.session);
            w.WriteNumber("play", Math.Round(r.playTime, 3));
            w.WriteString("time", r.wallTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            w.WriteString("event", r.name);
            w.WriteStartObject("params");
            foreach (KeyValuePair<string, string> p in r.parameters)
                w.WriteString(p.Key, p.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Keeps the reports to two files of at most <see cref="maxFileBytes"/>: when the next write would pass it,
    /// the file becomes <see cref="PreviousFileName"/> (replacing the one before) and a new one starts.
    /// </summary>
    private void RotateIfFull(long adding)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0 || info.Length + adding <= maxFileBytes)
            return;
        File.Move(path, Path.Combine(info.DirectoryName ?? "", PreviousFileName), overwrite: true);
    }

    private void Write()
    {
        if (buffer.Count == 0 || disposed)
            return;
        var text = new System.Text.StringBuilder();
        if (cutShort && File.Exists(path))
            text.Append('\n');
        foreach (AnalyticsRecord r in buffer)
            text.Append(ToJsonLine(r)).Append('\n');
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            RotateIfFull(System.Text.Encoding.UTF8.GetByteCount(text.ToString()));
            using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
            using (var writer = new StreamWriter(file, new System.Text.UTF8Encoding(false)))
                writer.Write(text.ToString());
            buffer.Clear();
            cutShort = false;
            dropping = false;
            if (writeFailing)
                log.Log("Analytics: writing works again");
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the events stay buffered for the next send; say so once per failing stretch
            if (!writeFailing)
                log.Log($"Analytics: cannot write {path}: {e.Message}; {buffer.Count} events kept for the next try");
            writeFailing = true;
        }
    }
}
