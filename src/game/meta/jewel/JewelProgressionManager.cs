/*
 * Keeps the progress as a count of won levels, which is also the current level's position in the
 * list sorted by index. LevelStart, then LevelWin or LevelLose, write a run's outcome to the
 * profile's record, and a first win moves the count on by one. The record is fetched from the
 * profile manager at each use, but Initialize has to run for a new one to match the saved runs and
 * win timestamp to it. ImportCompletedLevels replaces the whole progress instead.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Meta;

namespace Game.Jewel;

/// <summary>The saga as one straight list with no pages, stars or prices. Only the first unfinished level can be played.</summary>
internal sealed class JewelProgressionManager(
    IProfileManager profileManager,
    ISagaLevelsConfig levelsConfig,
    ILevelRunStateStorage levelRunStateStorage,
    EventDispatcher dispatcher,
    Telmark telmark) : IProgressionManager, IProgressOperationManager, IMetaProgressImporter
{
    /// <summary>
    /// Both this class and JewelMetaProvider call Initialize on the load signal; the second call
    /// for the same record returns early because of this field.
    /// </summary>
    private JewelProgressionRecord? _initializedRecord;
    private IReadOnlyList<GalleryLevelConfig>? _catalog;
    private GalleryLevelConfig[] _levels = [];

    /// <summary>The saga in the order of its indexes.</summary>
    public IReadOnlyList<GalleryLevelConfig> Levels
    {
        get
        {
            // Sorting is repeated only when the config hands out another list object, which is
            // found by reference and not by content.
            if (!ReferenceEquals(_catalog, levelsConfig.Levels))
            {
                _catalog = levelsConfig.Levels;
                _levels = [.. _catalog.OrderBy(level => level.Index)];
            }

            return _levels;
        }
    }

    /// <summary>Null once the list is finished.</summary>
    public GalleryLevelConfig? CurrentLevel => Levels.ElementAtOrDefault(GlobalLevelID);

    /// <summary>
    /// 0 means that there is no current level; CanPlay refuses it through its lower bound of 1.
    /// </summary>
    public int CurrentLevelIndex => CurrentLevel?.Index ?? 0;

    public int GlobalLevelID => Record.CompletedLevelsCount;

    /// <summary>
    /// Only the last result is stored, so a streak is 0 or 1, and exactly one of the two streaks is
    /// 1.
    /// </summary>
    public int WinStreak => Record.LastLevelWon ? 1 : 0;

    public int LoseStreak => Record.LastLevelWon ? 0 : 1;

    public bool DeferredLose => false;

    private JewelProgressionRecord Record => profileManager.Get<JewelProgressionRecord>();

    [EventHandler(ProfileEventSignal.LOADED)]
    public void Initialize()
    {
        var record = Record;
        if (record == _initializedRecord)
            return;

        // A saved run may belong to a level that was started but not won, or to the current level,
        // which may have no record yet.
        var resumable = record.Levels.Values.Where(level => level.CompletionsCounter == 0).Select(level => level.Id).ToHashSet();
        if (CurrentLevel is { } current)
            resumable.Add(current.Id);

        levelRunStateStorage.Reconcile(profileManager.UserID, resumable);
        PeriodExtensions.LastWinTimestamp = record.LastWinTimestamp;
        UpdateSagaLevel();
        // Set last, so that a failure above leaves the record to be handled by the next call.
        _initializedRecord = record;
    }

    public bool CanPlay(int levelIndex) => levelIndex >= 1 && levelIndex == CurrentLevelIndex;

    /// <summary>
    /// Names the won levels and the next one. The saved NextLevelIndex steps in when the catalog
    /// has no current level, and 0 adds nothing. With levels 1 and 2 won and 3 next, the result is
    /// Saga_0001, Saga_0002 and Saga_0003.
    /// </summary>
    public IEnumerable<string> GetRequiredLevelIds()
    {
        var completed = Record.Levels.Where(entry => entry.Value.CompletionsCounter >= 1).Select(entry => entry.Key);
        var next = CurrentLevel?.Index ?? Record.NextLevelIndex;
        return (next >= 1 ? completed.Append(next) : completed).Select(index => $"Saga_{index:D4}");
    }

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level)
    {
        level = FindConfig(levelID) is { } config ? Strip(config) : null;
        return level is not null;
    }

    /// <summary>
    /// Not a pure read: a catalog level without a record gets one, which marks the profile as
    /// changed. Null means that neither a record nor a catalog level has this index.
    /// </summary>
    public ILevelRecord? GetLevel(int levelID)
    {
        if (Record.Levels.TryGetValue(levelID, out var record))
            return record;

        return FindConfig(levelID) is { } config ? AddRecord(config) : null;
    }

    public void LevelStart(ILevelInfo level)
    {
        RequireCurrent(level, "start");
        // Called only so that the level has a record from its start on.
        GetLevel(level.Index);
        Record.NextLevelIndex = level.Index;
    }

    /// <summary>Only a level's first win counts.</summary>
    public void LevelWin(ILevelInfo level, int rewardMultiplier)
    {
        var record = GetLevel(level.Index);
        if (record?.CompletionsCounter >= 1)
            return;

        RequireCurrent(level, "complete");
        // Not null here: RequireCurrent lets through only a level of the catalog, and GetLevel has
        // found or made a record for that.
        record!.CompletionsCounter = 1;
        // Moves CurrentLevel on, so the steps below have to follow it. With indexes 1, 2 and 3,
        // the first win raises the count from 0 to 1 and NextLevelIndex becomes 2; after the third
        // win it becomes 0.
        Record.CompletedLevelsCount++;
        Record.NextLevelIndex = CurrentLevelIndex;
        NoteWin();
        UpdateSagaLevel();
        dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.PUBLISH, GlobalLevelID, rewardMultiplier));
    }

    public void LevelLose()
    {
        Record.LastLevelWon = false;
        dispatcher.Dispatch(ProgressionEvent.Lost(ProgressionEvent.PUBLISH, GlobalLevelID));
    }

    public void Deferred(int attempt, bool lose) => Record.LastLevelWon = !lose;

    /// <summary>
    /// Replaces the progress with the first levels of the list as won. The range is checked before
    /// anything is cleared, so a refused import leaves the old progress as it was. Importing 2 of 3
    /// levels leaves two won records and an open one for the third.
    /// </summary>
    public void ImportCompletedLevels(int completedLevels)
    {
        if (completedLevels < 0 || completedLevels > Levels.Count)
        {
            throw new ArgumentOutOfRangeException(
                nameof(completedLevels),
                completedLevels,
                $"Cannot import Jewel progress: the catalog contains {Levels.Count} levels.");
        }

        Record.Levels.Clear();
        foreach (var config in Levels.Take(completedLevels))
            AddRecord(config).CompletionsCounter = 1;

        Record.CompletedLevelsCount = completedLevels;
        Record.NextLevelIndex = CurrentLevelIndex;
        if (CurrentLevel is { } current)
            AddRecord(current);
        // Levels is a plain dictionary, so clearing it doesn't mark the profile as changed by
        // itself.
        Record.SetDirty();
    }

    /// <summary>Marks the last level as won, just now.</summary>
    public void NoteWin()
    {
        Record.LastLevelWon = true;
        // The time goes both to the record, to be saved, and to the shared static value that
        // Initialize restores from it.
        PeriodExtensions.LastWinTimestamp = Record.LastWinTimestamp = TimeMachine.NowUnixSeconds();
    }

    public void UpdateSagaLevel() => telmark.SetParameter("saga_level", GlobalLevelID);

    /// <summary>A copy without the prices, kinds and star thresholds that only the gallery has.</summary>
    private static GalleryLevelConfig Strip(GalleryLevelConfig source)
    {
        var level = GalleryLevelConfig.Create(source.Id);
        level.SetIndex(source.Index);
        level.SetPageId(source.PageId);
        level.SetLevel(source.Level);
        level.SetIcon(source.IconReference);
        level.SetDifficulty(source.Difficulty);
        level.SetBoardSize(source.BoardSize);
        level.SetCurveId(source.CurveId);
        level.SetBundleName(source.BundleName);
        level.SetTimer(source.Timer);
        return level;
    }

    [EventHandler(SagaLevelsProviderEvent.CHANGED)]
    private void OnLevelsChanged()
    {
        // Without a current level the remembered index stays, so that GetRequiredLevelIds can
        // still name a level missing from the catalog. Before Initialize nothing is written.
        if (_initializedRecord is not null && CurrentLevel is { } current)
            Record.NextLevelIndex = current.Index;
    }

    private GalleryLevelConfig? FindConfig(int index) => levelsConfig.Levels.FirstOrDefault(level => level.Index == index);

    /// <summary>
    /// Adding a second record for an index throws, so callers look for one or clear the dictionary
    /// first.
    /// </summary>
    private JewelLevelRecord AddRecord(GalleryLevelConfig config)
    {
        var record = new JewelLevelRecord(config.Id);
        Record.Levels.Add(config.Index, record);
        Record.SetDirty();
        return record;
    }

    /// <summary>
    /// Guards starts and first wins against levels out of turn, which would break the match between
    /// the count and the list position.
    /// </summary>
    private void RequireCurrent(ILevelInfo level, string operation)
    {
        if (!CanPlay(level.Index))
            throw new InvalidOperationException(
                $"Cannot {operation} Jewel level {level.Index}: current level is {CurrentLevelIndex}.");
    }
}
