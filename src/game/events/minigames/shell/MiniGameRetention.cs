namespace Game.MiniGames;

/// <summary>The terms for which a finished instance's record stays in the profile, as flags.</summary>
internal static class MiniGameRetention
{
    public const int KeepD7 = 1;
    public const int KeepD14 = 2;
    public const int KeepD30 = 4;
    public const int KeepD180 = 8;
    public const int KeepLast = 16;

    private static readonly (int Flag, long Seconds)[] Terms =
    [
        (KeepD7, 7 * TimeMachine.DAY_IN_S), (KeepD14, 14 * TimeMachine.DAY_IN_S),
        (KeepD30, 30 * TimeMachine.DAY_IN_S), (KeepD180, 180 * TimeMachine.DAY_IN_S),
    ];

    /// <summary>Whether a day term still runs from the latest time, or the record is the last of its configuration.</summary>
    public static bool Keeps(int flags, long latest, bool isLast, long now) =>
        Terms.Any(term => (flags & term.Flag) != 0 && now < latest + term.Seconds) || ((flags & KeepLast) != 0 && isLast);
}
