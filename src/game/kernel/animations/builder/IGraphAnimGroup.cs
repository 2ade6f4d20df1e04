using Game.CoreKernel.AnimationsGraph.View;

namespace Game.CoreKernel.AnimationsGraph;

/// <summary>A place in a builder where animations are added side by side.</summary>
internal interface IGraphAnimGroup
{
    void Add<T>(string name, T layoutAnimation, Action? onStart = null, Action? onEnd = null) where T : GraphAnim;

    void Add<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnEndDelegate<T>? onEnd) where T : GraphAnim;

    void Add<T>(string name, T layoutAnimation, GraphAnim.OnStartDelegate<T>? onStart, GraphAnim.OnSimplifiedEndDelegate<T>? onEnd)
        where T : GraphAnim;

    IGraphAnimGroup? AddGroup(string name);

    IGraphAnimQueue? AddQueue(string name);

    /// <summary>What is added after it plays after what was added before it.</summary>
    void AddBarrier();

    void AddFences(object?[] lockObjects);

    void AddFences(IEnumerable<object?> lockObjects);

    void AddFences(Action? callback, object?[] lockObjects);

    void AddFences(Action? callback, IEnumerable<object?> lockObjects);

    void AddViewEvent<T>(string name, IGraphModel model, Action<T>? callback) where T : GraphObjectView;

    void AddViewEvent<TModel, TView>(string name, TModel model, Action<TModel, TView>? callback)
        where TModel : IGraphModel where TView : GraphObjectView;

    /// <summary>Every action of the player is blocked until every animation added so far on these objects has ended.</summary>
    void AddUserActionBlocker(object?[] lockObjects);

    void AddUserActionBlocker(IEnumerable<object?> lockObjects);
}
