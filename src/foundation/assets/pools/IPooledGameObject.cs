namespace Core;

/// <summary>A view that <see cref="GameObjectsPool"/> can keep.</summary>
public interface IPooledGameObject
{
    /// <summary>The key of its pool: the same for every copy of a template, and set by the time the template is built.</summary>
    string Id { get; }

    Node GameObject => ((Component)this).Node;

    /// <summary>The view's own reset, each time it goes back into the pool.</summary>
    void Release();
}
