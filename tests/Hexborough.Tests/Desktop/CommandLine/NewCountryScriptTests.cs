/*
 * Takes one data folder through three stages: a session prepares a save past the tutorial, the
 * launcher runs a script that leaves one country for another, and a second session reads back the
 * result. Each stage closes the folder before the next opens it, so the last checks see what was
 * saved and not what was in memory.
 */
using Hexborough.Desktop.CommandLine;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.CommandLine;

/// <summary>A headless script that chooses "New country" goes on playing the new one, not the finished one.</summary>
public sealed class NewCountryScriptTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_commands_after_new_country_act_on_the_new_country_and_the_old_one_is_kept()
    {
        string dir = folder.File("data");
        // a country whose tutorial is over
        using (var s = GameSession.Start(new SessionOptions { dataDir = dir, log = new MemoryLog(), language = "en" }))
        {
            s.Step(0f);
            s.store.SaveInt(Hexborough.Game.State.SaveKeys.StageTutorial, SaveRules.LastTutorialStage);
            s.store.SaveInt(Hexborough.Game.State.SaveKeys.IsGDRPAccepted, 1);
            s.store.Commit();
        }
        // The six debug Era commands account for the numberEra of 6 looked for in the kept file,
        // while the 0 expected after the press belongs to the new country.
        const string script = "debug Era; debug Era; debug Era; debug Era; debug Era; debug Era; wait 1; "
            + "expect endPanelPending true; press end-new-country; wait 1; "
            // the new country: era 0, no closing panel, and stocks added that stay in its save
            + "expect numberEra 0; expect endPanelPending false; debug Money; wait 1";
        Assert.Equal(ExitCodes.Ok, Launcher.Run(["--data-dir", dir, "--headless", "--do", script]));

        using (var s = GameSession.Start(new SessionOptions { dataDir = dir, log = new MemoryLog(), language = "en" }))
        {
            s.Step(0f);
            Assert.Equal(0f, s.game.playerData.numberEra);
            // The script's debug Money comes after the press, so this amount shows that later
            // commands reached the new country's save.
            Assert.True(s.game.playerData.money > 1000);
            Assert.False(s.game.endPanelController.isOpen);
        }
        string[] kept = Directory.GetFiles(Path.Combine(dir, Countries.FolderName));
        Assert.Single(kept);
        Assert.Contains("\"numberEra\": 6", File.ReadAllText(kept[0]));
    }
}
