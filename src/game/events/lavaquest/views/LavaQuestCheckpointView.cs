namespace Game.LavaQuest;

/// <summary>A platform of the track over the lava, with a spot for the racers on it and a few spots in the lava around it.</summary>
internal sealed class LavaQuestCheckpointView : Component
{
    public static readonly AnimatorId Hide = "Hide";
    public static readonly AnimatorId Hidden = "Hidden";

    internal required AnimatorWaiter _animator;
    internal required Node _avatarsContainer;
    internal Node[] _outsideAvatarsContainers = [];
    internal bool _isLockedInPlace = true;
    internal float _animationDelay = 1.5f;

    public Node AvatarsContainer => _avatarsContainer;

    public IReadOnlyList<Node> OutsideAvatarsContainers => _outsideAvatarsContainers;

    public Node OutsideAvatarsContainer => _outsideAvatarsContainers.Random();

    /// <summary>Sinks into the lava, unless it is locked in place.</summary>
    public async Task HideAnimation(CancellationToken cancellation)
    {
        if (_isLockedInPlace)
            return;

        _animator.SetTrigger(Hide);
        await Wait.Seconds(_animationDelay, cancellation);
    }

    public void SetHidden()
    {
        if (!_isLockedInPlace)
            _animator.SetTrigger(Hidden);
    }

    public void ToggleState(bool state)
    {
        if (state || !_isLockedInPlace)
            Node.SetActive(state);
    }
}
