namespace Core;

public static class AnimatorExtension
{
    /// <summary>Back to the default state and parameters, shown at once if the node is active.</summary>
    public static void RebindAndReset(this Animator animator)
    {
        animator.Rebind();
        if (animator.Node.ActiveInHierarchy)
            animator.Advance(0);
    }

    public static void ResetTriggers(this Animator animator)
    {
        foreach (var parameter in animator.Parameters.Where(parameter => parameter.Type == AnimatorParameterType.Trigger))
            animator.ResetTrigger(parameter.Hash);
        animator.Advance(0);
    }

    /// <summary>Steps the animator first, so that a trigger just set counts. A layer plays one clip at most.</summary>
    public static float GetClipLength(this Animator animator, int layerIndex = 0, int clipIndex = 0)
    {
        animator.Advance(Time.DeltaTime);
        return animator.CurrentState(layerIndex).Clip is { } clip && clipIndex == 0
            ? clip.Length
            : throw new IndexOutOfRangeException($"Layer {layerIndex} of {animator} plays no clip {clipIndex}.");
    }

    /// <inheritdoc cref="GetClipLength"/>
    public static TimeSpan GetClipTimespan(this Animator animator, int layerIndex = 0, int clipIndex = 0) =>
        TimeSpan.FromMilliseconds(Math.Round(animator.GetClipLength(layerIndex, clipIndex) * 1000.0));

    /// <summary>For templates: the state declared last raises this event when it is entered.</summary>
    public static Animator RaisesOnEnter(this Animator animator, string eventName) =>
        animator.Attach(new AnimationEnterStateEventDispatcher(eventName));

    /// <summary>For templates: the state declared last raises this event when it is left, so give it a state to go on to.</summary>
    public static Animator RaisesOnExit(this Animator animator, string eventName) =>
        animator.Attach(new AnimationExitStateEventDispatcher(eventName));

    /// <summary>Makes the node follow the source, in place of the first one it followed before.</summary>
    public static void AddOrSetPositionConstrains(this Node node, ConstraintSource constrainsData)
    {
        var constraint = node.GetOrAdd<PositionConstraint>();
        if (constraint.Sources.Count > 0)
            constraint.Sources[0] = constrainsData;
        else
            constraint.Sources.Add(constrainsData);

        constraint.Weight = 1;
        constraint.Enabled = true;
    }
}
