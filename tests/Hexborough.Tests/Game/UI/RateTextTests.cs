using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>No rate is shown before the economy has counted once: a restart never flashes "(0/s)".</summary>
public class RateTextTests
{
    [Fact]
    public void The_first_frame_shows_no_rate_and_the_first_step_shows_them_all()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        var u = s.game.uIController;
        Assert.Equal("", u.textPerSecMoney!.text);
        Assert.Equal("", u.textPerSecFood!.text);
        s.Step(1f);
        s.Step(1f / 60f);
        Assert.EndsWith("/s)", u.textPerSecMoney.text);
        Assert.DoesNotContain("(0/s)", u.textPerSecMoney.text);
    }
}
