/*
 * Hands out views for callers to show: a registered single instance if there is one, otherwise a
 * view spawned from the current scene's pool. The pool sets itself here when it is injected, and
 * Clear drops it. With no pool, CreateUI logs an error and returns null, while RemoveUI does
 * nothing.
 */
namespace Core.UI;

/// <summary>Makes views from the current scene's pool and takes them back.</summary>
internal sealed class UIManager : IUIManager, IGameStateContainer
{
    private readonly Dictionary<Type, IUIComponent> _singletons = [];

    public UIPool? Pool { get; set; }

    public Node? GetCanvasTransform(UILayer layer) => Pool?.GetCanvas(layer);

    public void Register(IUIComponent component)
    {
        if (component is ISingleInstance && !_singletons.TryAdd(component.GetType(), component))
            Log.Error($"[UI Manager] singleton instance of {component.GetType()} already exists!");
    }

    public void Unregister(IUIComponent component) => _singletons.Remove(component.GetType());

    public async Task<T?> CreateUI<T>(string prefab, UILayer layer, CancellationToken token = default) where T : Component, IUIComponent
    {
        // The key is the exact runtime class, so asking by a base class misses. A hit ignores
        // prefab, layer and token.
        if (_singletons.TryGetValue(typeof(T), out var single))
            return (T)single;

        try
        {
            var pool = Pool ?? throw new InvalidOperationException($"[UI Manager] There is no UI pool to make {prefab} in.");
            var view = await pool.Spawn<T>(prefab, layer, token);
            view.Node.SiblingIndex = int.MaxValue;
            return view;
        }
        catch (Exception exception)
        {
            // Cancellation ends in null without a log entry; other failures are logged first.
            if (exception is not OperationCanceledException)
                Log.Exception(exception);
            return null;
        }
    }

    public void RemoveUI<T>(T? ui) where T : Component, IUIComponent => Pool.OrNull()?.Despawn(ui);

    void IGameStateContainer.Clear() => Pool = null;
}
