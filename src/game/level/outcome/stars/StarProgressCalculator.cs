namespace Game.Gameplay;

/// <summary>Turns a move count into stars. Each star owns a third of the bar, and a tie earns the better result.</summary>
internal static class StarProgressCalculator
{
    private const double Third = 1.0 / 3;

    /// <summary>Takes twice the three-star threshold for two stars. A level without a threshold has no star progress.</summary>
    public static StarProgressSnapshot Calculate(int movesCount, int movesForThreeStars, bool isAlwaysThreeStars) =>
        movesForThreeStars > 0 || isAlwaysThreeStars
            ? Calculate(movesCount, movesForThreeStars, 2L * movesForThreeStars, isAlwaysThreeStars)
            : new StarProgressSnapshot(Math.Max(0, movesCount), 3, 0, IsActive: false, IsAlwaysThreeStars: false);

    public static StarProgressSnapshot Calculate(
        int movesCount, int movesForThreeStars, long movesForTwoStars, bool isAlwaysThreeStars)
    {
        var moves = Math.Max(0, movesCount);
        if (isAlwaysThreeStars)
            return new StarProgressSnapshot(moves, 3, 1, IsActive: true, IsAlwaysThreeStars: true);

        ArgumentOutOfRangeException.ThrowIfNegative(movesForThreeStars);
        if (movesForTwoStars < movesForThreeStars)
        {
            throw new ArgumentOutOfRangeException(
                nameof(movesForTwoStars), "The two-star threshold must be at least the three-star threshold.");
        }

        if (moves <= movesForThreeStars)
            return Snapshot(3, movesForThreeStars == 0 ? 1 : 1 - moves / (3.0 * movesForThreeStars));

        var movesPerBar = 3.0 * (movesForTwoStars - movesForThreeStars);
        if (moves <= movesForTwoStars)
            return Snapshot(2, 2 * Third - (moves - movesForThreeStars) / movesPerBar);

        return Snapshot(1, movesPerBar == 0 ? 0 : Math.Max(0, Third - (moves - movesForTwoStars) / movesPerBar));

        StarProgressSnapshot Snapshot(int stars, double progress) =>
            new(moves, stars, (float)progress, IsActive: true, IsAlwaysThreeStars: false);
    }
}
