/*
 * Wraps a saved record and its config for counting. Initialize must run first, since the other
 * members read what it sets. Results enter through TryApply, which lets the subclass's Apply
 * change the record and then checks for completion; Collect later marks the quest as paid.
 */
namespace Game.Quests;

/// <summary>The counting that all task types share; a task type only says how a result of its own moves the progress.</summary>
internal abstract class QuestModel<TResult, TConfig> : IQuestModel
    where TResult : IDailyQuestResult
    where TConfig : QuestTaskConfig
{
    [Inject] protected EventDispatcher Dispatcher { get; private set; } = null!;

    public QuestConfig QuestConfig => Config;

    public bool IsCompleted => Record.Complete;

    public bool IsCollected => Record.Collected;

    /// <summary>
    /// Compares with what was last shown, so it stays true until SaveLastProgress runs.
    /// </summary>
    public bool IsDirty => Record.LastProgress != GetProgress();

    public QuestRecord Record { get; private set; } = null!;

    protected QuestConfig Config { get; private set; } = null!;

    protected IQuestTracker Tracker { get; private set; } = null!;

    protected TConfig? TaskConfig => (TConfig?)Config.Task;

    public void Initialize(QuestConfig config, QuestRecord record, IQuestTracker tracker) =>
        (Config, Record, Tracker) = (config, record, tracker);

    public int GetTarget() => Config.GetTarget(Record.Difficulty);

    /// <summary>
    /// A record can be completed without its progress being raised, as the cheats do, so a complete
    /// quest reads as its full target.
    /// </summary>
    public int GetProgress() => Record.Complete ? GetTarget() : Record.Progress;

    public QuestDifficulty GetDifficulty() => Record.Difficulty;

    public int GetLastProgress() => Record.LastProgress;

    public void SaveLastProgress() => Record.LastProgress = GetProgress();

    public bool TryApply(IDailyQuestResult result)
    {
        // The finish second itself still counts.
        if (Record.Complete || result is not TResult own || TimeMachine.NowSeconds() > Record.FinishTimestamp)
            return false;

        Apply(own);
        if (Record.Progress < GetTarget())
            return true;

        // Apply may overshoot: 12 of 10 is stored as 10. The record is complete before the event
        // goes out, so listeners read the final state.
        Record.Progress = GetTarget();
        Record.Complete = true;
        Tracker.TrackComplete(Config, Record.Difficulty);
        Dispatcher.Dispatch(new DailyQuestEvent(DailyQuestEvent.QUEST_COMPLETED));
        return true;
    }

    public void Collect(int amount, string source)
    {
        Record.Progress = GetTarget();
        Record.Collected = true;
        Tracker.TrackCollect(Config, Record.Difficulty, amount, source);
        Dispatcher.Dispatch(new DailyQuestEvent(DailyQuestEvent.QUEST_COLLECTED));
    }

    protected abstract void Apply(TResult result);
}
