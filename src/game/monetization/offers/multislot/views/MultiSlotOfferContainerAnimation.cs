namespace Game.Offers;

/// <summary>A container's share in moving the conveyor on by one slot.</summary>
internal abstract class MultiSlotOfferContainerAnimation : Component
{
    internal Node _root = null!;
    internal Node _arrows = null!;
    internal Animator _animator = null!;

    public virtual void SetIdle() => Rest("Maximized");

    public abstract Task PlayMove(CancellationToken token);

    protected void Rest(string size)
    {
        _animator.SetTrigger(size);
        _arrows.SetActive(true);
        _root.AnchoredPosition = Vector2.Zero;
    }

    protected void Trigger(params ReadOnlySpan<string> triggers)
    {
        foreach (var trigger in triggers)
            _animator.SetTrigger(trigger);
    }
}

/// <summary>The taken slot shrinks away.</summary>
internal sealed class MultiSlotOfferContainerFirstAnimation : MultiSlotOfferContainerAnimation
{
    private const float Delay = 0.8f;

    public override async Task PlayMove(CancellationToken token)
    {
        Trigger("Hide", "Maximized", "Disappear");
        await Wait.Seconds(Delay, token);
        Trigger("Show");
    }
}

/// <summary>The slot slides into the place before it.</summary>
internal sealed class MultiSlotOfferContainerMiddleAnimation : MultiSlotOfferContainerAnimation
{
    private const float MoveDelay = 0.3f;
    private const float ShowDelay = 0.3f;
    private const float Duration = 0.2f;

    /// <summary>A sibling of the root that follows <see cref="_anchor"/>, and so gives its place in the root's own terms.</summary>
    internal required Node _target;
    internal required Node _anchor;

    public override async Task PlayMove(CancellationToken token)
    {
        Trigger("Hide");
        await Wait.Seconds(MoveDelay, token);
        _target.Position = _anchor.Position;
        await _root.TweenAnchoredPosition(_target.AnchoredPosition, Duration).SetEase(Ease.InOutCirc).WaitAsync(token);
        await Wait.Seconds(ShowDelay, token);
        Trigger("Show");
    }
}

/// <summary>The next slot grows into the place that has come free.</summary>
internal sealed class MultiSlotOfferContainerLastAnimation : MultiSlotOfferContainerAnimation
{
    private const float Delay = 0.5f;
    private const float AppearDuration = 0.6f;

    public override void SetIdle() => Rest("Minimized");

    public override async Task PlayMove(CancellationToken token)
    {
        _animator.RebindAndReset();
        Trigger("Hide", "Minimized");
        await Wait.Seconds(Delay, token);
        Trigger("Appear");
        await Wait.Seconds(AppearDuration, token);
        Trigger("Show");
    }
}
