/*
 * Holds the key under which HelpersManager queues booster introductions.
 */
namespace Game.CoreKernel.Helpers;

[ActionPriority]
internal static class FeatureUnlockPriorities
{
    public const string UnlockHelper = nameof(UnlockHelper);
}
