namespace Gemlace.Engine;

/// <summary>Binds one module's services. It is injected first, so it may use what is already bound.</summary>
public interface IInstaller
{
    void InstallBindings(Container container);
}
