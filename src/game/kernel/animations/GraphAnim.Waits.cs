using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Game.CoreKernel.AnimationsGraph;

// Waits by game time, by frames and for an animator, time limits, and sequences run side by side.
internal abstract partial class GraphAnim
{
    public static IEnumerator Delay(float delay)
    {
        var end = Time.Elapsed + delay;
        while (Time.Elapsed < end)
            yield return null;
    }

    public static IEnumerator WaitForFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
    }

    /// <summary>Until the animator's state on layer 0 has played to the end of its loop, or the animator leaves it or goes.</summary>
    public static IEnumerator WaitForAnimator(Animator? animator)
    {
        if (!IsActive(animator))
            yield break;

        if (!animator.IsInitialized)
            animator.Rebind();
        animator.Advance(0);
        var state = animator.CurrentState(0);
        var loop = state.NormalizedTime - MathF.Floor(state.NormalizedTime);
        var delay = Delay(state.Length * (1 - Math.Clamp(loop, 0, 1)));
        while (delay.MoveNext() && IsActive(animator))
        {
            yield return delay.Current;
            if (animator.CurrentState(0).NameHash != state.NameHash)
                yield break;
        }

        static bool IsActive([NotNullWhen(true)] Animator? animator) => animator.IsAlive() && animator.Node.ActiveInHierarchy;
    }

    /// <summary>The sequence until <paramref name="timeLimit"/> seconds from now: the clock starts at this call.</summary>
    public static IEnumerator Limit(IEnumerator? sequence, float timeLimit)
    {
        var end = Time.Elapsed + timeLimit;
        return Limit(sequence, () => Time.Elapsed >= end);
    }

    /// <summary>The sequence until the predicate holds; stopping leaves it where it stands.</summary>
    public static IEnumerator Limit(IEnumerator? sequence, Func<bool>? stopRequiredFunc)
    {
        if (sequence is null)
            yield break;

        if (stopRequiredFunc is null)
        {
            yield return sequence;
            yield break;
        }

        while (!stopRequiredFunc() && sequence.MoveNext())
            yield return sequence.Current;
    }

    /// <summary>
    /// One step of each sequence a frame, nested sequences included. A failing member is logged and dropped; a wait
    /// instruction is not supported here and counts as one frame.
    /// </summary>
    public static IEnumerator Parallel(params IEnumerator?[]? sequences)
    {
        if (sequences is not { Length: > 0 })
            yield break;

        var stacks = new List<Stack<IEnumerator>>(sequences.Length);
        foreach (var sequence in sequences)
        {
            if (sequence is not null)
                stacks.Add(new Stack<IEnumerator>([sequence]));
        }

        while (stacks.Count > 0)
        {
            for (var i = 0; i < stacks.Count;)
            {
                var stack = stacks[i];
                if (stack.Count > 0)
                    StepParallel(stack);

                if (stack.Count == 0)
                    stacks.RemoveAt(i);
                else
                    i++;
            }

            if (stacks.Count > 0)
                yield return null;
        }
    }

    private static void StepParallel(Stack<IEnumerator> stack)
    {
        object? current;
        try
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop();
                return;
            }

            current = stack.Peek().Current;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            stack.Pop();
            return;
        }

        switch (current)
        {
            case WaitInstruction:
                Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} isn't supported for {1}.{2}", current, nameof(GraphAnim), nameof(Parallel)));
                break;
            case IEnumerator nested:
                stack.Push(nested);
                break;
            case IEnumerable producer and not string:
                try
                {
                    stack.Push(producer.GetEnumerator());
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }

                break;
        }
    }
}
