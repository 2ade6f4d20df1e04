using Game.Replay;

namespace Game.Gallery;

/// <summary>Which progression the gallery screen shows: the player's own, or that of a replay mode.</summary>
internal sealed class BoardViewContext(
    IProfileManager profileManager,
    ISagaLevelGroupsConfig galleryPagesConfig,
    [Inject(Id = GameParams.GlobalProgressionId)] IProgressOperationManager progressOperationManager)
{
    private GalleryProgressionRecord? _initializedRecord;

    public GalleryProgressionRecord ProgressionRecord { get; set; } = null!;

    /// <summary>Null for the regular gallery.</summary>
    public ILevelMode? ActiveMode { get; private set; }

    /// <summary>Picks the pages to show, by their ids.</summary>
    public Predicate<string> PageFilter { get; private set; } = _ => false;

    /// <summary>A mode with a progression of its own is shown.</summary>
    public bool IsCustomMode => ActiveMode is not (null or RegularReplayMode);

    /// <summary>The level last started from what is shown.</summary>
    public string? LastLevelId
    {
        get => ActiveMode is RegularReplayMode ? ProgressionRecord.LastReplayLevelId : ProgressionRecord.LastLevelId;
        set
        {
            if (ActiveMode is RegularReplayMode)
                ProgressionRecord.LastReplayLevelId = value;
            else
                ProgressionRecord.LastLevelId = value;
        }
    }

    /// <summary>A finished page stays until the player has seen it being finished.</summary>
    public Predicate<string> AvailablePages => pageId =>
        !ProgressionRecord.GetPage(pageId).AllVisualLevelsCompleted() && !galleryPagesConfig.GetPage(pageId).IsHidden;

    [EventHandler(ProfileEventSignal.LOADED)]
    public void Initialize()
    {
        if (profileManager.Get<GalleryProgressionRecord>() == _initializedRecord)
            return;

        SetDefaultSource();
        _initializedRecord = ProgressionRecord;
    }

    public void SetDefaultSource() => SetSource(null, profileManager.Get<GalleryProgressionRecord>(), AvailablePages);

    public void SetSource(ILevelMode? mode, GalleryProgressionRecord progression, Predicate<string> pageFilter) =>
        (ActiveMode, ProgressionRecord, PageFilter) = (mode, progression, pageFilter);

    public ICoreFeature? GetCoreFeature() => ActiveMode?.GetCoreFeature();

    /// <summary>Whom a level that is started now reports to.</summary>
    public IProgressOperationManager GetProgressManager() => ActiveMode as IProgressOperationManager ?? progressOperationManager;

    /// <summary>Only for a page of a mode's own progression.</summary>
    public void CheatCompletePage(string pageId)
    {
        if (!IsCustomMode)
            return;

        var page = ProgressionRecord.GetPage(pageId);
        foreach (var level in page.Levels)
        {
            level.Status = GalleryLevelStatus.Completed;
            level.CompletionsCounter++;
        }

        page.Status = GalleryPageStatus.Completed;
        ActiveMode?.SyncData();
    }
}
