/*
 * Hands out instances of one template, reusing a parked one when it can and creating one through
 * Assets when it cannot. Adopt links an instance to this pool, and Park puts it to sleep on the
 * stack for the next Spawn.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>The parked instances of one template.</summary>
internal sealed class InstancePool(AssetKey key, bool spawnsActive)
{
    private readonly AssetKey _key = key;
    private readonly Stack<Node> _instances = [];
    /// <summary>
    /// Read after the wait in Create, so an instance that arrives after Destroy is released, not
    /// handed out.
    /// </summary>
    private bool _destroyed;
    private int _nextID = 1;

    public async Task<Node?> Spawn(Node? parent, Vector2 position, float rotation, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return null;

        if (TryTake(out var instance))
        {
            instance.SetActive(spawnsActive);
            instance.SetParent(parent);
        }
        else if ((instance = await Create(parent, position, rotation, token)) is null)
        {
            return null;
        }

        // Set for new instances as well, since the inactive way of creating them takes no position
        // or rotation.
        instance.LocalPosition = position;
        instance.LocalRotation = rotation;
        return instance;
    }

    /// <summary>Passes over instances that were destroyed while parked, as happens when their parent is.</summary>
    public bool TryTake([NotNullWhen(true)] out Node? instance)
    {
        while (_instances.TryPop(out instance))
        {
            if (instance.IsAlive())
                return true;
        }

        return false;
    }

    public void Adopt(Node instance) => instance.GetOrAdd<InstancePoolLink>().Pool = this;

    public void Park(Node instance)
    {
        instance.SetActive(false);
        // Parking twice must not stack a node twice, or two callers would get the same one.
        if (!_instances.Contains(instance))
            _instances.Push(instance);
    }

    public void Clear()
    {
        while (TryTake(out var instance))
            Assets.ReleaseInstance(instance);
    }

    public void Destroy()
    {
        _destroyed = true;
        Clear();
    }

    private async Task<Node?> Create(Node? parent, Vector2 position, float rotation, CancellationToken token)
    {
        var handle = spawnsActive ? Assets.InstantiateAsync(_key, position, rotation, parent) : Assets.InstantiateInactiveAsync(_key, parent);
        await handle.Completion;
        // A load failure is thrown to the caller, while a destroyed pool or a cancelled token
        // gives null. The handle is released in each case.
        if (handle.Result is not { } instance || _destroyed || token.IsCancellationRequested)
        {
            handle.Release();
            return handle.Failure is { } failure ? await Task.FromException<Node>(failure) : null;
        }

        instance.Name += $" ({_nextID++})";
        Adopt(instance);
        return instance;
    }
}
