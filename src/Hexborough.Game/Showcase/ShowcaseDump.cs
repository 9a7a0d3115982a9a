/*
 * Turns a showcase session into indented JSON text by way of a Utf8JsonWriter overload that can
 * also write into other JSON. The common progress fields come first; then each scene controller
 * that is present adds its own, so the keys differ from one showcase to another. The game's state
 * is nested last and is left out when the session has no game.
 */
using System.Text;
using System.Text.Json;
using Hexborough.Game.Scene;

namespace Hexborough.Game.Showcase;

/// <summary>The --dump-state output of a showcase: its timeline's progress, then the game's state (scenes 1 and 2).</summary>
public static class ShowcaseDump
{
    public static string Write(ShowcaseSession session)
    {
        using var stream = new MemoryStream();
        // The writer's own block ends before the stream is read: disposing it flushes its buffer,
        // and ToArray could otherwise return incomplete JSON.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            Write(session, w);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static void Write(ShowcaseSession session, Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber("showcase", session.number);
        w.WriteNumber("playTime", session.scene.time.time);
        w.WriteBoolean("finished", session.finished);
        if (session.scene1 is { } s1)
        {
            w.WriteNumber("step", s1.step);
            // An unset object counts as not shown, so the key is written either way.
            w.WriteBoolean("finalText", s1.finalText?.activeSelf ?? false);
        }
        if (session.scene2 is { } s2)
        {
            w.WriteNumber("phase", s2.phase);
            w.WriteNumber("tilesOpened", s2.tilesOpened);
            w.WriteNumber("tilesPlaced", s2.tilesPlaced);
            w.WriteNumber("eraChanges", s2.eraChanges);
            w.WriteNumber("countZoom", s2.countZoom);
            w.WriteBoolean("finalText", s2.finalText?.activeSelf ?? false);
        }
        if (session.scene3 is { } s3)
            WriteSet(s3, w);
        if (session.game != null)
        {
            w.WritePropertyName("game");
            StateDump.Write(session.game, w);
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes into the JSON object the caller has open. Missing parts fall back to empty text, 0 or
    /// false, except the camera, whose key is left out when there is no target.
    /// </summary>
    private static void WriteSet(ADVScene3Controller s3, Utf8JsonWriter w)
    {
        w.WriteNumber("charactersStep", s3.charactersStep);
        w.WriteNumber("cameraStep", s3.cameraStep);
        w.WriteNumber("slotsRevealed", s3.slotsRevealed);
        w.WriteString("pose1", s3.animatorCharacter1?.pose ?? "");
        w.WriteString("pose2", s3.animatorCharacter2?.pose ?? "");
        w.WriteNumber("rocketY", s3.transformRocket?.localPosition.Y ?? 0f);
        w.WriteBoolean("fireworks", s3.firewroks?.activeSelf ?? false);
        w.WriteNumber("textScale", s3.textWrap?.transform.localScale.X ?? 0f);
        if (s3.transformTarget != null)
        {
            w.WriteStartArray("camera");
            w.WriteNumberValue(s3.transformTarget.position.X);
            w.WriteNumberValue(s3.transformTarget.position.Y);
            w.WriteNumberValue(s3.transformTarget.position.Z);
            w.WriteEndArray();
        }
    }
}
