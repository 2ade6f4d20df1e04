namespace Core.UI;

/// <summary>
/// Something that comes up while the player has a live screen to aim at, rather than in answer to their click or key,
/// takes no press until it has stood a moment: a tap on its way to what lay there before falls on nothing rather than
/// on what has just appeared over it.
/// </summary>
internal static class UnaskedHold
{
    public const double Seconds = 0.5;

    /// <summary>Whether what appears now comes unasked.</summary>
    public static bool IsUnasked => EventSystem.Current.WasLiveSinceAnswer;

    /// <summary>Holds input for the moment, from now, while the owner stands.</summary>
    public static void Hold(Node owner) => EventSystem.Current.HoldUntil(owner, Time.UnscaledElapsed + Seconds);
}
