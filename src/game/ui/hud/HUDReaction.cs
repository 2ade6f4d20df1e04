namespace Core.UI;

/// <summary>
/// Sets animator triggers as the HUD comes and goes. The bus drops it for good at the first event it is inactive for,
/// so it belongs in the scene, not under the HUD.
/// </summary>
internal sealed class HUDReaction : Component, IEventListener
{
    internal required Animator _animator;
    internal string? _showInitiationTrigger;
    internal string? _showCompletionTrigger;
    internal string? _hideInitiationTrigger;
    internal string? _hideCompletionTrigger;

    public bool IsListenerActive => !IsDestroyed && Node.ActiveInHierarchy;

    public bool IsListenerKilled => !IsListenerActive;

    [EventHandler(HUDEvent.SHOW_INITIATION)]
    private void OnShowInitiation() => Play(_showInitiationTrigger);

    [EventHandler(HUDEvent.SHOW_COMPLETION)]
    private void OnShowCompletion() => Play(_showCompletionTrigger);

    [EventHandler(HUDEvent.HIDE_INITIATION)]
    private void OnHideInitiation() => Play(_hideInitiationTrigger);

    [EventHandler(HUDEvent.HIDE_COMPLETION)]
    private void OnHideCompletion() => Play(_hideCompletionTrigger);

    private void Play(string? trigger)
    {
        if (!string.IsNullOrEmpty(trigger))
            _animator.SetTrigger(trigger);
    }
}
