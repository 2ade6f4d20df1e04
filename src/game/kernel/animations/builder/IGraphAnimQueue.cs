/*
 * Mirrors IGraphAnimGroup for callers that want a sequence without placing barriers themselves,
 * and adds delays and plain actions, which the group does not have. GraphAnimationBuilder.AddQueue
 * hands one out, and EnqueueGroup puts a side-by-side group into a single place of the sequence.
 */
using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>A group in which each addition plays after everything added to it before.</summary>
internal interface IGraphAnimQueue
{
    /// <summary>
    /// The three forms differ in the end callback: no arguments here, then the animation plus a
    /// second argument, then the animation alone.
    /// </summary>
    void Enqueue<T>(string name, T layoutAnimation, Action? onStart = null, Action? onEnd = null) where T : GraphAnim;

    void Enqueue<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd)
        where T : GraphAnim;

    void Enqueue<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnSimplifiedEndDelegate<T>? onEnd)
        where T : GraphAnim;

    /// <summary>
    /// May be null, so callers check it before adding to the group.
    /// </summary>
    IGraphAnimGroup? EnqueueGroup(string name);

    void EnqueueFences(object?[] lockObjects);

    void EnqueueFences(Action? callback, object?[] lockObjects);

    void EnqueueFences(IEnumerable<object?> lockObjects);

    void EnqueueFences(Action? callback, IEnumerable<object?> lockObjects);

    void EnqueueDelay(float delay);

    void EnqueueFramesDelay(int frames);

    void EnqueueViewEvent<T>(string name, IGraphModel model, Action<T>? callback) where T : GraphObjectView;

    void EnqueueViewEvent<TModel, TView>(string name, TModel model, Action<TModel, TView>? callback)
        where TModel : IGraphModel where TView : GraphObjectView;

    void EnqueueAction(string name, Action? callback);

    void EnqueueAction(string name, Action<IGraphViewContext>? callback);

    void EnqueueUserActionBlocker(object?[] lockObjects);

    void EnqueueUserActionBlocker(IEnumerable<object?> lockObjects);
}
