using Game.Quests;

namespace Game.DailyQuests;

internal sealed partial class DailyQuestMetaManager
{
    /// <summary>Draws today's quests from the day's pool, replacing those whose requirement fails.</summary>
    public async Task UpdateQuests()
    {
        await taskManager.LoadQuests();
        var day = GetCurrentDay();
        Profile.CurrentDay = day;
        var pools = Config.QuestPool;
        ClearTasksAndRewards();
        if (pools.Count == 0)
        {
            Log.Error($"{Tag} There are no quest pools to draw from");
            return;
        }

        // The day may lie before the activation day once the clock was set back.
        var pool = pools[(((day - Profile.ActivationDay) % pools.Count) + pools.Count) % pools.Count].Quests;
        // The end of the drawn day in local seconds, unlike the start time below, which is in Unix
        // seconds. The long literal keeps the sum and product out of int.
        var finish = (day + 1L) * TimeMachine.DAY_IN_S;
        var loaded = await LoadAll(pool);
        List<(int Index, QuestDifficulty Difficulty)> gaps = [];
        for (var i = 0; i < pool.Count; i++)
        {
            var entry = pool[i];
            if (checker.Check(loaded[entry.Quest].Task?.Requirement))
                Add(Profile.Quests.Count, entry.Quest, loaded[entry.Quest], entry.Difficulty);
            else
                gaps.Add((i, entry.Difficulty));
        }

        foreach (var (index, difficulty) in gaps)
            await FillGap(index, difficulty, loaded);

        Profile.StartTasksTimestamp = TimeMachine.NowUnixSeconds();
        sessionManager.Refresh();
        Log.Warning($"[Session] set start task {TimeText.Format(Profile.StartTasksTimestamp, TimeFormat.d_h_m_s_short)}");

        // Set only after the draw succeeds, so that a failed load leaves TryUpdateQuests free to
        // draw again the same day.
        Profile.IsQuestGranted = true;
        taskManager.ReloadQuests().Forget();
        dispatcher.Dispatch(new DailyQuestEvent(DailyQuestEvent.QUESTS_UPDATED));

        void Add(int index, QuestReference quest, QuestConfig config, QuestDifficulty difficulty)
        {
            // A slot left empty earlier makes the list shorter than the pool.
            Profile.InsertQuest(Math.Min(index, Profile.Quests.Count), new QuestRecord(quest, difficulty, finish));
            tracker.Track("daily_quest_initiate", config, difficulty);
        }

        async Task FillGap(int index, QuestDifficulty difficulty, Dictionary<QuestReference, QuestConfig> taken)
        {
            var all = Config.AllQuests;
            var r = all.Count == 0 ? 0 : Rng.Range(0, all.Count);
            // Starts at a random entry and wraps round, trying each once: of 5 entries, a start at
            // 3 gives 3, 4, 0, 1, 2. If none fits, the slot stays empty.
            for (var tried = 0; tried < all.Count; tried++, r = (r + 1) % all.Count)
            {
                var candidate = all[r];
                // The set also holds the pool quests that failed their requirement, so these are
                // not tried again.
                if (taken.ContainsKey(candidate))
                    continue;

                var config = await candidate.Load(CancellationToken);
                if (!checker.Check(config.Task?.Requirement))
                    continue;

                taken[candidate] = config;
                Add(index, candidate, config, difficulty);
                return;
            }
        }
    }

    public void ClearTasksAndRewards()
    {
        Profile.ClearQuests();
        Profile.IsQuestGranted = false;
        Profile.DayProgressLastValue = 0;
        Profile.DailyRewardGrantedIndex = 0;
        // Points belong to one day; the negative pack takes the balance to zero.
        if (GetDailyPoints() is var points and not 0)
            itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(Config.PointItem, -points), Source));
    }

    private async Task<Dictionary<QuestReference, QuestConfig>> LoadAll(IReadOnlyList<DailyQuestConfig.QuestData> pool)
    {
        if (pool.Select(entry => entry.Quest).Distinct().Count() != pool.Count)
            throw new InvalidOperationException($"{Tag} A quest pool lists one quest twice");

        // WhenAll returns configs in the order of the pool, which lets them be matched by index.
        var configs = await Task.WhenAll(pool.Select(entry => entry.Quest.Load(CancellationToken)));
        return pool.Select((entry, i) => (entry.Quest, configs[i])).ToDictionary(pair => pair.Quest, pair => pair.Item2);
    }
}
