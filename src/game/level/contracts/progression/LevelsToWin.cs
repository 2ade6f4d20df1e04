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
}
