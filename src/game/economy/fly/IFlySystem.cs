/*
 * Offers one flight in many forms, differing in how the ends and the stages are given. Only the
 * two overloads that take both ends as IAnimationTarget need implementing; the rest wrap nodes or
 * points with At and forward to them. Being default interface methods, those others can be called
 * only through IFlySystem, not through a variable of the implementing class.
 */
using Core.Animation;

namespace Core.Fly;

/// <summary>
/// Flies a projectile through a chain of stages, and leaves it switched off. Nodes are taken where they stand at the
/// call.
/// </summary>
internal interface IFlySystem
{
    /// <summary>
    /// The index sets the node's order and reaches every stage. In LerpFlyProcessor it multiplies
    /// the delay unless that is fixed, so a drawn delay of 0.1 becomes 0.3 at index 3, and index 0
    /// leaves at once.
    /// </summary>
    Task Play(
        Node instance,
        IAnimationTarget from,
        IAnimationTarget to,
        IReadOnlyList<IFlyProcessor>? stages,
        int index,
        CancellationToken token = default);

    /// <summary>An unknown name ends the flight as cancelled before anything moves.</summary>
    Task Play(
        Node instance,
        IAnimationTarget from,
        IAnimationTarget to,
        string animation,
        int index,
        CancellationToken token = default);

    /// <summary>
    /// Without a start, the flight begins at the instance itself, so placing it there does not move
    /// it.
    /// </summary>
    Task Play(
        Node instance, IAnimationTarget to, IReadOnlyList<IFlyProcessor>? stages, int index, CancellationToken token = default) =>
        Play(instance, At(instance), to, stages, index, token);

    Task Play(Node instance, IAnimationTarget to, string animation, int index, CancellationToken token = default) =>
        Play(instance, At(instance), to, animation, index, token);

    Task Play(
        Node instance,
        Vector2 from,
        Vector2 to,
        IReadOnlyList<IFlyProcessor>? stages,
        int index,
        CancellationToken token = default) =>
        Play(instance, At(from), At(to), stages, index, token);

    /// <summary>
    /// Wraps only the goal; the overload it calls adds the instance as the start.
    /// </summary>
    Task Play(Node instance, Vector2 to, IReadOnlyList<IFlyProcessor>? stages, int index, CancellationToken token = default) =>
        Play(instance, At(to), stages, index, token);

    Task Play(Node instance, Vector2 from, Vector2 to, string animation, int index, CancellationToken token = default) =>
        Play(instance, At(from), At(to), animation, index, token);

    /// <summary>
    /// A bare null in place of the name does not compile, because the string and the stage list
    /// overloads both accept it.
    /// </summary>
    Task Play(Node instance, Vector2 to, string animation, int index, CancellationToken token = default) =>
        Play(instance, At(to), animation, index, token);

    Task Play(
        Node instance, Node from, Node to, IReadOnlyList<IFlyProcessor>? stages, int index, CancellationToken token = default) =>
        Play(instance, At(from), At(to), stages, index, token);

    Task Play(Node instance, Node to, IReadOnlyList<IFlyProcessor>? stages, int index, CancellationToken token = default) =>
        Play(instance, At(to), stages, index, token);

    Task Play(Node instance, Node from, Node to, string animation, int index, CancellationToken token = default) =>
        Play(instance, At(from), At(to), animation, index, token);

    Task Play(Node instance, Node to, string animation, int index, CancellationToken token = default) =>
        Play(instance, At(to), animation, index, token);

    private static IAnimationTarget At(Node node) => new AnimationTargetTransform(node);

    private static IAnimationTarget At(Vector2 point) => new AnimationTargetPoint(point);
}
