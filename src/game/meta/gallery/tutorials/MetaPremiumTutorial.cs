using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

internal sealed class MetaPremiumTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MetaPremiumTutorial);

    public required string Step5Hint { get; init; }

    /// <summary>For the audiences that are not told that the level is free.</summary>
    public required string Step5HintIncent3 { get; init; }
}

/// <summary>Brings the player to the first premium level, and starts it without a charge.</summary>
internal sealed class MetaPremiumTutorial(ISagaLevelsConfig galleryLevelsConfig) : GalleryBoardTutorial<MetaPremiumTutorialConfig>
{
    private const float PauseBeforeScroll = 0.5f;
    private const float PauseBeforeClick = 0.3f;
    private const float PauseAfterStart = 0.5f;

    // A premium level already won, by a jump or with coins, has nothing left to show: the lesson would offer it again
    // for free.
    protected override bool CanRun =>
        galleryLevelsConfig.TryGetFirstPremiumLevel(out var level) && Progress.TryGetPage(level.PageId, out var page) && !page.IsLocked()
        && !(Progress.HasLevel(level.Id) && Progress.GetLevel(level.Id).IsCompleted())
        && ShowsOwnPages;

    private bool IsIncentAudience => ProfileManager.IsIncent3() || ProfileManager.IsIncent4() || ProfileManager.IsPuzzlePlay();

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step5, nameof(Step5), true)];

    private async Task Step5(CancellationToken token)
    {
        if (!galleryLevelsConfig.TryGetFirstPremiumLevel(out var level))
            throw new InvalidOperationException("Premium level not found in the gallery levels chain.");

        // The tile needs no exception from the lock, as its click comes straight here.
        using var locked = Lock();
        await PresentProgress(token);
        StopUnlessOwnPages(token);
        using var held = HoldScroll();
        LevelView? tile;
        // The gallery takes no taps from here on: it is dimmed at once, rather than standing bright while the lesson turns
        // to the page, so that a tap on a tile meanwhile plainly falls on the lesson and not on a tile that does nothing.
        using (ShowVeil(new TutorialVeilModel([])))
        {
            await OpenPage(level.PageId, token);
            if (!BoardView.TryGetLevelView(level.Id, out tile))
            {
                GiveUp(nameof(LevelView), level.Id);
                return;
            }

            if (!IsIncentAudience)
                tile.EnableFreeCost();
            await Wait.Seconds(PauseBeforeScroll, token);
            await BoardView.ScrollToLevel(level.Id, instant: false).WithCancellation(token);
        }

        await WaitLevelClick(tile, token);

        // Saved first, because entering the level cancels this run.
        Complete();
        StartLevel(level);
        await Wait.Seconds(PauseAfterStart, token);
    }

    private async Task WaitLevelClick(LevelView tile, CancellationToken token)
    {
        // Where the words say the picture is on the house, the hand presses its "Free", leaving the picture and its stars
        // in sight, as on the first free picture.
        using var pointer = tile.FreeCost.ActiveInHierarchy ? PointAtPartOf(tile.Node, LevelView.PlayButtonId, tile.FreeCost) : PointAt(tile, LevelView.PlayButtonId);
        await Wait.Seconds(PauseBeforeClick, token);

        var click = new CompletionSource();
        using var clicks = TakeClicks([tile], () => click.TrySetResult());
        TrackStep("hard_meta_05_01");
        // The words leave the tile they ask for and the tiles about it in sight: they lay over the page's last row.
        await TextHintStep(IsIncentAudience ? Config.Step5HintIncent3 : Config.Step5Hint, click.NewWaiter().WithCancellation(token),
            clearOf: LevelView.PlayButtonId, spots: PageInSight);
    }

    private void StartLevel(GalleryLevelConfig level)
    {
        TrackStep("hard_meta_05_02");
        if (Progress.GetLevel(level.Id) is { Status: GalleryLevelStatus.Initial or GalleryLevelStatus.Unlocked } record)
            record.Status = GalleryLevelStatus.NotCompleted;
        EnterLevel(level.Index, "coins");
    }
}
