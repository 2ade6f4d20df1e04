using Game.Gallery;
using Game.Meta;
using Game.Replay;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>
/// Shows the difference between what the player has seen of the gallery and what is saved, page by page and level by level,
/// and pays for the pages that have been finished.
/// </summary>
internal sealed class BoardController(
    BoardView view,
    IProfileManager profileManager,
    ISagaLevelGroupsConfig pagesConfig,
    ISagaLevelsConfig levelsConfig,
    RewardManager rewardManager,
    EventDispatcher dispatcher,
    BoardViewContext context,
    GalleryProgressionManager progression) : IMetaProgressPresentation
{
    private readonly HashSet<string> _paidPages = [];
    private bool _pageCompleted;
    private (int Frame, bool Ahead) _changesAhead = (-1, false);

    public bool ProgressUpdateActive { get; private set; }

    /// <summary>
    /// False while the gallery, just opened, is still to look at what changed since the player last saw it, as on coming
    /// back from a win: until then it takes no taps for the way back in, and then none while it shows the changes.
    /// </summary>
    public bool HasLookedForChanges { get; private set; }

    /// <summary>
    /// Whether the gallery takes no taps for showing the changes, or for its first look at changes that it is about to
    /// show. The tab bar and the shelf dim as a whole meanwhile; the tiles' Play and the counters' pluses keep their look,
    /// where buttons greying one by one after each win read as broken.
    /// </summary>
    public bool IsShowingChanges => ProgressUpdateActive || (!HasLookedForChanges && !EventSystem.Current.Enabled && HasChangesAhead());

    /// <summary>The player's own progression, whatever the board shows.</summary>
    private GalleryProgressionRecord RecordProgression => profileManager.Get<GalleryProgressionRecord>();

    private GalleryProgressionRecord Record => context.ProgressionRecord;

    private ILevelMode? CustomMode => context.IsCustomMode ? context.ActiveMode : null;

    private bool UsesIncentStars => !context.IsCustomMode && progression.IsIncentStarsEnabled;

    private bool UsesMetaStars => !context.IsCustomMode && progression.IsMetaStarProgressionEnabled;

    private bool UsesStarRewards => UsesIncentStars || UsesMetaStars;

    public bool HasProgressChanged() => Record.Pages.Exists(page => page.IsUpdated(UsesIncentStars, UsesMetaStars));

    // Asked each frame by every tile while the gallery comes in, so worked out once a frame.
    private bool HasChangesAhead()
    {
        if (_changesAhead.Frame != Time.FrameCount)
            _changesAhead = (Time.FrameCount, HasProgressChanged());
        return _changesAhead.Ahead;
    }

    /// <summary>The first level that is still to be won; once there is none, the one played last.</summary>
    public string? GetUnplayedLevel() =>
        RecordProgression.Levels.FirstOrDefault(level => !level.IsCompleted())?.Id ?? RecordProgression.LastLevelId;

    /// <summary>Shows what changed since the player last saw the gallery, if anything did.</summary>
    public async Task LookForChanges()
    {
        try
        {
            if (HasProgressChanged())
                await UpdateProgression();
        }
        finally
        {
            HasLookedForChanges = true;
        }
    }

    public async Task UpdateProgression()
    {
        (ProgressUpdateActive, _pageCompleted) = (true, false);
        EventSystemContainer.IncreaseBlockerCount(this);
        try
        {
            await PresentChanges();
        }
        finally
        {
            ProgressUpdateActive = false;
            EventSystemContainer.DecreaseBlockerCount(this);
            Conclude();
        }
    }

    public void SyncVisualProgress()
    {
        Record.SyncVisualProgress(UsesIncentStars, UsesMetaStars);
        CustomMode?.SyncData();
    }

    private async Task PresentChanges()
    {
        var notHiddenPages = Record.Pages.FindAll(page => !pagesConfig.GetPage(page.PageId).IsHidden);
        var isProgressionChanged = false;
        foreach (var page in notHiddenPages)
        {
            if (page.IsUpdated(UsesIncentStars, UsesMetaStars))
            {
                foreach (var level in page.Levels.Where(level => level.IsUpdated(UsesIncentStars, UsesMetaStars)))
                    await UpdateLevel(level);
                await UpdatePage(page);
                isProgressionChanged = true;
            }

            if (UsesStarRewards && progression.CanClaimStarReward(page))
            {
                await PresentPageCompletionReward(page, forStars: true);
                isProgressionChanged = true;
            }
        }

        if (UsesStarRewards)
        {
            foreach (var page in notHiddenPages)
                await UpdateNextPageLock(page);
        }

        if (!isProgressionChanged)
            await ReturnToLastLevel();
        else if (!context.IsCustomMode)
            await ShowNextLevel();
    }

    // Once the changes are shown the board rests on the level to play next: a short window shows a row or two, and would
    // otherwise leave it out of sight under the one just won. That is the first level after the one played that is still
    // to be won, not one left unplayed pages back; with none, the one played.
    private async Task ShowNextLevel()
    {
        var levels = RecordProgression.Levels.ToList();
        var played = levels.FindIndex(level => level.Id == context.LastLevelId);
        var nextId = played < 0 ? GetUnplayedLevel() : levels.Skip(played + 1).FirstOrDefault(level => !level.IsCompleted())?.Id ?? context.LastLevelId;
        var next = levelsConfig.Levels.FirstOrDefault(level => level.Id == nextId);
        if (next is null || !Record.TryGetPage(next.PageId, out var page) || page.IsLocked() || !view.TryGetPage(page.PageId, out _))
            return;

        await view.ScrollToLevel(next.Id, instant: false);
        // A page opens all its levels at once, and a free one reads as the one to play: the next in line beckons once.
        if (next.Id != context.LastLevelId && view.TryGetPage(page.PageId, out var shown) && shown.Levels.Any(tile => tile.Id == next.Id))
            shown.GetLevel(next.Id).Beckon();
    }

    // Runs however the presentation ended, the board gone or not, so what was seen is not shown again and whatever
    // waits for the update hears of it. Only a page whose reward was not yet handed over keeps its state, so that the
    // next visit pays it.
    private void Conclude()
    {
        foreach (var page in Record.Pages)
        {
            if (!IsRewardOwed(page))
                page.SyncVisualProgress(UsesIncentStars, UsesMetaStars);
        }

        CustomMode?.SyncData();
        _paidPages.Clear();
        if (_pageCompleted)
        {
            // A mode's completed pages move below its switch.
            if (context.IsCustomMode)
                view.ResetScroll();
            dispatcher.Dispatch(new MetaGalleryEvent(MetaGalleryEvent.STAGE_COMPLETED));
        }

        dispatcher.Dispatch(new MetaGalleryEvent(MetaGalleryEvent.UPDATED));
    }

    private bool IsRewardOwed(GalleryPage page) =>
        !pagesConfig.GetPage(page.PageId).IsHidden && !_paidPages.Contains(page.PageId) && (UsesStarRewards
            ? progression.CanClaimStarReward(page)
            : page is { VisualStatus: GalleryPageStatus.Unlocked, Status: GalleryPageStatus.Completed });

    private async Task ReturnToLastLevel()
    {
        var last = levelsConfig.Levels.FirstOrDefault(level => level.Id == context.LastLevelId);
        if (last is not null && !Record.GetPage(last.PageId).AllLevelsCompleted())
            await view.ScrollToLevel(last.Id, instant: false);
    }

    private async Task UpdateLevel(GalleryLevel level)
    {
        switch (level.VisualStatus, level.Status)
        {
            case var (shown, saved) when shown == saved:
                if (UsesStarRewards && progression.GetVisualAchievedStars(level) < progression.GetAchievedStars(level))
                    await ScrollAndPlay(view.LevelStarsChanged);
                break;
            case (GalleryLevelStatus.Initial, GalleryLevelStatus.Unlocked):
                await view.LevelUnlock(level);
                break;
            case (_, GalleryLevelStatus.Completed):
                await ScrollAndPlay(view.LevelComplete);
                break;
            case (GalleryLevelStatus.Unlocked, GalleryLevelStatus.NotCompleted):
                await ScrollAndPlay(view.LevelNotComplete);
                break;
            case (_, GalleryLevelStatus.Initial):
                await ScrollAndPlay(view.LevelUnComplete);
                break;
            default:
                Log.Error($"[BoardModel] Level status change not handled: {level.VisualStatus} -> {level.Status} for level {level.Id}");
                break;
        }

        async Task ScrollAndPlay(Func<GalleryLevel, Task> play)
        {
            await view.ScrollToLevel(level.Id, instant: false);
            await play(level);
        }
    }

    private async Task UpdatePage(GalleryPage page)
    {
        try
        {
            // The list holds views of only a few pages. One without a view misses its animations, but not its reward.
            if (view.TryGetPage(page.PageId, out var pageView))
                await UpdateProgressBar(page, pageView);

            switch (page.VisualStatus, page.Status)
            {
                case (GalleryPageStatus.Locked, GalleryPageStatus.Unlocked) when pageView is not null:
                    await PresentPageUnlock(pageView);
                    break;
                case (GalleryPageStatus.Unlocked, GalleryPageStatus.Completed):
                    _pageCompleted = true;
                    if (!UsesStarRewards)
                        await PresentPageCompletionReward(page, forStars: false);
                    break;
            }

            if (view.TryGetPage(page.PageId, out pageView))
                pageView.UpdateStateView(page.Status);
        }
        catch (InvalidOperationException e)
        {
            throw new AggregateException($"Page {page.PageId}, Views: {string.Join(", ", view.AllPages.Select(held => held.Id))}", e);
        }
    }

    private async Task UpdateProgressBar(GalleryPage page, PageView pageView)
    {
        var (shown, saved) = UsesStarRewards
            ? (progression.GetVisualAchievedStars(page), progression.GetAchievedStars(page))
            : (page.VisualLevelsCompleted(), page.LevelsCompleted());
        if (shown == saved)
            return;

        // The bar fills first, and then the next page says what it still needs, so that the player's eye can follow the
        // one into the other.
        await (UsesStarRewards
            ? pageView.UpdateStarsProgression(saved, instant: false)
            : pageView.UpdateLevelsProgression(page.Status, saved, instant: false));
        await UpdateNextPageLock(page);
    }

    private Task UpdateNextPageLock(GalleryPage page)
    {
        if (!view.TryGetPage(pagesConfig.GetPage(page.PageId).NextPageId, out var nextPageView))
            return Task.CompletedTask;

        return nextPageView.UpdateLevelsToUnlock(context.IsCustomMode
            ? pagesConfig.GetLevelsToUnlockNext(page.PageId) - page.LevelsCompleted()
            : progression.GetProgressToUnlockNext(page, visual: false));
    }

    private async Task PresentPageUnlock(PageView pageView)
    {
        Task? reveal = null;
        await view.PlayStageComplete(view.DestroyToken, () => reveal = Reveal());
        await (reveal ?? Reveal());

        Task Reveal() => Task.WhenAll(view.ScrollToPage(pageView.Id), pageView.PlayUnlock());
    }

    private async Task PresentPageCompletionReward(GalleryPage page, bool forStars)
    {
        if (view.TryGetPage(page.PageId, out var pageView))
            await pageView.PlayComplete();

        // The reward screen needs the input that the presentation holds.
        EventSystemContainer.DecreaseBlockerCount(this);
        using var guard = new Disposable(() => EventSystemContainer.IncreaseBlockerCount(this));

        var model = StorePageReward(page, forStars);
        var screen = RewardScreenModel.For(model);
        screen.Header = "main.reward.stage";
        await rewardManager.Apply(model, screen).HideCompletion;
        if (forStars)
            progression.PageRewarded(page, model.Payload);
    }

    // The reward and the note that it was given are saved together, so quitting on its screen neither loses nor doubles it.
    private RewardModel StorePageReward(GalleryPage page, bool forStars)
    {
        var pack = pagesConfig.GetPage(page.PageId).CompleteReward;
        var payload = PayloadGenerator.Generate();
        if (CustomMode is { } mode)
        {
            pack = mode.GetPageReward(pack);
            mode.OnPageCompleted(page.PageId, payload);
        }
        else
        {
            progression.PageCompleted(page.PageId, payload);
        }

        var model = new RewardModel(TransactionType.Game, payload, pack is null ? new Reward() : Reward.Of(pack), "page_complete");
        rewardManager.Store(model);
        _paidPages.Add(page.PageId);
        if (forStars)
            progression.MarkStarRewardClaimed(page);
        page.SyncVisualProgress(UsesIncentStars, UsesMetaStars);
        profileManager.Save();
        return model;
    }
}
