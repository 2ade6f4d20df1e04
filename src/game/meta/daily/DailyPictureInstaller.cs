/*
 * Binds the daily picture's services in the container, and adds the cheat menu only when
 * Constants.Admin is set.
 */
namespace Game.DailyPicture;

internal sealed class DailyPictureInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<DailyLevelsRepository>();
        container.Bind<DailyPictureTracker>();
        container.Bind<DailyLevelCashier>();
        container.Bind<DailyPictureManager>().WithInterfaces();
        if (Constants.Admin)
            container.Bind<DailyPictureCheatProvider>().BehindInterfaces().Eager();
    }
}
