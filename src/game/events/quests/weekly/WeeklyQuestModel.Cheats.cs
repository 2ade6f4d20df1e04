/*
 * Builds the developer commands of one active board and carries them out on its record, ladders
 * and event dispatcher. BuildCheats picks the WeeklyCheats instance for the model, and Lists lays
 * out the controls, whose callbacks store the chosen quest number, config and difficulty in
 * fields. The Complete and Replace buttons read those fields later, so the callbacks and the
 * buttons have to work on the same instance.
 */
using Game.DailyQuests;
using Game.Quests;

namespace Game.WeeklyQuests;

internal sealed partial class WeeklyQuestModel
{
    public IEnumerable<CheatList> Cheats => WeeklyCheats.BuildCheats(this);

    /// <summary>
    /// The developer's commands for a board. Kept for the run and made again when another board asks, as the board
    /// selector does, or when a board that ended is followed by a new one.
    /// </summary>
    internal sealed class WeeklyCheats(WeeklyQuestModel model)
    {
        private const string ShortPrefix = "QuestConfig_";

        private static readonly RunLocal<WeeklyCheats?> Cell = new();

        private int _currentIndex = 1;
        private string _questToReplace = "";
        private QuestDifficulty _questDifficulty = QuestDifficulty.Easy;

        public static WeeklyCheats? Instance
        {
            get => Cell.Value;
            set => Cell.Value = value;
        }

        public WeeklyQuestModel Model => model;

        public static IEnumerable<CheatList> BuildCheats(WeeklyQuestModel model)
        {
            // Reusing the instance keeps the chosen difficulty when the list is built again; the
            // quest number and the config to place are reset by Lists.
            if (Instance?.Model != model)
                Instance = new WeeklyCheats(model);
            return Instance.Lists();
        }

        private IEnumerable<CheatList> Lists()
        {
            // As an iterator this runs when the result is enumerated, so the check sees the
            // board's state at that moment.
            if (model is not { Record.IsActive: true, IsDisposed: false })
                yield break;

            var quests = model.Record.Quests;
            // Quest numbers start at 1. If the third quest is the first open one, FindIndex gives
            // 2 and the number is 3; if all are complete, it gives -1, the sum is 0 and the number
            // falls back to 1.
            _currentIndex = quests.ToList().FindIndex(quest => !quest.Complete) + 1 is var first and > 0 ? first : 1;
            List<CheatItem> items =
            [
                new CheatItem.Button("Reset day", model.UpdateQuests, CheatAction.Hide),
                new CheatItem.Text(DailyQuestCheatProvider.Label(model.Config.DailyProgressSettings.PointItem)),
                new CheatItem.GroupH(new CheatItem.IncrementInt(model.DailyProgressModel.GetPoints(), value => SetPoints(model.DailyProgressModel, value), 1, 5)),
                new CheatItem.Text(DailyQuestCheatProvider.Label(model.Config.WeeklyProgressSettings.PointItem)),
                new CheatItem.GroupH(new CheatItem.IncrementInt(model.WeeklyProgressModel.GetPoints(), value => SetPoints(model.WeeklyProgressModel, value), 1, 5)),
                new CheatItem.GroupH(
                    new CheatItem.Dropdown($"{_currentIndex}", quests.Select((quest, i) => (quest, i)).Where(pair => !pair.quest.Complete).Select(pair => $"{pair.i + 1}"), OnQuestIndexChanged),
                    new CheatItem.Button("Complete", CompleteQuest)),
                new CheatItem.Button("Complete All Quests", CompleteAllQuests),
            ];
            var configs = model.Config.Settings.Quests.Where(quest => quest is not null).ToList();
            if (configs.Count > 0)
            {
                // Preselected so that Replace works before the dropdown is touched.
                _questToReplace = ShortName(configs[0]);
                items.Add(new CheatItem.GroupH(
                    new CheatItem.Dropdown(_questToReplace, configs.Select(ShortName), text => _questToReplace = text),
                    new CheatItem.Dropdown($"{_questDifficulty}", model.Config.QuestSelectionDifficulties.Select(difficulty => $"{difficulty}"), OnQuestDifficultyChanged),
                    new CheatItem.Button("Replace", ReplaceQuest)));
            }

            yield return new CheatList("WeeklyQuest", items);
        }

        /// <summary>
        /// Serves as both the dropdown's label and the key by which ReplaceQuest finds the config
        /// again, so both must use it.
        /// </summary>
        private static string ShortName(QuestConfig quest) => quest.AssetName.Replace(ShortPrefix, "", StringComparison.Ordinal);

        private int SetPoints(WeeklyQuestProgressModel ladder, int value)
        {
            // The transaction carries the difference, not the target: with 12 points held, a value
            // of 15 applies +3 and 10 applies -2. The points are then read again, so the control
            // shows what is really held.
            model.ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ladder.PointItem, value - ladder.GetPoints()), "admin"));
            return ladder.GetPoints();
        }

        private string OnQuestIndexChanged(string text)
        {
            // Text that is no number keeps the former choice, which is returned to the control.
            if (int.TryParse(text, out var index))
                _currentIndex = index;
            return $"{_currentIndex}";
        }

        private string OnQuestDifficultyChanged(string text)
        {
            if (Enum.TryParse<QuestDifficulty>(text, out var difficulty))
                _questDifficulty = difficulty;
            return text;
        }

        private CheatAction CompleteQuest()
        {
            // A number that names no quest does nothing.
            if (model.Record.Quests.ElementAtOrDefault(_currentIndex - 1) is not { } quest)
                return CheatAction.None;

            // Only marks the quest finished; its reward is not paid here, so an uncollected quest
            // now counts as waiting.
            quest.Complete = true;
            model.Dispatcher.Dispatch(new DailyQuestEvent(DailyQuestEvent.QUEST_COMPLETED));
            return CheatAction.None;
        }

        private CheatAction CompleteAllQuests()
        {
            // All records are marked before the single event goes out, so listeners see the
            // finished board at once.
            foreach (var quest in model.Record.Quests)
                quest.Complete = true;
            model.Dispatcher.Dispatch(new DailyQuestEvent(DailyQuestEvent.QUEST_COMPLETED));
            return CheatAction.None;
        }

        private CheatAction ReplaceQuest()
        {
            var quests = model.Record.Quests.ToList();
            // Replaces the first slot of the chosen difficulty. Without such a slot, or without a
            // config of the chosen name, the record stays as it is.
            if (model.Config.Settings.Quests.FirstOrDefault(quest => quest is not null && ShortName(quest) == _questToReplace) is { } config
                && quests.FindIndex(quest => quest.Difficulty == _questDifficulty) is var index and >= 0)
            {
                // The new quest takes over the slot's finish time, so it ends with the rest of the
                // board.
                model.Record.ReplaceQuest(index, new QuestRecord(config.Reference, _questDifficulty, quests[index].FinishTimestamp));
                // Placing the play-time quest restarts the count, so that earlier play time does
                // not count towards it.
                if (config.Reference == model.Config.UpTimeQuest)
                {
                    model.Record.StartTasksTimestamp = TimeMachine.NowUnixSeconds();
                    model.SessionManager.Refresh();
                }
            }

            // The quest models are built from the records, so they must be rebuilt after a record
            // is replaced.
            model.InitializeQuests();
            return CheatAction.Hide;
        }
    }
}
