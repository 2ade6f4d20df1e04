namespace Core.UI;

/// <summary>Plays a view's "Show" and "Hide" clips and waits as long as they last.</summary>
internal sealed class UIAnimator : Component
{
    public static readonly int SHOW = Animator.Hash("Show");
    public static readonly int HIDE = Animator.Hash("Hide");

    internal required List<Animator> _animators;

    public static Task PlayAnimation(Animator animator, AnimatorId trigger, int layerIndex, CancellationToken token)
    {
        var length = Begin(animator, trigger, layerIndex);
        return Mathf.Approximately(length, 0) ? Wait.NextFrame(token) : Wait.Seconds(length, token);
    }

    public Task Show(CancellationToken token) => PlayAnimation(SHOW, token);

    public Task Hide(CancellationToken token) => PlayAnimation(HIDE, token);

    public Task PlayAnimation(AnimatorId trigger, CancellationToken token) =>
        Task.WhenAll(_animators.Select(animator => PlayAnimation(animator, trigger, 0, token)));

    /// <summary>Plays the clips through in one step, and leaves the view as they end.</summary>
    public void PlayAtOnce(AnimatorId trigger)
    {
        foreach (var animator in _animators)
            animator.Advance(Begin(animator, trigger, 0));
    }

    // Sets the trigger off, and answers how long the clip it leads to lasts.
    private static float Begin(Animator animator, AnimatorId trigger, int layerIndex)
    {
        if (!animator.IsInitialized)
        {
            animator.Rebind();
            animator.Advance(0);
        }

        // A trigger left over from an interrupted play would fire later.
        foreach (var parameter in animator.Parameters.Where(parameter => parameter.Type == AnimatorParameterType.Trigger))
            animator.ResetTrigger(parameter.Hash);

        animator.SetTrigger(trigger);
        animator.Advance(0);
        return animator.CurrentState(layerIndex).Length;
    }
}
