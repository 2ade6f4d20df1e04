/*
 * Tells dispatcher listeners of a level outcome by its type string, with flags that describe the
 * level.
 */
namespace Game.Gameplay;

/// <summary>
/// On a win, IsReplayed is true only if the record already counted a completion.
/// </summary>
internal readonly record struct GameplayEventArgs(bool IsPremium, bool IsSegmented, bool IsReplayed);

/// <summary>An outcome that features outside the board count.</summary>
internal sealed class GameplayEvent(string type, GameplayEventArgs args = default) : Event(type)
{
    public const string WIN = "GameplayEvent.WIN";
    public const string REPLAYED = "GameplayEvent.REPLAYED";
    public const string STASH_UNLOCKED = "GameplayEvent.STASH_UNLOCKED";
    public const string PREMIUM_STASH_UNLOCKED = "GameplayEvent.PREMIUM_STASH_UNLOCKED";

    /// <summary>
    /// All flags are false when the sender passes none.
    /// </summary>
    public GameplayEventArgs Args => args;
}
