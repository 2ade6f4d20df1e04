/*
 * Binds LinkOpener as itself, since it implements no interface.
 */
namespace Core.Links;

internal sealed class LinksInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<LinkOpener>();
}
