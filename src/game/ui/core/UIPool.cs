/*
 * Spawns views under the canvas of their layer and takes them back for reuse. Spawn fetches a node
 * from the inner pool, then Prepare checks its view class and injects it from the scene's
 * container. The container must therefore be injected before the first spawn, and it is dropped
 * together with the pooled nodes on destruction.
 */
namespace Core.UI;

/// <summary>A scene's canvases and its reusable views. The pool injected last is the one the UI manager uses.</summary>
internal sealed class UIPool : Component
{
    /// <summary>
    /// Nodes come out inactive, so injection and a view's show initiation run before it is
    /// activated.
    /// </summary>
    private readonly Pool _pool = new() { SpawnsActive = false };

    internal required IReadOnlyList<UICanvas> _canvases;

    [Inject]
    public Container? Container { get; private set; }

    /// <summary>
    /// Matches by number: Overlay finds the canvas whose node layer is 10.
    /// </summary>
    public Node? GetCanvas(UILayer layer) => _canvases.FirstOrDefault(canvas => canvas.Node.Layer == (int)layer);

    /// <summary>The view arrives inactive and freshly injected, also when it has been used before.</summary>
    public async Task<T> Spawn<T>(string prefab, UILayer layer, CancellationToken token) where T : Component, IUIComponent
    {
        // Either the caller's token or the destruction of this component ends the spawn.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token, DestroyToken);
        linked.Token.ThrowIfCancellationRequested();
        var canvas = GetCanvas(layer);
        if (canvas is null && layer != UILayer.None)
            throw new InvalidOperationException($"Pool spawn: {layer} Canvas is NULL!");

        var instance = await _pool.Spawn(prefab, canvas, linked.Token);
        try
        {
            // The token may have been cancelled during the wait; throwing here sends the node back
            // through the catch below.
            linked.Token.ThrowIfCancellationRequested();
            return Prepare<T>(instance ?? throw new InvalidOperationException($"Pool spawn: {prefab} is NULL!"), prefab);
        }
        catch when (instance.IsAlive())
        {
            // Also reached when Prepare throws, so a node that cannot be used returns to the pool
            // instead of staying in the scene.
            _pool.Despawn(instance);
            throw;
        }
    }

    public void Despawn<T>(T? ui) where T : Component, IUIComponent
    {
        if (ui.IsAlive())
            _pool.Despawn(ui.Node);
    }

    protected override void OnDestroy()
    {
        _pool.Destroy();
        Container = null;
    }

    [Inject]
    private void Inject(UIManager manager) => manager.Pool = this;

    private T Prepare<T>(Node instance, string prefab) where T : Component, IUIComponent
    {
        if (instance.Get<IUIComponent>() is not T view)
            throw new InvalidOperationException($"UI <{typeof(T).Name}> not found on path: {prefab}");
        if (Container is null)
            throw new InvalidOperationException($"The dependency container is not set: <{typeof(T).Name}> {prefab}");

        Container.InjectTree(instance);
        if (instance.TryGet<ComponentBinding>(out var binding))
            Container.Bind(binding);
        return view;
    }
}
