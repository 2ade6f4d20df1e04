namespace Core.Startup;

/// <summary>Makes a setupable service and registers it with the setup manager.</summary>
internal sealed class SetupFactory<T>(Container instantiator, ISetupManager setupManager) : IFactory<T> where T : class, ISetupable
{
    public T Create()
    {
        var service = instantiator.Instantiate<T>();
        setupManager.Register(service);
        return service;
    }
}
