/*
 * Turns animator events into tasks by keeping one completion source per event name. The command
 * methods go through Run, which registers a source before it gives the command, so an event raised
 * during the command already finds it. The state event dispatchers, or any caller of TriggerEvent,
 * then complete the source. An event that nobody waits for is dropped, so a wait begun afterwards
 * needs the next one.
 */
namespace Core;

/// <summary>Gives the animator on its node a command and waits for the named event that one of its states raises.</summary>
public sealed class AnimatorAsyncProxy : Component, IAnimationEnterStateEventHandler, IAnimationExitStateEventHandler
{
    private readonly Dictionary<string, CompletionSource> _completionSources = [];

    public Animator Animator => field ??= Node.Require<Animator>();

    public Task Wait(string eventName, CancellationToken token = default) => Run(eventName, null, token);

    public Task Play(string stateName, string eventName, int layer = 0, CancellationToken token = default) =>
        Run(eventName, () => Animator.Play(stateName, layer), token);

    public Task SetTrigger(AnimatorId trigger, string eventName, CancellationToken token = default) =>
        Run(eventName, () => Animator.SetTrigger(trigger), token);

    public Task SetBool(string parameterName, bool value, string eventName, CancellationToken token = default) =>
        Run(eventName, () => Animator.SetBool(parameterName, value), token);

    public Task SetInteger(string parameterName, int value, string eventName, CancellationToken token = default) =>
        Run(eventName, () => Animator.SetInteger(parameterName, value), token);

    public Task SetFloat(string parameterName, float value, string eventName, CancellationToken token = default) =>
        Run(eventName, () => Animator.SetFloat(parameterName, value), token);

    /// <summary>Unlike <see cref="Wait"/>, it joins earlier waiters instead of releasing them, and outlasts disabling.</summary>
    public Task WaitEvent(string eventName, CancellationToken token)
    {
        // The first waiter for a name creates the source and later ones share it, so one
        // TriggerEvent releases them all.
        if (!_completionSources.TryGetValue(eventName, out var completion))
            _completionSources[eventName] = completion = new CompletionSource();
        return completion.NewWaiter().WithCancellation(token);
    }

    public void TriggerEvent(string eventName)
    {
        // The entry goes before its waiters are released, so one that asks for the same name again
        // gets a new source, not the finished one.
        if (_completionSources.Remove(eventName, out var completion))
            completion.TrySetResult();
    }

    public void OnAnimationEnterState(string eventName) => TriggerEvent(eventName);

    public void OnAnimationExitState(string eventName) => TriggerEvent(eventName);

    private async Task Run(string eventName, Action? instruction, CancellationToken token)
    {
        // With an inactive animator the task completes at once, the command is not given, and
        // earlier waiters for the name stay.
        if (!Animator.IsActiveAndEnabled)
            return;

        // Ours is registered first, because the released waiter resumes at once and may use this name again.
        _completionSources.Remove(eventName, out var previous);
        var completion = _completionSources[eventName] = new CompletionSource();
        previous?.TrySetResult();
        instruction?.Invoke();

        // Either the caller's token or the disabling of this component ends the wait.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, DisableToken);
        await completion.NewWaiter().WithCancellation(linked.Token);
    }
}
