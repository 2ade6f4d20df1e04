using Game.Replay;

namespace Game.Gallery;

/// <summary>The gallery variant's services, which live until the meta host lets the variant go.</summary>
internal sealed class ProgressionInstaller : DataAsset, IInstaller
{
    public required GameStateConfig StateConfig { get; init; }

    /// <summary>The replay modes, whose levels report to the gallery's board.</summary>
    public required ReplayingLevelsInstaller ReplayingLevels { get; init; }

    public void InstallBindings(Container container)
    {
        container.Bind<ProfileRecord>().FromMethod(asker => asker.Resolve<IProfileManager>().Get<GalleryProgressionRecord>());
        container.Bind<GalleryProgressionManager>().WithInterfaces().Eager();
        if (!container.HasBinding<IProgressOperationManager>(GameParams.GlobalProgressionId))
            container.Bind<IProgressOperationManager>().WithId(GameParams.GlobalProgressionId).FromResolve<GalleryProgressionManager>();

        container.Bind<GalleryMetaProvider>().WithInterfaces().WithArguments(StateConfig).Eager();
        container.Bind<BoardViewContext>();
        container.Bind<RegularReplayMode>();
        container.Bind<MetaGalleryTracker>();
        container.Bind<PaidLevelDelivery>().Eager();
        container.Bind<GalleryCheats>();
        container.Bind<GalleryCheatProvider>().BehindInterfaces();
        // The browser has a level service client of its own; the editor's source lives in the editor's scene.
        container.Bind<LevelServerBrowser>().WithArguments(new LevelEditor.LevelToolkitSource());
        container.Install(ReplayingLevels);
        container.Install(new IncentQuests.IncentQuestMetaInstaller());
    }
}
