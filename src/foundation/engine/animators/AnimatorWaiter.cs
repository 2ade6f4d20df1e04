/*
 * Keeps a list of pending waits that Update checks against the animator. Each Update takes the
 * frame's time off all of them, then completes those whose state was just entered, then those out
 * of time. WaitState returns normally in both cases, so its caller can't tell which one happened.
 */
namespace Core;

/// <summary>Waits for the base layer of the animator on its node to enter a state.</summary>
public sealed class AnimatorWaiter : Component
{
    private readonly List<AnimationEventHandler> _handlers = [];
    private int _lastStateHash;

    public Animator Animator => field ??= Node.Require<Animator>();

    public void SetTrigger(AnimatorId trigger) => Animator.SetTrigger(trigger);

    /// <summary>Ends a frame after the state is next entered, the seconds run out, or the waiter is disabled.</summary>
    public async Task WaitState(AnimatorId state, float duration = float.MaxValue, CancellationToken token = default)
    {
        var handler = new AnimationEventHandler(state.Hash, duration);
        _handlers.Add(handler);
        await handler.CompletionSource.NewWaiter().WithCancellation(token);
        await Wait.NextFrame(token);
    }

    protected override void Update()
    {
        // The default of float.MaxValue never runs out, as subtracting a frame's time from it
        // rounds back to the same number.
        foreach (var handler in _handlers)
            handler.MaxDuration -= Time.DeltaTime;

        // Only a change of hash counts as entering: a wait for the state already noted here holds
        // until another state has been seen in between.
        var hash = Animator.CurrentState().NameHash;
        if (hash != _lastStateHash)
        {
            _lastStateHash = hash;
            Complete(static (handler, entered) => handler.StateNameHash == entered);
        }

        Complete(static (handler, _) => handler.MaxDuration < 0);
    }

    protected override void OnDisable() => Complete(static (_, _) => true);

    private void Complete(Func<AnimationEventHandler, int, bool> isOver)
    {
        // The index stays after a removal, because the next handler moves into the freed place.
        for (var i = 0; i < _handlers.Count;)
        {
            var handler = _handlers[i];
            if (isOver(handler, _lastStateHash))
            {
                _handlers.RemoveAt(i);
                handler.CompletionSource.TrySetResult();
            }
            else
            {
                i++;
            }
        }
    }

    private sealed class AnimationEventHandler(int stateNameHash, float maxDuration)
    {
        public int StateNameHash => stateNameHash;

        public float MaxDuration { get; set; } = maxDuration;

        public CompletionSource CompletionSource { get; } = new();
    }
}
