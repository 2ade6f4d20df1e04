namespace Gemlace.Engine;

/// <summary>Follows the work of a container and of all containers below it.</summary>
public interface IInjectionObserver
{
    /// <summary>The object's members are filled and its injection methods have run.</summary>
    void OnInjected(Container container, object target);

    /// <summary>The container's services have had their disposal and their late disposal.</summary>
    void OnDisposed(Container container);
}
