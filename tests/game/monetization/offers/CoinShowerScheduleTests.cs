/*
 * Pins which phase a given moment falls in, and how long that phase lasts.
 */
using Game.Offers;

namespace Game.Tests.Offers;

public sealed class CoinShowerScheduleTests
{
    /// <summary>
    /// Elapsed 13000 is seven cycles of 1800 plus 400, so phase 14 is active with 800 left; a
    /// window of 600 cuts the first phase short.
    /// </summary>
    [Theory]
    [InlineData(-1, 14400, 0, false, -1, 0)]
    [InlineData(0, 14400, 0, true, 0, 1200)]
    [InlineData(1200, 14400, 0, false, 1, 600)]
    [InlineData(13000, 14400, 0, true, 14, 800)]
    [InlineData(14400, 14400, 0, false, -1, 0)]
    [InlineData(100, 600, 0, true, 0, 500)]
    [InlineData(1200, 14400, 600, true, 2, 1200)]
    public void Phases_take_turns_until_the_window_ends(long elapsed, int window, long offset, bool active, long index, long remaining) =>
        Assert.Equal(new CoinShowerPhase(active, index, remaining), CoinShowerSchedule.Evaluate(50 + elapsed, 50, window, 1200, 600, offset));
}
