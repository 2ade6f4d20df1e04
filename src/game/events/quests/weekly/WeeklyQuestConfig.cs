/*
 * Describes one weekly campaign as read-only data and answers the lookups WeeklyQuestModel makes
 * while it draws and refreshes a board. A draw picks a variant from a slot's template and a
 * difficulty, then asks GetRandomQuest for a pool entry that fits both and is not excluded. That
 * returns only a reference, which GetQuest turns into a config that may be null. Rewards depend on
 * difficulty alone, and the refresh price on how many refreshes were bought.
 */
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>One weekly campaign's board: its quests, how a day's board is drawn, its two ladders and its looks.</summary>
internal sealed class WeeklyQuestConfig : AssetReferenceDataAsset<WeeklyQuestReference>
{
    private readonly List<IRequirement> _activateRequirements = [];
    private readonly List<TriggerData> _activateTriggers = [];
    private readonly WeeklyQuestSettings _settings = new();
    private readonly WeeklyQuestRefreshSettings _refreshSettings = new();
    /// <summary>
    /// Order matters: a refresh redraws the quest at index i of the record with the template at
    /// index i.
    /// </summary>
    private readonly List<QuestSelectionTemplate> _questSelectionTemplates = [];
    /// <summary>
    /// Works as a bag: UpdateQuests copies it and removes one entry per successful pick, so a
    /// difficulty listed twice can be drawn twice before the bag runs out.
    /// </summary>
    private readonly List<QuestDifficulty> _questSelectionDifficulties = [];
    private readonly List<QuestData> _questPool = [];
    /// <summary>
    /// While this quest is on the board, swapping other quests leaves the start of play time alone;
    /// see ApplyUpTimeRule.
    /// </summary>
    private readonly QuestReference? _upTimeQuest;
    private readonly WeeklyQuestProgressSettings _dailyProgressSettings = new();
    private readonly WeeklyQuestProgressSettings _weeklyProgressSettings = new();
    private readonly WeeklyQuestVisual _visual = new();

    public IReadOnlyList<IRequirement> ActivateRequirements => _activateRequirements;

    public IReadOnlyList<TriggerData> ActivateTriggers => _activateTriggers;

    public WeeklyQuestSettings Settings => _settings;

    public IReadOnlyList<QuestSelectionTemplate> QuestSelectionTemplates => _questSelectionTemplates;

    public IReadOnlyList<QuestDifficulty> QuestSelectionDifficulties => _questSelectionDifficulties;

    public IReadOnlyList<QuestData> QuestPool => _questPool;

    public QuestReference? UpTimeQuest => _upTimeQuest;

    public WeeklyQuestProgressSettings DailyProgressSettings => _dailyProgressSettings;

    public WeeklyQuestProgressSettings WeeklyProgressSettings => _weeklyProgressSettings;

    public WeeklyQuestVisual Visual => _visual;

    public Type ModelType => typeof(WeeklyQuestModel);

    /// <summary>A random pool quest of that type and difficulty that is not excluded.</summary>
    public QuestReference? GetRandomQuest(WeeklyQuestType type, QuestDifficulty difficulty, IReadOnlyCollection<QuestReference> exclude)
    {
        // An entry with several difficulties is a candidate for each of them, and a quest entered
        // twice for the same type and difficulty is twice as likely.
        var candidates = _questPool.FindAll(entry => IsCandidate(entry, type, difficulty, exclude));
        if (candidates.Count > 0)
            return candidates[Rng.Range(0, candidates.Count)].Quest;

        // Callers take null as "leave this slot out" and go on, so this log is the only trace of a
        // pool that ran dry.
        Log.Error($"[WeeklyQuest] Can't find quest for type {type} and difficulty {difficulty}");
        return null;
    }

    /// <summary>Whether a draw of that type and difficulty would find a quest; asking logs nothing.</summary>
    public bool HasRandomQuest(WeeklyQuestType type, QuestDifficulty difficulty, IReadOnlyCollection<QuestReference> exclude) =>
        _questPool.Exists(entry => IsCandidate(entry, type, difficulty, exclude));

    private static bool IsCandidate(QuestData entry, WeeklyQuestType type, QuestDifficulty difficulty, IReadOnlyCollection<QuestReference> exclude) =>
        entry.Type == type && entry.Difficulties.Contains(difficulty) && !exclude.Contains(entry.Quest);

    public QuestConfig? GetQuest(QuestReference? reference) => _settings.GetQuest(reference);

    public int GetReward(QuestDifficulty difficulty) => _settings.GetReward(difficulty);

    /// <summary>
    /// The count is of refreshes already bought, so the first one asks with 0; false ends the
    /// refresh before any payment.
    /// </summary>
    public bool TryGetRefreshPrice(int refreshCount, out ConsumablePack? price) => _refreshSettings.TryGetRefreshPrice(refreshCount, out price);

    internal sealed class QuestSelectionTemplate
    {
        private readonly List<QuestSelectionVariant> _variants = [];

        public IReadOnlyList<QuestSelectionVariant> Variants => _variants;
    }

    internal sealed class QuestSelectionVariant
    {
        private readonly WeeklyQuestType _type;
        /// <summary>
        /// A share relative to the other variants of the template: weights 1 and 3 are drawn about
        /// one time and three times in four.
        /// </summary>
        private readonly int _weight;

        public WeeklyQuestType Type => _type;

        public int Weight => _weight;
    }

    internal sealed class QuestData
    {
        private readonly QuestReference _quest = null!;
        private readonly WeeklyQuestType _type;
        private readonly List<QuestDifficulty> _difficulties = [];

        public QuestReference Quest => _quest;

        public WeeklyQuestType Type => _type;

        public IReadOnlyList<QuestDifficulty> Difficulties => _difficulties;
    }
}
