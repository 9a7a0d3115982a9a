using Hexborough.Platform.Save;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

public class CommitRetryTests
{
    // the variable may only shorten the wait: a damaged or huge value leaves the game's own three seconds
    [Theory]
    [InlineData(null, 3000)]
    [InlineData("", 3000)]
    [InlineData("fast", 3000)]
    [InlineData("0", 3000)]
    [InlineData("-50", 3000)]
    [InlineData("2.5", 3000)]
    [InlineData(" 50", 3000)]
    [InlineData("99999999999", 3000)]
    [InlineData("3001", 3000)]
    [InlineData("50", 50)]
    [InlineData("3000", 3000)]
    public void A_retry_setting_only_shortens_the_wait(string? setting, int expectedMs)
    {
        Assert.Equal(TimeSpan.FromMilliseconds(expectedMs), CommitRetry.Interval(setting));
    }
}
