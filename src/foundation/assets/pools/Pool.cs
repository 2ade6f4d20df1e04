using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>One owner's reusable instances of templates, by asset key. It does not inject them.</summary>
public sealed class Pool
{
    private readonly Dictionary<AssetKey, InstancePool> _pools = [];
    private bool _destroyed;

    /// <summary>False hands instances out switched off, for an owner who injects them before they wake.</summary>
    public bool SpawnsActive { get; init; } = true;

    public Task<Node?> Spawn(AssetKey key, Node? parent, CancellationToken token = default) => Spawn(key, parent, Vector2.Zero, token);

    public Task<Node?> Spawn(AssetKey key, Node? parent, Vector2 position, CancellationToken token = default) =>
        Spawn(key, parent, position, 0, token);

    /// <summary>An instance at a local pose; null without a key, after a cancellation or once the pool is destroyed.</summary>
    public Task<Node?> Spawn(AssetKey key, Node? parent, Vector2 position, float rotation, CancellationToken token = default) =>
        key.Text is null || _destroyed ? Task.FromResult<Node?>(null) : PoolOf(key).Spawn(parent, position, rotation, token);

    /// <summary>Takes a parked instance as it is: inactive, and where it was parked.</summary>
    public bool TryGet(AssetKey key, [NotNullWhen(true)] out Node? instance) => PoolOf(key).TryTake(out instance);

    /// <summary>Adopts an instance that was made elsewhere.</summary>
    public void Insert(AssetKey key, Node instance, bool despawn)
    {
        PoolOf(key).Adopt(instance);
        if (despawn)
            Despawn(instance);
    }

    /// <summary>Parks an instance under its present parent. A node that no pool knows is destroyed.</summary>
    public void Despawn(Node? instance)
    {
        if (!instance.IsAlive())
            Log.Warning($"{Assets.LogTag} Unable to despawn object: null");
        else if (instance.TryGet<InstancePoolLink>(out var link))
            link.Pool.Park(instance);
        else
            instance.Destroy();
    }

    public void Clear(AssetKey key) => _pools.GetValueOrDefault(key)?.Clear();

    public void Clear()
    {
        foreach (var pool in _pools.Values)
            pool.Clear();
    }

    public void Destroy()
    {
        _destroyed = true;
        foreach (var pool in _pools.Values)
            pool.Destroy();
        _pools.Clear();
    }

    private InstancePool PoolOf(AssetKey key)
    {
        if (!_pools.TryGetValue(key, out var pool))
            _pools[key] = pool = new InstancePool(key, SpawnsActive);
        return pool;
    }
}
