namespace Game.Quests;

/// <summary>A live quest: its configuration and saved record, turning results into progress.</summary>
internal interface IQuestModel
{
    QuestConfig QuestConfig { get; }

    bool IsCompleted { get; }

    bool IsCollected { get; }

    /// <summary>The progress has moved since the player last saw it.</summary>
    bool IsDirty { get; }

    QuestRecord Record { get; }

    int GetProgress();

    int GetTarget();

    QuestDifficulty GetDifficulty();

    int GetLastProgress();

    void SaveLastProgress();

    void Initialize(QuestConfig config, QuestRecord record, IQuestTracker tracker);

    /// <summary>Answers whether the result was taken.</summary>
    bool TryApply(IDailyQuestResult result);

    void Collect(int amount, string source);
}
