/*
 * Binds the single balance catalog asset, then the alterer for it as an eager binding.
 */
namespace Game.CoreKernel.Gemlace.Configs;

internal sealed class BalanceConfigRemoteConfigAltererInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<BalanceConfigCatalog>());
        container.Bind<BalanceConfigRemoteConfigAlterer>().Eager();
    }
}
