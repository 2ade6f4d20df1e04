namespace Core;

/// <summary>The run's shared pool of views whose templates are at hand. Parked views survive scene loads. It does not inject.</summary>
public sealed class GameObjectsPool
{
    private const int DefaultCapacity = 10;
    private const int MostParked = 1000;

    private static readonly RunLocal<GameObjectsPool> Cell = new(() => new GameObjectsPool());

    private readonly Node _gameObjectsHolder = Scene.Keep(new Node("[POOL]"));
    private readonly Dictionary<string, ViewPool> _pools = [];

    private GameObjectsPool()
    {
    }

    public static GameObjectsPool Instance => Cell.Value;

    /// <param name="customCreate">Replaces plain instantiation. The one given with the first request for an id stays in use.</param>
    public T Get<T>(Template<T> template, Node? parent, Func<Template<T>, T>? customCreate = null) where T : Component, IPooledGameObject
    {
        var id = template.Prototype.Id;
        if (!_pools.TryGetValue(id, out var pool))
            _pools[id] = pool = NewPool(template, customCreate ?? CreateView);

        // Moved while still asleep, and woken where it will live: a move of a sleeping tree costs little, and its hooks
        // see their true place.
        var view = TakeParked(pool) ?? pool.Create();
        if (parent is not null)
            view.GameObject.SetParent(parent);
        OnGet(view);
        return (T)view;
    }

    public void Release<T>(T view) where T : IPooledGameObject
    {
        if (!_pools.TryGetValue(view.Id, out var pool))
            throw new InvalidOperationException($"Pool for {view.GameObject.Name}|{view.Id} not found");

        OnRelease(view);
        if (pool.Parked.Count < MostParked)
            pool.Parked.Push(view);
        else
            OnDestroy(view);
    }

    /// <summary>Destroys the parked views and forgets every pool, so views that are still out can no longer be released.</summary>
    public void ReleaseAll()
    {
        foreach (var view in _pools.Values.SelectMany(pool => pool.Parked))
            OnDestroy(view);
        _pools.Clear();
    }

    private static ViewPool NewPool<T>(Template<T> template, Func<Template<T>, T> create) where T : Component, IPooledGameObject =>
        new(() => create(template), new Stack<IPooledGameObject>(DefaultCapacity));

    private static IPooledGameObject? TakeParked(ViewPool pool)
    {
        while (pool.Parked.TryPop(out var view))
        {
            if (view.GameObject.IsAlive())
                return view;
        }

        return null;
    }

    private static T CreateView<T>(Template<T> template) where T : Component, IPooledGameObject =>
        template.Instantiate().Named(template.Prototype.Id);

    private static void OnGet(IPooledGameObject view) => view.GameObject.SetActive(true);

    private void OnRelease(IPooledGameObject view)
    {
        view.Release();
        view.GameObject.SetActive(false);
        view.GameObject.SetParent(_gameObjectsHolder);
    }

    private static void OnDestroy(IPooledGameObject view) => view.GameObject.Destroy();

    private sealed record ViewPool(Func<IPooledGameObject> Create, Stack<IPooledGameObject> Parked);
}
