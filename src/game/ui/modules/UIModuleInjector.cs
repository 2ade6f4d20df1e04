namespace Core.UI;

/// <summary>Puts features' modules into a screen's roots, and takes them all out when the screen is switched off.</summary>
internal class UIModuleInjector : Component
{
    private const string LogTag = $"[{nameof(UIModuleInjection)}]";

    private readonly Pool _pool = new() { SpawnsActive = false };
    private readonly Dictionary<IUIModuleInjection, CancellationTokenSource> _queue = [];

    /// <summary>Unless set, the roots whose nearest injector this is.</summary>
    public IReadOnlyList<UIModuleRoot> Roots
    {
        get => field ??= Node.GetAllInChildren<UIModuleRoot>(includeInactive: true)
            .FindAll(root => root.Node.GetInParent<UIModuleInjector>() == this);
        init;
    }

    public IEnumerable<T> Get<T>() where T : class, IUIModule => Roots.SelectMany(root => root.Injections).OfType<T>();

    /// <summary>
    /// The placed module, which is only initialised again if it was there already. Null when the screen has no such root,
    /// while an equal injection is under way, after a cancellation and after a logged failure.
    /// </summary>
    public async Task<UIModule?> Inject(IUIModuleInjection? injection, CancellationToken token = default)
    {
        if (injection is null || _queue.ContainsKey(injection) || RootOf(injection) is not { } root)
            return null;

        using var cancellation = CancellationTokenSource.CreateLinkedTokenSource(token);
        _queue.Add(injection, cancellation);
        var module = root.Find(injection.InstanceID);
        var isNew = module is null;
        try
        {
            module ??= await Spawn(injection, root, cancellation.Token);
            if (module is null)
                return null;

            await module.Initialize(injection, isNew ? token : cancellation.Token);
            cancellation.Token.ThrowIfCancellationRequested();
            if (isNew)
                root.Place(module);
            return module;
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
                Log.Exception(exception);
            Remove(root, module);
            return null;
        }
        finally
        {
            if (_queue.GetValueOrDefault(injection) == cancellation)
                _queue.Remove(injection);
        }
    }

    /// <summary>Cancels the injection if it is under way, else takes its module out.</summary>
    public void Reject(IUIModuleInjection? injection)
    {
        if (injection is null)
            return;

        if (_queue.TryGetValue(injection, out var cancellation))
            cancellation.Cancel();
        else if (RootOf(injection) is { } root)
            Remove(root, root.Find(injection.InstanceID));
    }

    public void RejectAll()
    {
        foreach (var root in Roots)
        {
            foreach (var module in root.Injections.ToArray())
                Remove(root, module);
        }

        OnRejectAll();
    }

    /// <summary>Releases the pooled modules and forgets the injections under way.</summary>
    public void Clear()
    {
        _pool.Clear();
        _queue.Clear();
    }

    protected virtual void OnRejectAll() { }

    protected override void OnBuilt()
    {
        foreach (var module in Get<UIModule>())
            _pool.Insert(module.RuntimeKey, module.Node, despawn: true);
    }

    protected override void OnDisable() => RejectAll();

    protected override void OnDestroy()
    {
        _pool.Destroy();
        _queue.Clear();
    }

    private UIModuleRoot? RootOf(IUIModuleInjection injection) => Roots.FirstOrDefault(root => root.ID == injection.RootID);

    private void Remove(UIModuleRoot root, UIModule? module)
    {
        root.Injections.Remove(module!);
        if (module.IsAlive())
            _pool.Despawn(module.Node);
    }

    // Injected before it is switched on, so that a module has its services from its first hook.
    private async Task<UIModule?> Spawn(IUIModuleInjection injection, UIModuleRoot root, CancellationToken token)
    {
        AssetKey key = injection.Key is AssetReference reference ? reference.LoadKey : injection.Key.ToString();
        var instance = await _pool.Spawn(key, root.Node, token);
        try
        {
            token.ThrowIfCancellationRequested();
            if (instance?.Get<UIModule>() is not { } module)
                return Refuse($"Pool spawn error for {key} {injection.GetType()}");
            if (!DiContext.IsValid)
                return Refuse($"The injection context is invalid, so {key} {injection.GetType()} cannot be injected");

            DiContext.InjectEngineObject(instance);
            (module.InstanceID, module.Order) = (injection.InstanceID, injection.Order);
            instance.Scaled(1).SetActive(true);
            return module;
        }
        catch when (instance.IsAlive())
        {
            _pool.Despawn(instance);
            throw;
        }

        UIModule? Refuse(string reason)
        {
            Log.Error($"{LogTag} {reason}");
            if (instance.IsAlive())
                _pool.Despawn(instance);
            return null;
        }
    }
}
