/*
 * Decides whether real-money purchases are allowed, from the remote mode and, in Default mode,
 * from the audience. IsAllowed works the answer out anew on each call. _isAvailable only remembers
 * the last known answer, so that a config update or a new attribution is announced just when it
 * changes that answer.
 */
using Core.Attribution;

namespace Game.Purchasing;

/// <inheritdoc cref="IPurchaseAccessPolicy"/>
internal sealed class PurchaseAccessPolicy(
    PurchaseAccessPolicySettings settings, IConfigChecker configChecker, IRemoteConfigRepository repository, EventDispatcher dispatcher)
    : IPurchaseAccessPolicy
{
    /// <summary>Unknown until the profile has loaded.</summary>
    private bool? _isAvailable;

    public bool IsAllowed() => settings.Config.Mode switch
    {
        PurchaseAccessPolicySettings.AccessMode.Default => !configChecker.IsPuzzlePlay(),
        PurchaseAccessPolicySettings.AccessMode.ForceEnabled => true,
        PurchaseAccessPolicySettings.AccessMode.ForceDisabled => false,
        var mode => throw new ArgumentOutOfRangeException(nameof(PurchaseAccessPolicyConfig.Mode), mode, null),
    };

    /// <summary>
    /// Sets the value to compare with later; no event is sent for it.
    /// </summary>
    [EventHandler(ProfileEventSignal.LOADED)]
    private void OnProfileLoaded() => _isAvailable = IsAllowed();

    // Before the sellers, which ask the policy in their own handlers.
    [EventHandler(RemoteConfigEvent.UPDATE, priority: -100)]
    private void OnRemoteConfigUpdate()
    {
        // Must come before the comparison, since IsAllowed reads the mode from these settings.
        settings.Refresh(repository);
        UpdateAvailability();
    }

    [EventHandler(AdjustEvent.ATTRIBUTION_CHANGED)]
    private void UpdateAvailability()
    {
        if (_isAvailable is not { } before || IsAllowed() == before)
            return;

        // Stored before the dispatch, so a handler that leads back here finds the new value and
        // causes no second event.
        _isAvailable = !before;
        dispatcher.Dispatch(new PurchaseAccessEvent(!before));
    }
}
