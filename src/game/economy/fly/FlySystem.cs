/*
 * Places a node at its start, shows it, and runs it through the active stages in order, each
 * starting where the previous one ended. The overload taking a name looks up the stages and hands
 * over to the other.
 */
using Core.Animation;

namespace Core.Fly;

internal sealed class FlySystem(FlyAnimations? animations = null) : IFlySystem
{
    public async Task Play(
        Node instance,
        IAnimationTarget from,
        IAnimationTarget to,
        string animation,
        int index,
        CancellationToken token = default)
    {
        if (animations is null || !animations.TryGetAnimation(animation, out var found))
            throw new OperationCanceledException($"Animation not found for {animation}");

        await Play(instance, from, to, found.Processors, index, token);
    }

    public async Task Play(
        Node instance,
        IAnimationTarget from,
        IAnimationTarget to,
        IReadOnlyList<IFlyProcessor>? stages,
        int index,
        CancellationToken token = default)
    {
        // Null stages leave the node untouched, while an empty list still places, hides and resets
        // it.
        if (stages is null)
            return;

        (instance.Position, instance.Rotation, instance.LocalScale) = (from.Position, from.EulerAngles, from.LocalScale);
        instance.SetActive(true);
        if (instance.Get<IFlyItem>() is { } item)
        {
            // The lambda captures variables, not values: reading the reassigned target inside it
            // would make it call itself endlessly.
            var goal = to;
            to = new AnimationTargetFunc(() => goal.Position + item.GetVisualCenter());
            item.OnFlyStart();
            item.SetOrder(index);
        }

        foreach (var stage in stages.Where(stage => stage.Active))
        {
            from = await stage.Play(instance, from, to, index, token);

            // Its scene was left in mid-flight.
            if (!instance.IsAlive())
                return;
        }

        // Reached only when the stages complete; after a cancellation the caller has to tidy up
        // the node.
        instance.SetActive(false);
        (instance.LocalPosition, instance.LocalRotation, instance.LocalScale) = (Vector2.Zero, 0, Vector2.One);
    }
}
