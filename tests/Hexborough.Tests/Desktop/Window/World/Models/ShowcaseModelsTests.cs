using Hexborough.Desktop.Window.World.Models;
using Hexborough.Game.Showcase;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.World.Models;

/// <summary>Every model a showcase draws has a look of its own in the window (an unknown key would be a crate).</summary>
public sealed class ShowcaseModelsTests
{
    private static readonly string[] LibraryPrefixes = { "Tile/", "Decoration/", "Building/" };
    private static readonly string[] LibraryKeys = { "TileBorder", "Marker", "Chest", "Snow" };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_showcase_model_key_is_built_by_the_library(int number)
    {
        using ShowcaseSession s = ShowcaseFixture.Start(number);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (GameObject go in s.scene.allObjects)
            if (go.GetComponent<MeshRenderer>() is { model.Length: > 0 } r)
                keys.Add(r.model);
        // the characters change pose: every pose of every character counts
        foreach (GameObject go in s.scene.allObjects)
            if (go.GetComponent<CharacterAnimator>() is { } a)
                foreach (string pose in new[] { "Idle", "Hello", "Cheer", "Run", "Run2", "Lumber", "Collect" })
                    keys.Add(a.model + "/" + pose);
        foreach (string key in keys)
        {
            if (LibraryPrefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal)) || LibraryKeys.Contains(key))
                continue;
            Assert.True(ShowcaseModels.Build(key) != null, $"no model for '{key}'");
        }
    }
}
