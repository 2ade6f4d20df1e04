/*
 * Sets the door's look and plays its opening through animator triggers, with separate ones for the
 * last room.
 */
namespace Game.Museum;

/// <summary>The way to the next room, which opens once enough objects are built.</summary>
internal sealed class MuseumDoorView : Component
{
    public const string LOCKED = "locked", UNLOCK = "unlock", UNLOCK_LAST = "unlock_last", UNLOCKED = "unlocked", UNLOCKED_LAST = "unlocked_last";

    private const float OpenSeconds = 1.5f;

    internal required Animator _animator;
    internal required Node _tooltipAnchor;

    [Inject] private TooltipController _tooltipController = null!;

    /// <summary>
    /// isLast matters only for an open door: (true, true) sets UNLOCKED_LAST, while (false, true)
    /// sets LOCKED.
    /// </summary>
    public void SetState(bool isUnlocked, bool isLast) =>
        _animator.SetTrigger(isUnlocked ? isLast ? UNLOCKED_LAST : UNLOCKED : LOCKED);

    public Task Unlock(CancellationToken token) => Play(UNLOCK, token);

    public Task UnlockLast(CancellationToken token) => Play(UNLOCK_LAST, token);

    public void ShowLockedTooltip() => ShowTooltip("museum.main.arrow.forward");

    public void ShowLastTooltip() => ShowTooltip("museum.main.arrow.last");

    /// <summary>
    /// The task ends after OpenSeconds, not on a signal from the animator, so a clip longer than
    /// 1.5 seconds would still be playing when the caller goes on.
    /// </summary>
    private Task Play(string trigger, CancellationToken token)
    {
        _animator.SetTrigger(trigger);
        return Wait.Seconds(OpenSeconds, token);
    }

    private void ShowTooltip(string key) =>
        _tooltipController.Show(TooltipModel.CreateTextTooltip(_tooltipAnchor, key, TooltipPosition.Above));
}
