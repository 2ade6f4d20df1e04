/*
 * Binds the profile's loader and manager, along with the initializers and migrations that the
 * loader takes.
 */
namespace Core.Profiles;

internal sealed class ProfileInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindSetupable<ProfileLoader>();
        container.Bind<ProfileManager>().WithInterfaces();
        container.BindAll<IProfileInitializer>().WhenInjectedInto<ProfileLoader>();
        container.Bind<IProfileJsonMigration, ProfileJsonMigration>().IfNotBound();
        container.Bind<IProfileDataMigration, ProfileDataMigration>().IfNotBound();
        // Started without being awaited, so nothing here waits for it to finish.
        ProfileWriter.PrepareForms().Forget();
    }
}
