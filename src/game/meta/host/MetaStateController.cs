/*
 * Passes the state's lifecycle on to the meta manager and the optional resource loader; without a
 * loader, loading completes at once.
 */
namespace Game.Meta;

internal sealed class MetaStateController(
    MetaStateContext context, IMetaManager metaManager, IMetaStateResourceLoader? resourceLoader = null)
    : IGameStateController
{
    public Task LoadResources() => resourceLoader?.LoadResources(context) ?? Task.CompletedTask;

    public void UnloadResources() => resourceLoader?.UnloadResources();

    public Task Initialize() => metaManager.Initialize();

    public void Dispose() => metaManager.Dispose();
}
