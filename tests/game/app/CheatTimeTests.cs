using Core.Cheats;

namespace Game.Tests;

public sealed class CheatTimeTests
{
    private const long Now = 1_798_800_000;

    // A moment never stored reads as such, rather than as the decades since 1970; others say which way they lie.
    [Theory]
    [InlineData(0, "never")]
    [InlineData(Now - 2 * 3600 - 300, "(2 h 5 m ago)")]
    [InlineData(Now + 26 * 3600, "(in 1 d 2 h)")]
    [InlineData(Now, "(now)")]
    public void AMomentReadsAsADateAndHowFarItLiesFromNow(long moment, string ending)
    {
        var text = CheatTime.Moment(moment, Now, "never");

        Assert.EndsWith(ending, text);
        if (moment > 0)
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d \(", text);
    }
}
