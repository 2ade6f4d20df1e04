/*
 * Checks the stars and the bar that follow from a number of moves and two limits, including limits
 * that are equal, zero or invalid.
 */
namespace Game.Tests;

public sealed class StarProgressTests
{
    /// <summary>
    /// With limits 10 and 20 the bar loses 1/30 a move beyond 10: 11 moves give 2/3 - 1/30 and 25
    /// give 1/6. Equal limits leave no range to drain over, so one move past them empties the bar.
    /// </summary>
    [Theory]
    [InlineData(-3, 10, 20, 3, 1.0)]
    [InlineData(10, 10, 20, 3, 2 / 3.0)]
    [InlineData(11, 10, 20, 2, 2 / 3.0 - 1 / 30.0)]
    [InlineData(20, 10, 20, 2, 1 / 3.0)]
    [InlineData(25, 10, 20, 1, 1 / 6.0)]
    [InlineData(99, 10, 20, 1, 0.0)]
    [InlineData(11, 10, 10, 1, 0.0)]
    [InlineData(0, 0, 5, 3, 1.0)]
    public void MovesEarnStarsAndDrainTheBar(int moves, int threeStars, int twoStars, int stars, double bar)
    {
        var progress = StarProgressCalculator.Calculate(moves, threeStars, twoStars, isAlwaysThreeStars: false);

        Assert.Equal(stars, progress.CurrentStars);
        Assert.Equal(bar, progress.NormalizedProgress, precision: 5);
    }

    [Fact]
    public void ThresholdsAreCheckedOnlyWhereTheyCount()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => StarProgressCalculator.Calculate(1, 10, 9, false));
        // A limit of -1 is accepted because three stars are granted whatever the moves.
        Assert.Equal(3, StarProgressCalculator.Calculate(50, -1, isAlwaysThreeStars: true).CurrentStars);
        Assert.False(StarProgressCalculator.Calculate(50, 0, isAlwaysThreeStars: false).IsActive);
    }
}
