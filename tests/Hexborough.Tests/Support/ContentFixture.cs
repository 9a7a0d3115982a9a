using System.Text.Json.Nodes;
using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Support;

/// <summary>A copy of the shipped content in a temporary folder, for a test to add to and play; removed on dispose.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        Directory = Path.Combine(Path.GetTempPath(), "hexborough-content-" + Guid.NewGuid().ToString("N")[..8]);
        string source = ContentLoader.DefaultDirectory();
        foreach (string file in System.IO.Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(Directory, Path.GetRelativePath(source, file));
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Directory { get; }

    /// <summary>Changes one JSON file of the copy ("buildings.json", "localization/buildings.json").</summary>
    public void Edit(string file, Action<JsonNode> edit)
    {
        string path = Path.Combine(Directory, file);
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        edit(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    /// <summary>Adds a term in English and Russian to a localization file of the copy.</summary>
    public void AddTerm(string file, string key, string en, string ru) =>
        Edit("localization/" + file, root => root["terms"]![key] = new JsonObject { ["en"] = en, ["ru"] = ru });

    /// <summary>A game on this content past the tutorial, its first frame run.</summary>
    public GameSession Started(MemoryLog? log = null)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.Commit();
        GameSession session = GameSession.Start(new SessionOptions
        {
            contentDir = Directory,
            store = GameFixture.Consented(store),
            log = log ?? new MemoryLog(),
            clock = new ManualClock(GameFixture.Noon),
            random = new SeededRandom(1),
        });
        session.Step(0f);
        return session;
    }

    public void Dispose()
    {
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }
}
