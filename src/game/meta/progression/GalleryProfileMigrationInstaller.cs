namespace Game.Gallery;

/// <summary>For the project container: a profile is migrated before any variant exists.</summary>
internal sealed class GalleryProfileMigrationInstaller : IInstaller
{
    public void InstallBindings(Container container) => container.Bind<IMetaProfileMigration, GalleryProfileMigration>();
}
