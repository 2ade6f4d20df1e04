/*
 * Bundles an animation with the objects it touches and its sync objects, as CreateSettings gathers
 * them, behind read-only properties.
 */
namespace Game.CoreKernel.AnimationsGraph;

/// <summary>What a graph node knows of its animation: the objects it touches, the sync objects it sets and awaits.</summary>
internal sealed class GraphAnimationSettings
{
    /// <summary>
    /// None of the arguments may be null, though the collections may be empty. They are kept
    /// without copying, so later changes to them show here.
    /// </summary>
    public GraphAnimationSettings(Dictionary<object, Reference> references, IReadOnlyList<object> setSyncObjects,
        IReadOnlyList<object> waitSyncObjects, GraphAnim animation)
    {
        ArgumentNullException.ThrowIfNull(references);
        ArgumentNullException.ThrowIfNull(setSyncObjects);
        ArgumentNullException.ThrowIfNull(waitSyncObjects);
        ArgumentNullException.ThrowIfNull(animation);
        (References, SetSyncObjects, WaitSyncObjects, Animation) = (references, setSyncObjects, waitSyncObjects, animation);
    }

    public IReadOnlyDictionary<object, Reference> References { get; }

    public IReadOnlyList<object> SetSyncObjects { get; }

    public IReadOnlyList<object> WaitSyncObjects { get; }

    public GraphAnim Animation { get; }

    /// <summary>
    /// Counts distinct objects, not fields: two fields holding the same object give 1.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{Animation} (refs: {References.Count})");
}
