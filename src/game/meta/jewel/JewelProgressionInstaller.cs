/*
 * Binds the variant's progression, meta provider, launcher, level finish and cheats, with the
 * saved jewel record taken from the profile manager.
 */
namespace Game.Jewel;

/// <summary>The jewel variant's services, which live until the meta host lets the variant go.</summary>
internal sealed class JewelProgressionInstaller : DataAsset, IInstaller
{
    public required GameStateConfig StateConfig { get; init; }

    public void InstallBindings(Container container)
    {
        container.Bind<ProfileRecord>().FromMethod(asker => asker.Resolve<IProfileManager>().Get<JewelProgressionRecord>());
        container.Bind<JewelProgressionManager>().WithInterfaces().Eager();
        // An existing binding under the global id is kept, and the jewel services that inject this
        // id then report to it. Only without one does the jewel progression take that role.
        if (!container.HasBinding<IProgressOperationManager>(GameParams.GlobalProgressionId))
            container.Bind<IProgressOperationManager>().WithId(GameParams.GlobalProgressionId).FromResolve<JewelProgressionManager>();

        container.Bind<JewelMetaProvider>().WithInterfaces().WithArguments(StateConfig).Eager();
        container.Bind<JewelLevelLauncher>();
        container.Bind<JewelLevelFinish>().BehindInterfaces();
        container.Bind<JewelCheatProvider>().BehindInterfaces();
    }
}
