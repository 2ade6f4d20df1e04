namespace Game.Gallery;

/// <summary>A developer's ways of rewriting the gallery's progress, for the cheat panel and the board's own buttons.</summary>
internal sealed class GalleryCheats(
    GalleryProgressionManager progression,
    ISagaLevelGroupsConfig pagesConfig,
    ISagaLevelsConfig levelsConfig,
    IGameStateGateway gateway,
    EventDispatcher dispatcher,
    BoardViewContext boardViewContext,
    IProfileManager profileManager,
    [Inject(Id = GameParams.GlobalProgressionId)] IProgressOperationManager primaryProgression)
{
    public const string LogTag = "[GalleryProgressionManager] [CHEAT]";

    private static readonly RunLocal<bool> ShowCheatsFlag = new();

    /// <summary>Whether pages and tiles show their developer buttons.</summary>
    public static bool ShowCheats
    {
        get => ShowCheatsFlag.Value;
        set => ShowCheatsFlag.Value = value;
    }

    private GalleryProgressionRecord Record => progression.Record;

    /// <summary>Starts a level, with every level before it completed.</summary>
    public int PlayLevelByIndex(int value)
    {
        if (levelsConfig.Levels.FirstOrDefault(level => level.Index == value) is not { } target)
            return value;

        CheatEnsurePagesChainExists(target.PageId);
        var targetPage = Record.GetPage(target.PageId);
        SetAll(targetPage, GalleryPageStatus.Unlocked, GalleryLevelStatus.Unlocked);
        foreach (var page in Record.Pages.TakeWhile(page => page != targetPage))
            SetAll(page, GalleryPageStatus.Completed, GalleryLevelStatus.Completed);
        foreach (var level in levelsConfig.Levels.Where(level => level.Index < value))
            CheatSetLevelStatus(level.Index, GalleryLevelStatus.Completed, "Completed level by cheat");

        progression.UpdateSagaLevel();
        GiveStarsAndShow();
        // As after a tap on its tile in the Stages tab, the gallery comes back on that tab at the level jumped to, not
        // on a replay tab that was open or at the tile last tapped.
        boardViewContext.SetDefaultSource();
        profileManager.Get<GalleryBoardViewRecord>().LastPlayedMode = null;
        Record.LastLevelId = target.Id;
        var game = new GameParams(primaryProgression, value, saveLevelProgress: false, GameParams.AdminSource);
        gateway.EnterCore(new CoreStateParams(game)).Forget();
        return value;
    }

    public void CheatCompletePage(string pageId)
    {
        CheatEnsurePagesChainExists(pageId);
        var page = Record.GetPage(pageId);
        foreach (var level in page.Levels)
            CheatSetLevelStatus(level.Index, GalleryLevelStatus.Completed, "Completed level in page");

        CheatSetPageStatus(pageId, GalleryPageStatus.Completed, "Completed page");
        progression.PageCompleted(pageId, payload: null);
        progression.TryToUnlockNextPage(page);
        GiveStarsAndShow();
    }

    public void CheatUnLockPage(string pageId) => progression.ForceUnlockPage(Record.GetPage(pageId), pagesConfig.GetPage(pageId));

    public void CheatLockPage(string pageId) => CheatSetPageStatus(pageId, GalleryPageStatus.Locked, "Locked page");

    public void CheatUnCompleteLevel(int levelIndex) =>
        CheatSetLevelStatus(levelIndex, GalleryLevelStatus.Initial, "UnCompleted level");

    /// <summary>Spreads stars of the rule in force over a page. Completed levels keep one each, and are filled first.</summary>
    public void CheatSetPageStars(GalleryPage page, int value)
    {
        var budget = Math.Max(0, Math.Min(value, progression.GetPageMaxStars(page)) - page.LevelsCompleted());
        foreach (var level in page.Levels.OrderByDescending(level => level.IsCompleted()))
        {
            var least = level.IsCompleted() ? 1 : 0;
            var extra = Math.Min(budget, progression.GetMaxStars(level) - least);
            SetStars(level, least + extra);
            budget -= extra;
        }

        Log.Info($"{LogTag} Set stage {page.PageId} stars: {progression.GetAchievedStars(page)}");
    }

    /// <summary>Gives a page the stars that open the next one, and answers whether that is open now.</summary>
    public bool UnlockNextPageByStars(GalleryPage page)
    {
        if (progression.IsIncentStarsEnabled && page.IsLocked())
        {
            Log.Warning($"{LogTag} Stage {page.PageId} is locked, can't unlock next stage by its stars");
            return false;
        }

        var need = progression.GetStarsToUnlockNext(pagesConfig.GetPage(page.PageId));
        if (progression.GetAchievedStars(page) < need)
            CheatSetPageStars(page, need);
        if (progression.TryToUnlockNextPage(page))
            return true;

        Log.Warning($"{LogTag} Failed to unlock next stage after {page.PageId}: stars {progression.GetAchievedStars(page)}/{need}");
        return false;
    }

    private static void SetAll(GalleryPage page, GalleryPageStatus pageStatus, GalleryLevelStatus levelStatus)
    {
        page.Status = pageStatus;
        foreach (var level in page.Levels)
            level.Status = levelStatus;
    }

    private void SetStars(GalleryLevel level, int stars)
    {
        var shown = Math.Min(progression.GetVisualAchievedStars(level), stars);
        if (progression.IsMetaStarProgressionEnabled)
            (level.MetaAchievedStars, level.MetaVisualAchievedStars) = (stars, shown);
        else
            (level.IncentAchievedStars, level.IncentVisualAchievedStars) = (stars, shown);
    }

    // A level won here has its stars at once, as the next change of state would give them, and the tiles on screen
    // show them: a tile never stands won with empty stars, nor keeps them empty once they are full.
    private void GiveStarsAndShow()
    {
        progression.RepairProgress();
        progression.SyncVisualProgress();
        dispatcher.Dispatch(new MetaGalleryEvent(MetaGalleryEvent.UPDATED));
    }

    private void CheatSetLevelStatus(int levelIndex, GalleryLevelStatus status, string logMessage)
    {
        var level = Record.GetLevel(levelIndex);
        if (level.Status == status)
            return;

        level.Status = status;
        progression.UpdateSagaLevel();
        Log.Info($"{LogTag} {logMessage}: {level.Id}");
    }

    private void CheatSetPageStatus(string pageId, GalleryPageStatus status, string logMessage)
    {
        var page = Record.GetPage(pageId);
        if (page.Status == status)
            return;

        page.Status = status;
        Log.Info($"{LogTag} {logMessage}: {pageId}");
    }

    /// <summary>Appends locked pages up to the given one, and one more.</summary>
    private void CheatEnsurePagesChainExists(string pageId)
    {
        while (!Record.HasPage(pageId))
        {
            if (!TryAppendLockedPage())
                return;
        }

        TryAppendLockedPage();
    }

    private bool TryAppendLockedPage()
    {
        var lastId = Record.Pages[^1].PageId;
        if (!pagesConfig.TryGetPage(lastId, out var last))
        {
            Log.Info($"[Cheat] Can't find $lastPageConfig for last page in record {lastId}");
            return false;
        }

        if (!pagesConfig.TryGetPage(last.NextPageId, out var next) || Record.HasPage(next.PageId))
        {
            Log.Info($"[Cheat] Can't find next page of page {lastId}");
            return false;
        }

        Record.AddPage(progression.CreatePage(next, GalleryPageStatus.Locked));
        Log.Info($"[Cheat] Add page {next.PageId}");
        return true;
    }
}
