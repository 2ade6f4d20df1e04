namespace Game.DressUp;

/// <summary>One clothing item on the figure: its picture, its outline and shadow, and the animations between them.</summary>
internal sealed class DressUpEventMapVisualItem : Component
{
    public const string COMPLETE = "Complete";
    public const string COMPLETED = "Completed";
    public const string UNLOCK = "Unlock";

    /// <summary>The rest state of an item still to win.</summary>
    public const string UNLOCKED = "Initial";
    public const string HIDE = "Hide";
    public const string HIDDEN = "Hidden";

    public const string ActiveState = "ItemActive";
    public const string InactiveState = "ItemInactive";
    public const string HideState = "ItemHide";

    internal int _itemIndex;
    internal required Node _activeObject;
    internal required Node _outlineObject;
    internal Image? _icon;
    internal Image? _outline;
    internal Image? _shadow;
    internal AnimatorWaiter? _animatorWaiter;
    internal Animator? _animator;

    public int ItemIndex
    {
        get => _itemIndex;
        set => _itemIndex = value;
    }

    public Image? Icon => _icon;

    public Image? Outline => _outline;

    public Image? Shadow => _shadow;

    public void SetState(DressUpEventMapVisualItemStatus status) => _animator?.SetTrigger(status switch
    {
        DressUpEventMapVisualItemStatus.Incomplete => UNLOCKED,
        DressUpEventMapVisualItemStatus.Complete => COMPLETED,
        _ => HIDDEN,
    });

    public async Task AnimateState(DressUpEventMapVisualItemStatus status)
    {
        if (_animator is null)
            return;

        var (first, state, longest, last) = status switch
        {
            DressUpEventMapVisualItemStatus.Incomplete => (UNLOCK, InactiveState, 0.5f, UNLOCKED),
            DressUpEventMapVisualItemStatus.Complete => (COMPLETE, ActiveState, 2f, COMPLETED),
            _ => (HIDE, HideState, 0.15f, HIDDEN),
        };
        // The animation takes over from the resting state set before it, and its first pose applies in this frame, so a
        // piece shown for its pop-in never stands whole for a frame first.
        if (!_animator.IsInitialized)
            _animator.Advance(0);
        _animator.ResetTriggers();
        _animator.SetTrigger(first);
        _animator.Advance(0);
        if (_animatorWaiter is not null)
            await _animatorWaiter.WaitState(state, longest, DestroyToken).SuppressCancellation();
        if (this.IsAlive())
            _animator.SetTrigger(last);
    }

    public void ShowVisualItem()
    {
        SetIconState(true);
        SetOutlineState(false);
    }

    public void HideVisualItem()
    {
        SetIconState(false);
        SetOutlineState(false);
    }

    public void SetIconState(bool active) => _activeObject.SetActive(active);

    public void SetOutlineState(bool active) => _outlineObject.SetActive(active);
}
