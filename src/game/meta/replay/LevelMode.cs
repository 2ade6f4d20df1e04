using System.Diagnostics.CodeAnalysis;
using Game.Gallery;

namespace Game.Replay;

/// <summary>
/// A replay mode: a gallery of its own, made of the pages that the player has finished, with every level to be won
/// again. It is the progression of the levels played from it, so that a win completes the mode's level and page.
/// </summary>
internal abstract class LevelMode(LevelModeRecord record) : IProgressOperationManager, ILevelMode
{
    private const string LogTag = "[LevelMode]";

    [Inject] protected ReplayingLevelsManager ReplayingLevelsManager { get; private set; } = null!;
    [Inject] protected IProfileManager ProfileManager { get; private set; } = null!;
    [Inject] protected BoardViewContext BoardViewContext { get; private set; } = null!;
    [Inject] protected ISagaLevelGroupsConfig PagesConfig { get; private set; } = null!;

    [Inject(Id = GameParams.GlobalProgressionId)]
    protected IProgressOperationManager GlobalProgression { get; private set; } = null!;

    public LevelModeRecord Record => record;

    public GalleryProgressionRecord ProgressionRecord => record.Progression;

    public abstract string Id { get; }

    public abstract int UnlockCost { get; }

    public bool IsUnlocked => record.IsUnlocked;

    public bool IsUnlockPresented
    {
        get => record.IsUnlockPresented;
        set => record.IsUnlockPresented = value;
    }

    /// <summary>Every page of the mode is shown once the mode is open.</summary>
    public Predicate<string> PagesFilter => _ => IsUnlocked;

    /// <summary>The levels over all the mode's pages.</summary>
    protected int LevelsCount => ProgressionRecord.Pages.Sum(page => page.Levels.Count);

    // A mode plays the regular gallery's levels.
    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level) => GlobalProgression.TryGetLevel(levelID, out level);

    public ILevelRecord? GetLevel(int levelID) => ProgressionRecord.Levels.FirstOrDefault(level => level.Index == levelID);

    public void LevelStart(ILevelInfo level) => ProgressionRecord.LastLevelId = level.Id;

    public void LevelWin(ILevelInfo level, int rewardMultiplier)
    {
        if (level is not GalleryLevelConfig config)
        {
            Log.Error($"{LogTag} Level info is not of type GalleryLevelConfig");
            return;
        }

        if (!ProgressionRecord.HasLevel(config.Id))
        {
            Log.Warning($"{LogTag} no level found with ID: {config.Id}");
            return;
        }

        ProgressionRecord.LastLevelWon = true;
        var won = ProgressionRecord.GetLevel(config.Id);
        won.Status = GalleryLevelStatus.Completed;
        won.CompletionsCounter++;
        Log.Info($"{LogTag} Completed level: {config.Id}");
        TryToCompletePage(config.PageId);
    }

    public void LevelLose() => ProgressionRecord.LastLevelWon = false;

    public void Deferred(int attempt, bool lose) => ProgressionRecord.LastLevelWon = !lose;

    public void UpdateViewContext() => BoardViewContext.SetSource(this, ProgressionRecord, PagesFilter);

    /// <summary>Copies in, with every level to be won again, the regular gallery's finished pages that the mode lacks.</summary>
    public void SyncData()
    {
        var main = ProfileManager.Get<GalleryProgressionRecord>();
        var pages = ProgressionRecord.Pages;
        var copies = main.Pages
            .Where(page => page.AllLevelsCompleted() && !PagesConfig.GetPage(page.PageId).IsHidden && !ProgressionRecord.HasPage(page.PageId))
            .Select(CopyForReplay)
            .ToList();

        // Unfinished pages come first; each group keeps the saga's order.
        ProgressionRecord.Pages =
        [
            .. pages.Concat(copies)
                .OrderBy(page => page.AllVisualLevelsCompleted())
                .ThenBy(page => PagesConfig.GetPage(page.PageId).PageIndex),
        ];
    }

    public abstract bool TryUnlock();

    public abstract void ForceUnlock();

    public abstract ICoreFeature? GetCoreFeature();

    public IPack? GetPageReward(IPack? pack) => pack is null ? null : ReplayingLevelsManager.GetPageReward(pack);

    public virtual void OnDisplay() { }

    public virtual void OnPageCompleted(string pageId, string? payload) { }

    /// <summary>Completes the page once all its levels are, and answers whether it did.</summary>
    public bool TryToCompletePage(string pageId)
    {
        if (!ProgressionRecord.TryGetPage(pageId, out var page) || page.Status == GalleryPageStatus.Completed || !page.AllLevelsCompleted())
            return false;

        page.Status = GalleryPageStatus.Completed;
        SyncData();
        Log.Info($"{LogTag} Completed page: {pageId}");
        return true;
    }

    private static GalleryPage CopyForReplay(GalleryPage page)
    {
        var copy = page.Clone();
        copy.Status = GalleryPageStatus.Unlocked;
        copy.VisualStatus = GalleryPageStatus.Unlocked;
        foreach (var level in copy.Levels)
        {
            level.Clear();
            level.Status = GalleryLevelStatus.Unlocked;
            level.VisualStatus = GalleryLevelStatus.Unlocked;
        }

        return copy;
    }
}
