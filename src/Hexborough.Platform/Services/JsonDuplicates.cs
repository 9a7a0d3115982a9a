using System.Text;
using System.Text.Json;

namespace Hexborough.Platform.Services;

/// <summary>
/// Finds a key given twice in one JSON object. The readers keep the last one silently, so a hand edit that
/// adds a line instead of changing one would use a value nobody meant; data files refuse it instead.
/// </summary>
public static class JsonDuplicates
{
    /// <summary>The first repeated key as "key" or "outer.key", or null when every object's keys are distinct.</summary>
    /// <remarks>Text that is not JSON gives null: the parser that follows says what is wrong with it.</remarks>
    public static string? Find(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        var objects = new Stack<HashSet<string>?>();
        var path = new Stack<string>();
        string? pending = null;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        objects.Push(new HashSet<string>(StringComparer.Ordinal));
                        path.Push(pending ?? "");
                        pending = null;
                        break;
                    case JsonTokenType.StartArray:
                        objects.Push(null);
                        path.Push(pending ?? "");
                        pending = null;
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        objects.Pop();
                        path.Pop();
                        break;
                    case JsonTokenType.PropertyName:
                        string name = reader.GetString()!;
                        if (objects.Peek() is { } seen && !seen.Add(name))
                            return Join(path, name);
                        pending = name;
                        break;
                    default:
                        pending = null;
                        break;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
        return null;
    }

    private static string Join(Stack<string> path, string name)
    {
        var parts = new List<string>();
        foreach (string p in path)
            if (p.Length > 0)
                parts.Insert(0, p);
        parts.Add(name);
        return string.Join('.', parts);
    }
}
