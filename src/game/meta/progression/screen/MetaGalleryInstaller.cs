/*
 * Binds the sound configuration, the meta manager and the actions for starting, buying and
 * unlocking levels and pages. GalleryScene loads it as an asset and passes it on with the other
 * installers.
 */
using Game.Meta;

namespace Game.Gallery;

/// <summary>The services of one visit to the gallery.</summary>
internal sealed class MetaGalleryInstaller : DataAsset, IInstaller
{
    public required GallerySoundConfig SoundConfig { get; init; }

    public void InstallBindings(Container container)
    {
        // The configuration is bound as a ready instance, while the bindings below give only
        // types.
        container.BindInstance(SoundConfig);
        container.Bind<IMetaManager, GalleryMetaManager>();
        container.Bind<GalleryActionsLocker>();
        container.Bind<GalleryAds>();
        container.Bind<LevelLauncher>();
        container.Bind<PaidLevelPurchase>();
        container.Bind<PlayLevelAction>();
        container.Bind<ICoreRunner, GalleryCoreRunner>();
        container.Bind<UnlockPageAction>();
        container.Bind<UnlockLevelAction>();
    }
}
