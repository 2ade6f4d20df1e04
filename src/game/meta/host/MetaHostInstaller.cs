namespace Game.Meta;

internal sealed class MetaHostInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<MetaHost>().AlsoAs<IProgressionManager>().AlsoAs<IMetaProvider>().AlsoAs<IDisposable>().Eager();
        container.Bind<IProgressOperationManager>().WithId(GameParams.GlobalProgressionId).FromResolve<MetaHost>();

        // A variant's container and its scene see the variant's cheats directly, and would list them twice.
        container.Bind<ICheatProvider>().FromResolve<MetaHost>()
            .When(request => request.Container.Resolve<IMetaProvider>() is MetaHost);
    }
}
