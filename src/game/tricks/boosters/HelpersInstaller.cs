/*
 * Registers the boosters' services with the container.
 */
namespace Game.CoreKernel.Helpers;

internal sealed class HelpersInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        // The config comes from the assets, so Inject must fill its requirement checker before
        // GetHelpers can run.
        container.Bind<HelpersConfig>().FromMethod(project => project.Inject(Assets.Single<HelpersConfig>()));
        container.Bind<HelpersStatistics>().Eager();
        container.Bind<HelpersManager>().WithInterfaces().Eager();
        container.Bind<HelpersCheats>().BehindInterfaces();
        container.Bind<Game.Tricks.UnkeptRunTricks>().Eager();
    }
}
