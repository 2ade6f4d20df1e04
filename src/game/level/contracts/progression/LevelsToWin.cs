namespace Game.Progression;

/// <summary>The one count that every locked tab and feature gives for "levels to win before it opens".</summary>
internal static class LevelsToWin
{
    /// <summary>
    /// The main-line levels still to win before a feature that opens once <paramref name="unlockLevel"/> of them are won:
    /// each new level won counts one, whatever its kind; a replay, or a level of another mode, counts none. Zero once
    /// there.
    /// </summary>
    public static int LevelsToWinBefore(this IProgressionManager progression, int unlockLevel) =>
        Math.Max(0, unlockLevel - progression.GlobalLevelID);

    /// <summary>How near a feature must be before its lock counts the levels to go: further off, a count of many levels
    /// reads as a wall, so the lock says only that it opens with more wins.</summary>
    public const int CountedWithin = 5;

    /// <summary>Whether a lock with <paramref name="left"/> levels to go shows that count.</summary>
    public static bool ShowsCount(int left) => left <= CountedWithin;

    /// <summary>What a lock still far off says in place of its count.</summary>
    public const string FarOffKey = "main.hud.locked.far";
}
