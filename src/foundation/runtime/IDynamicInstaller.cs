namespace Core;

/// <summary>An installer that is written inside a <see cref="BulkInstaller"/>'s data and is not injected.</summary>
public interface IDynamicInstaller
{
    void InstallBindings(Container container);
}
