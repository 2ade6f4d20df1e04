namespace Game.Offers;

/// <param name="Index">Even for an active phase, odd for a cooldown, and -1 outside the window.</param>
/// <param name="Remaining">Seconds to the end of the phase.</param>
internal readonly record struct CoinShowerPhase(bool Active, long Index, long Remaining);

internal static class CoinShowerSchedule
{
    public const string InvalidMessage = "Coin Shower requires positive durations and multiplier > 1.";

    public static bool IsValid(int window, int active, int cooldown, int restart, int multiplier) =>
        window >= 1 && active >= 1 && cooldown >= 1 && restart >= 1 && multiplier >= 2;

    public static void Validate(int window, int active, int cooldown, int restart, int multiplier)
    {
        if (!IsValid(window, active, cooldown, restart, multiplier))
            throw new ArgumentOutOfRangeException(nameof(window), InvalidMessage);
    }

    /// <param name="offset">Moves the phases forward, but not the end of the window.</param>
    public static CoinShowerPhase Evaluate(long now, long start, int window, int active, int cooldown, long offset)
    {
        if (offset < 0 || window < 1 || active < 1 || cooldown < 1)
            throw new ArgumentOutOfRangeException(nameof(window), "Invalid Coin Shower schedule.");

        var elapsed = now - start;
        if (elapsed < 0 || elapsed >= window)
            return new CoinShowerPhase(false, -1, 0);

        var period = (long)active + cooldown;
        var (cycle, within) = Math.DivRem(checked(offset + elapsed), period);
        var isActive = within < active;
        var remaining = (isActive ? active : period) - within;
        return new CoinShowerPhase(isActive, 2 * cycle + (isActive ? 0 : 1), Math.Min(remaining, window - elapsed));
    }
}
