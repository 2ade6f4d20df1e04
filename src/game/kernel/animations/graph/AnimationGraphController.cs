/*
 * Owns one AnimationsGraph and gives callers two ways to play animations on it. GetBuilder serves
 * edits of several nodes, while the AddAnimation overloads wrap a single animation in a builder of
 * its own.
 */
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>Holds a level's animation graph and opens builders onto it.</summary>
internal sealed class AnimationGraphController
{
    private readonly AnimationsGraph _animationsGraph = new();

    public AnimationsGraph AnimationsGraph => _animationsGraph;

    /// <summary>Must come before the first animation plays.</summary>
    public void Initialize(IGraphViewContext viewManager) => _animationsGraph.Initialize(viewManager);

    /// <summary>
    /// The caller owns the builder and must dispose it, as nothing reaches the graph before that.
    /// </summary>
    public GraphAnimationBuilder GetBuilder() => new(_animationsGraph);

    public void AddAnimation<T>(string nodeName, T layoutAnimation, Action? onStart = null, Action? onEnd = null) where T : GraphAnim
    {
        // Disposed at the end of the method, which flushes the one node before the call returns.
        using var builder = GetBuilder();
        builder.Add(nodeName, layoutAnimation, onStart, onEnd);
    }

    public void AddAnimation<T>(string nodeName, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd)
        where T : GraphAnim
    {
        using var builder = GetBuilder();
        builder.Add(nodeName, layoutAnimation, onStart, onEnd);
    }

    public void AddAnimation<T>(string nodeName, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart,
        GraphAnim.OnSimplifiedEndDelegate<T>? onEnd) where T : GraphAnim
    {
        using var builder = GetBuilder();
        builder.Add(nodeName, layoutAnimation, onStart, onEnd);
    }
}
