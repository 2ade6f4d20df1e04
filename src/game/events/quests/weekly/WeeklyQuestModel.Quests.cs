/*
 * Fills the record with the day's quests and builds the playable models in _quests from it.
 * UpdateQuests draws a whole board, while the refresh methods redraw single slots through Swap.
 * Both work in two passes: a slot whose drawn quest can't be played goes into toChange, and
 * ReplaceQuests then fills it by difficulty alone. The exclude dictionary is shared by both passes
 * and gathers the quests on the board and those drawn, so that none is given twice. Once records
 * are replaced, InitializeQuests must run, or _quests still shows the old ones.
 */
using Game.Bank;
using Game.Quests;

namespace Game.WeeklyQuests;

// Drawing the day's board, keeping it playable, the paid refresh and the quests' rewards.
internal sealed partial class WeeklyQuestModel
{
    private const string Source = "weeklyquest";

    /// <summary>
    /// A snapshot: it must be taken again after exclude grows, or a quest just drawn could be drawn
    /// once more.
    /// </summary>
    private QuestReference[] Taken(Dictionary<QuestReference, QuestConfig?> exclude) => [.. exclude.Keys];

    public void UpdateQuests()
    {
        var today = GetCurrentDay();
        Record.CurrentDay = today;
        // Drops the old quests and the daily points, so whatever is still to be paid has to be
        // collected before this method is called.
        ClearTasksAndRewards();
        List<QuestDifficulty> difficulties = [.. Config.QuestSelectionDifficulties];
        Dictionary<QuestReference, QuestConfig?> exclude = [];
        List<(QuestDifficulty Difficulty, QuestReference Quest)> picks = [];
        foreach (var template in Config.QuestSelectionTemplates)
        {
            var variant = Weighted(template.Variants);
            // Once the bag is empty, the full list is used: with two difficulties and three
            // templates, the first two picks take one each and the third draws from both.
            var pool = difficulties.Count > 0 ? difficulties : Config.QuestSelectionDifficulties;
            var difficulty = pool.Count > 0 ? pool[Rng.Range(0, pool.Count)] : QuestDifficulty.Easy;
            var taken = Taken(exclude);
            variant = OrOneWithQuestsLeft(variant, template.Variants, difficulty, taken);
            // A template without variants or without a quest left adds no slot, and its difficulty
            // stays in the bag for the next template.
            if (variant is null || Config.GetRandomQuest(variant.Type, difficulty, taken) is not { } reference)
                continue;

            picks.Add((difficulty, reference));
            difficulties.Remove(difficulty);
            exclude[reference] = Config.GetQuest(reference);
        }

        // The end of the current day in seconds: day 3 gives 4 * 86400 = 345600. The long literal
        // keeps the product from overflowing an int.
        var finish = (today + 1L) * TimeMachine.DAY_IN_S;
        List<(int Index, QuestDifficulty Difficulty)> toChange = [];
        for (var i = 0; i < picks.Count; i++)
        {
            var (difficulty, reference) = picks[i];
            if (IsPlayable(exclude[reference]))
            {
                Record.AddQuest(new QuestRecord(reference, difficulty, finish));
                Tracker.Track("weekly_quest_task_initiate", exclude[reference]!, difficulty);
            }
            else
            {
                // A placeholder holds the slot, so the indices in toChange match those in the
                // record when ReplaceQuests runs.
                Record.AddQuest(new QuestRecord(new QuestReference(""), difficulty, finish));
                toChange.Add((i, difficulty));
            }
        }

        ReplaceQuests(toChange, exclude, finish);
        // A new day restarts play time whatever the board holds, unlike ApplyUpTimeRule, which
        // spares a board with the play-time quest.
        Record.StartTasksTimestamp = TimeMachine.NowUnixSeconds();
        SessionManager.Refresh();
        Log.Warning($"[Session] set start task {TimeText.Format(Record.StartTasksTimestamp, TimeFormat.d_h_m_s_short)}");
        Record.IsQuestGranted = true;
        // Comes before the event, so that listeners find the new models.
        InitializeQuests();
        Dispatcher.Dispatch(new DailyQuestEvent(DailyQuestEvent.QUESTS_UPDATED));
    }

    public void ClearTasksAndRewards()
    {
        Record.ClearQuests();
        Record.IsQuestGranted = false;
        // Only the daily ladder starts again; weekly points carry on through the days.
        DailyProgressModel.ClearProgress();
    }

    public void InitializeQuests()
    {
        // Runs first because a record without a config gets no model below.
        ReplaceMissingQuestConfigs();
        _quests.Clear();
        foreach (var record in Record.Quests)
        {
            // Also skips a quest without a task, so _quests can be shorter than Record.Quests and
            // an index in one need not fit the other.
            if (Config.GetQuest(record.Reference) is not { Task.ModelType: { } type } quest || !typeof(IQuestModel).IsAssignableFrom(type))
                continue;

            var model = (IQuestModel)Instantiator.Instantiate(type);
            model.Initialize(quest, record, Tracker);
            _quests.Add(model);
        }
    }

    /// <summary>Open quests whose requirement no longer holds give way to others of their difficulty.</summary>
    public void RefreshUnavailableQuests()
    {
        ReplaceMissingQuestConfigs();
        if (Record.Quests.Count == 0)
            return;

        // New quests take the first quest's finish time, so that the board still ends as one; the
        // empty board was ruled out above.
        var finish = Record.Quests[0].FinishTimestamp;
        var exclude = ExcludeBoard();
        List<(int Index, QuestDifficulty Difficulty)> toChange = [];
        for (var i = 0; i < Record.Quests.Count; i++)
        {
            var saved = Record.Quests[i];
            // A finished quest stays even if its requirement fails now, so its reward is not lost,
            // and a quest without a requirement has nothing to fail.
            if (Config.GetQuest(saved.Reference) is not { Task.Requirement: { } requirement } || saved.Complete || Checker.Check(requirement))
                continue;

            Swap(i, saved.Difficulty, exclude, finish, toChange);
        }

        ReplaceQuests(toChange, exclude, finish);
        ApplyUpTimeRule();
        InitializeQuests();
    }

    /// <summary>Pays the price and swaps the finished quests; without the price the bank opens.</summary>
    public bool TryRefreshCompletedQuests()
    {
        // A refresh that could swap nothing is not sold.
        if (!TryGetRefreshPrice(out var price) || !CanRefreshCompletedQuests())
            return false;

        var payment = new Transaction(PayloadGenerator.Generate(), TransactionType.Hard, price.Negate(), "weeklyquest_reset");
        // Both a failed check and a failed payment open the bank and leave the board and the
        // refresh count untouched.
        if (!ItemManager.Check(payment) || !ItemManager.Apply(payment))
        {
            BankManager.Show(Source, BankReason.Moar, BankOption.ShowClose);
            return false;
        }

        Tracker.TrackQuestReset("weekly_quest_reset", IsAutoOpen ? "auto" : "user", PayloadGenerator.Generate());
        RefreshCompletedQuests();
        // Raised only after a paid refresh, since it selects the next price: the first refresh is
        // priced with count 0, the second with 1.
        Record.RefreshCount++;
        InitializeQuests();
        return true;
    }

    /// <summary>
    /// Whether a refresh would swap at least one finished quest: the pool still holds a quest for its slot, of a type its
    /// slot may draw, and one that can be played in its place.
    /// </summary>
    public bool CanRefreshCompletedQuests()
    {
        var board = Taken(ExcludeBoard());
        // Slots beyond the last template are left out because RefreshQuestAt can't redraw them.
        for (var i = 0; i < Record.Quests.Count && i < Config.QuestSelectionTemplates.Count; i++)
        {
            var saved = Record.Quests[i];
            // The first test asks whether the slot's own types still have a quest, as Swap needs
            // one to go on. The second looks for a playable quest of any type, because
            // ReplaceQuests ignores type when the drawn one can't be played.
            if (saved.Complete
                && Config.QuestSelectionTemplates[i].Variants.Any(variant => Config.HasRandomQuest(variant.Type, saved.Difficulty, board))
                && Config.QuestPool.Any(entry => entry.Quest is not null && entry.Difficulties.Contains(saved.Difficulty) && !board.Contains(entry.Quest)
                    && IsPlayable(Config.GetQuest(entry.Quest))))
                return true;
        }

        return false;
    }

    public bool TryGetRefreshPrice([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ConsumablePack? price) =>
        Config.TryGetRefreshPrice(Record.RefreshCount, out price);

    public int GetReward(IQuestModel quest) => Config.GetReward(quest.GetDifficulty());

    public void CollectQuestReward(IQuestModel quest, TransactionContext context)
    {
        var amount = GetReward(quest);
        // The same amount goes to both ladders: a quest worth 20 gives 20 daily and 20 weekly
        // points.
        var reward = Reward.Of(new ConsumablePack(Config.DailyProgressSettings.PointItem, amount), new ConsumablePack(Config.WeeklyProgressSettings.PointItem, amount));
        RewardManager.StoreAndApply(new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, Source, context));
        quest.Collect(amount, IsAutoOpen ? "auto" : "user");
    }

    /// <summary>
    /// Pays from the record alone, so it also works for a quest whose config is gone and which has
    /// no model. It doesn't check the state: callers must pass only records that are complete and
    /// not collected.
    /// </summary>
    public void CollectQuestRewardInstant(QuestRecord record)
    {
        var amount = Config.GetReward(record.Difficulty);
        ItemManager.Apply(new Transaction(TransactionType.Game,
            [new ConsumablePack(Config.DailyProgressSettings.PointItem, amount), new ConsumablePack(Config.WeeklyProgressSettings.PointItem, amount)], Source));
        // Keeps the quest from being paid again by a later rollover or refresh.
        record.Collected = true;
    }

    public int GetUncollectedQuestsCount() => Record.Quests.Count(quest => quest is { Complete: true, Collected: false });

    private void RefreshCompletedQuests()
    {
        if (Record.Quests.Count == 0)
            return;

        var finish = Record.Quests[0].FinishTimestamp;
        // Holds the old quests too, so a slot can't draw the quest it is giving up.
        var exclude = ExcludeBoard();
        List<(int Index, QuestDifficulty Difficulty)> toChange = [];
        for (var i = 0; i < Record.Quests.Count; i++)
        {
            var saved = Record.Quests[i];
            if (!saved.Complete)
                continue;

            // The refresh's own price, or a purchase in the bank it opened, may have finished a quest just now.
            if (!saved.Collected)
                CollectQuestRewardInstant(saved);
            Swap(i, saved.Difficulty, exclude, finish, toChange);
        }

        // Runs after the whole loop, when exclude knows each quest drawn for the other slots.
        ReplaceQuests(toChange, exclude, finish);
        ApplyUpTimeRule();
    }

    private void Swap(int index, QuestDifficulty difficulty, Dictionary<QuestReference, QuestConfig?> exclude, long finish, List<(int, QuestDifficulty)> toChange)
    {
        // With nothing to draw, the slot keeps its present quest.
        if (RefreshQuestAt(index, Taken(exclude)) is not { } reference)
            return;

        // Entered even if it can't be played, so that later slots don't draw it in vain.
        var quest = exclude[reference] = Config.GetQuest(reference);
        if (IsPlayable(quest))
        {
            Record.ReplaceQuest(index, new QuestRecord(reference, difficulty, finish));
            Tracker.Track("weekly_quest_task_initiate", quest!, difficulty);
        }
        else
        {
            // The old record stays in place until ReplaceQuests finds another, and for good if it
            // finds none.
            toChange.Add((index, difficulty));
        }
    }

    private QuestReference? RefreshQuestAt(int index, IReadOnlyCollection<QuestReference> exclude)
    {
        if (index >= Config.QuestSelectionTemplates.Count)
            return null;

        var variants = Config.QuestSelectionTemplates[index].Variants;
        // The slot keeps its difficulty, and with it the reward; only the type is drawn anew.
        var difficulty = Record.Quests[index].Difficulty;
        return OrOneWithQuestsLeft(Weighted(variants), variants, difficulty, exclude) is { } variant
            ? Config.GetRandomQuest(variant.Type, difficulty, exclude)
            : null;
    }

    // A board and the quests drawn for it can use up every quest of one type and difficulty while the slot's other
    // types still have some: the slot then draws again among those, by weight, instead of staying as it was. Only a
    // slot for which no type has a quest left goes on to the draw, which reports it.
    private WeeklyQuestConfig.QuestSelectionVariant? OrOneWithQuestsLeft(WeeklyQuestConfig.QuestSelectionVariant? drawn,
        IReadOnlyList<WeeklyQuestConfig.QuestSelectionVariant> variants, QuestDifficulty difficulty, IReadOnlyCollection<QuestReference> exclude)
    {
        if (drawn is null || Config.HasRandomQuest(drawn.Type, difficulty, exclude))
            return drawn;

        var left = variants.Where(variant => Config.HasRandomQuest(variant.Type, difficulty, exclude)).ToList();
        return left.Count > 0 ? Weighted(left) : drawn;
    }

    private void ReplaceMissingQuestConfigs()
    {
        if (Record.Quests.Count == 0)
            return;

        Dictionary<QuestReference, QuestConfig?> exclude = [];
        List<(int Index, QuestDifficulty Difficulty)> toChange = [];
        for (var i = 0; i < Record.Quests.Count; i++)
        {
            var saved = Record.Quests[i];
            // A slot without an asset id names no config that could be missing.
            if (string.IsNullOrEmpty(saved.Reference?.AssetId))
                continue;

            // The dictionary also serves as a cache, null results included, so a reference is
            // looked up once.
            if (!exclude.TryGetValue(saved.Reference, out var quest))
                quest = exclude[saved.Reference] = Config.GetQuest(saved.Reference);
            if (quest is not null)
                continue;

            // Has to be paid now, because the record that says so is about to be replaced.
            if (saved is { Complete: true, Collected: false })
                CollectQuestRewardInstant(saved);
            toChange.Add((i, saved.Difficulty));
        }

        // Waits for the loop to end, so that exclude holds the whole board before the first
        // replacement is chosen.
        if (toChange.Count > 0)
            ReplaceQuests(toChange, exclude, Record.Quests[0].FinishTimestamp);
    }

    /// <summary>
    /// Gives each listed slot a playable quest of its difficulty, whatever its type. A slot for
    /// which none is found keeps its present record.
    /// </summary>
    private void ReplaceQuests(List<(int Index, QuestDifficulty Difficulty)> toChange, Dictionary<QuestReference, QuestConfig?> exclude, long finish)
    {
        foreach (var (index, difficulty) in toChange)
        {
            var candidates = Config.QuestPool.Where(entry => entry.Quest is not null && entry.Difficulties.Contains(difficulty)).ToList();
            if (candidates.Count == 0)
            {
                Log.Warning($"{Tag} No replacement quest found for difficulty {difficulty}");
                continue;
            }

            // Starts at a random entry and wraps round, so each candidate is tried at most once:
            // with 5 candidates and start 3 the order is 3, 4, 0, 1, 2.
            var start = Rng.Range(0, candidates.Count);
            for (var step = 0; step < candidates.Count; step++)
            {
                var reference = candidates[(start + step) % candidates.Count].Quest;
                var quest = Config.GetQuest(reference);
                if (exclude.ContainsKey(reference) || !IsPlayable(quest))
                    continue;

                // Entered at once, so the next slot in the list can't take the same quest.
                exclude[reference] = quest;
                Record.ReplaceQuest(index, new QuestRecord(reference, difficulty, finish));
                Tracker.Track("weekly_quest_task_initiate", quest!, difficulty);
                break;
            }
        }
    }

    // Play time counts from now once the board no longer holds the play-time quest.
    private void ApplyUpTimeRule()
    {
        // Restarting the count here would wipe the play time already gathered for that quest.
        if (Record.Quests.Any(quest => quest.Reference == Config.UpTimeQuest))
            return;

        Record.StartTasksTimestamp = TimeMachine.NowUnixSeconds();
        SessionManager.Refresh();
    }

    /// <summary>
    /// Maps each quest on the board to its config, or to null if the config is gone; such a quest
    /// is still excluded.
    /// </summary>
    private Dictionary<QuestReference, QuestConfig?> ExcludeBoard()
    {
        Dictionary<QuestReference, QuestConfig?> exclude = [];
        foreach (var saved in Record.Quests.Where(saved => !string.IsNullOrEmpty(saved.Reference?.AssetId)))
            exclude[saved.Reference] = Config.GetQuest(saved.Reference);
        return exclude;
    }

    /// <summary>
    /// True implies a quest that is not null, which the tracking calls rely on. A task without a
    /// requirement can be played at any time.
    /// </summary>
    private bool IsPlayable(QuestConfig? quest) => quest?.Task is { } task && (task.Requirement is null || Checker.Check(task.Requirement));

    private static WeeklyQuestConfig.QuestSelectionVariant? Weighted(IReadOnlyList<WeeklyQuestConfig.QuestSelectionVariant> variants)
    {
        if (variants.Count == 0)
            return null;

        // With weights 1 and 3 the sum is 4, and a random value of 0.5 gives r = 2. The first
        // weight is not above 2, so r drops to 1; the second, 3, is above 1 and is drawn.
        var r = Rng.Value * variants.Sum(variant => (double)variant.Weight);
        foreach (var variant in variants)
        {
            if (variant.Weight > r)
                return variant;
            r -= variant.Weight;
        }

        // Reached when no weight exceeds what is left of r, for instance when all weights are 0.
        return variants[^1];
    }
}
