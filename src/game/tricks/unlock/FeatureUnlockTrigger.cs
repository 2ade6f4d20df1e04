/*
 * Fires on every feature or variant unlock event, whichever id it carries.
 */
using Game.CoreKernel.FeatureUnlock.Events;

namespace Game.CoreKernel.FeatureUnlock;

internal sealed class FeatureUnlockTrigger : Trigger
{
    [EventHandler(FeatureUnlockEvent.UNLOCKED), EventHandler(FeatureUnlockEvent.VARIANT_UNLOCKED)]
    private void OnUnlocked() => Fire();
}
