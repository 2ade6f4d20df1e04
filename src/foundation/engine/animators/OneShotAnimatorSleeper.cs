namespace Core;

/// <summary>Switches the animator on its node off once it has played to an end, and on again when the node comes back.</summary>
public sealed class OneShotAnimatorSleeper : Component
{
    private Animator _animator = null!;
    private bool _isAsleep;

    protected override void Awake() => _animator = Node.Require<Animator>();

    protected override void OnEnable()
    {
        // An animator that slept through its node's deactivation has not gone back to its start by itself.
        if (_isAsleep)
            _animator.Rebind();

        _isAsleep = false;
        _animator.Enabled = true;
    }

    protected override void Update()
    {
        if (_isAsleep || (_animator.Enabled && !HasPlayedOut()))
            return;

        _isAsleep = true;
        _animator.Enabled = false;
    }

    private bool HasPlayedOut() =>
        !_animator.IsInTransition() && !_animator.HasDueTransition()
        && _animator.CurrentState() is { IsLooping: false, NormalizedTime: >= 1 };
}
