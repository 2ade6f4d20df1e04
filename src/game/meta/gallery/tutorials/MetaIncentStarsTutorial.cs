/*
 * Runs a lesson on one configured gallery page: its progress bar with the stars still missing,
 * then its tiles, then one level that gives extra stars. Prepare goes first, presenting the
 * player's progress and opening the page on which the other steps work. Those steps look the page
 * up again by Config.PageId, and the scroll hold is the state carried from Prepare to the end of
 * the run.
 */
using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

internal sealed class MetaIncentStarsTutorialConfig : TutorialScriptConfig
{
    public override Type ScriptType => typeof(MetaIncentStarsTutorial);

    public required string PageId { get; init; }

    /// <summary>It is given the number of stars that are missing.</summary>
    public required string Step1Hint { get; init; }

    public required string Step2Hint { get; init; }

    public required string Step3Hint { get; init; }
}

/// <summary>Explains that stars open the next page, and that some levels give extra ones.</summary>
internal sealed class MetaIncentStarsTutorial(
    GalleryProgressionManager progression, IncentStarsManager incentStars, ISagaLevelsConfig galleryLevelsConfig)
    : GalleryBoardTutorial<MetaIncentStarsTutorialConfig>
{
    private const string PROGRESS_ANCHOR_ID = "gallery_incent_stars_progress";
    private const string EXTRA_STARS_LEVEL_ANCHOR_ID = "gallery_incent_stars_level";

    private IDisposable? _heldScroll;

    /// <summary>
    /// The page must be in the progress and already unlocked, because the lesson opens it and
    /// counts what is left until the next one.
    /// </summary>
    protected override bool CanRun =>
        (ProfileManager.IsIncent4() || ProfileManager.IsPuzzlePlay())
        && incentStars.IsActive
        && Progress.TryGetPage(Config.PageId, out var page)
        && !page.IsLocked()
        && ShowsOwnPages;

    protected override IEnumerable<TutorialStepData> GetSteps() =>
        [(Prepare, nameof(Prepare), true), (Step1, nameof(Step1), true), (Step2, nameof(Step2), true), (Step3, nameof(Step3), true)];

    // A script is disposed as soon as its run ends, in whichever way.
    protected override void OnDisposed() => _heldScroll?.Dispose();

    private async Task Prepare(CancellationToken token)
    {
        using var locked = Lock();
        await PresentProgress(token);
        StopUnlessOwnPages(token);
        // Kept in a field, as a using would let the scroll go when this method returns, before the
        // steps that explain the page.
        _heldScroll = HoldScroll();
        await OpenPage(Config.PageId, token);
        // Step1 and Step2 call GetPage without a check, so a missing page view is caught here.
        if (!BoardView.TryGetPage(Config.PageId, out _))
            GiveUp(nameof(PageView), Config.PageId);
    }

    private Task Step1(CancellationToken token)
    {
        var missing = progression.GetProgressToUnlockNext(Progress.GetPage(Config.PageId), visual: true);
        var bar = BoardView.GetPage(Config.PageId).ProgressBar.Node;
        return ExplainProgressBar(bar, PROGRESS_ANCHOR_ID, new LocalizationText(Config.Step1Hint, missing), token);
    }

    private Task Step2(CancellationToken token) =>
        ShowTiles(Config.Step2Hint, [.. BoardView.GetPage(Config.PageId).Levels], token);

    private async Task Step3(CancellationToken token)
    {
        // The lowest index wins: of candidates at 12, 7 and 30, the level at 7 is shown. With no
        // candidate MinBy gives null, and the step ends with a warning.
        var level = galleryLevelsConfig.Levels
            .Where(candidate => candidate.PageId == Config.PageId && incentStars.HasExtraStars(candidate))
            .MinBy(candidate => candidate.Index);
        if (level is null)
        {
            Log.Warning("[Tutorial] MetaIncentStarsTutorial step skipped: level with extra stars not found.");
            return;
        }

        using var locked = Lock();
        await BoardView.ScrollToLevel(level.Id, instant: false).WithCancellation(token);
        if (!BoardView.TryGetLevelView(level.Id, out var tile))
        {
            Log.Warning($"[Tutorial] MetaIncentStarsTutorial step skipped: LevelView for id '{level.Id}' not found.");
            return;
        }

        AddDisplayElement(tile, EXTRA_STARS_LEVEL_ANCHOR_ID);
        // The tile is lit above the veil, so its clicks go to the veil's callback too: a tap on
        // either ends the hint.
        using (TakeClicks([tile], OnVeilClick))
            await ShowHint(Config.Step3Hint, [EXTRA_STARS_LEVEL_ANCHOR_ID], token);
    }
}
