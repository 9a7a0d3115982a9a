/*
 * Guards the link between research effects and the content records they name by number. The first
 * test walks the effects of a started session and compares the record each one holds with the
 * loaded content. The second starts a session on a damaged copy of the content and expects the
 * start to be refused with a precise message.
 */
using System.Text.Json.Nodes;
using Hexborough.Game.Content;
using Hexborough.Game.Research;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Research;

public class ResearchNumberTests
{
    [Fact]
    public void Every_effect_applies_the_record_of_the_number_it_names()
    {
        using GameSession s = GameFixture.Started();
        foreach (Component effect in s.game.researchEffects)
        {
            // Production members hold a list of records instead of a single one, so they are
            // compared with their building kind and skip the lookup below.
            if (effect is StudyMining m)
            {
                // a production member applies the records its kind lists, in that order
                BuildingKind kind = s.game.content.KindOf(m.nameBuilding)!;
                Assert.Equal(kind.research, m.studyDatas.Select(d => d.numberStudy));
                // Same compares references: the member must hold the loaded record itself, not an
                // equal copy. Single also demands that the number is unique in the content.
                Assert.All(m.studyDatas, d => Assert.Same(s.game.content.research.Single(r => r.numberStudy == d.numberStudy), d));
                continue;
            }
            // The number is read per type here. An effect of a type not listed fails the test by
            // name, so a new kind of effect needs its own arm.
            int number = effect switch
            {
                StudyEffect e => e.researchNumber,
                StudyTaxIncrease t => t.researchNumber,
                StudyTaxIncrease2 t => t.researchNumber,
                _ => throw new Xunit.Sdk.XunitException(effect.GetType().Name + " names no research"),
            };
            // Reflection finds studyData by its name and only as a public field; renaming it or
            // making it a property breaks this line at run time, not at compile time.
            StudyData applied = (StudyData)effect.GetType().GetField("studyData")!.GetValue(effect)!;
            Assert.Same(s.game.content.research.Single(r => r.numberStudy == number), applied);
        }
    }

    [Fact]
    public void A_research_number_without_a_record_is_a_content_error_naming_file_record_and_field()
    {
        // the last record gone: the numbers still run without gaps, but the oil-location effect has none
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-research-" + Guid.NewGuid().ToString("N")[..8]);
        string source = ContentLoader.DefaultDirectory();
        // The whole content tree is copied with its subfolders, so the edit below never touches
        // the content other tests load.
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        try
        {
            string path = Path.Combine(dir, "research.json");
            JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
            JsonArray records = root["research"]!.AsArray();
            records.RemoveAt(records.Count - 1);
            File.WriteAllText(path, root.ToJsonString());

            // Dispose matters only if the start unexpectedly succeeds; the session is then closed
            // before Throws reports the missing exception.
            var e = Assert.Throws<ContentException>(() => GameSession.Start(new SessionOptions
            {
                contentDir = dir, store = new MemorySaveStore(), log = new MemoryLog(), clock = new ManualClock(GameFixture.Noon),
            }).Dispose());
            // Exactly one problem may be reported, so a single missing record must not cause
            // follow-up errors.
            string problem = Assert.Single(e.problems);
            Assert.Contains("research.json", problem);
            Assert.Contains("numberStudy 20", problem);
            Assert.Contains(nameof(StudyOilLocation), problem);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
