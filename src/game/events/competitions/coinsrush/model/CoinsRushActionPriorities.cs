/*
 * Gives the queue priorities for the introduction and the result, each valued as its own name.
 */
namespace Game.CoinsRush;

[ActionPriority]
internal static class CoinsRushActionPriorities
{
    public const string CoinsRushStart = nameof(CoinsRushStart);
    public const string CoinsRushResult = nameof(CoinsRushResult);
}
