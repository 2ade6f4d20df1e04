/*
 * Offers the missions' state and two actions, showing the window and resetting progress, as one
 * cheat list. The list is built at each reading, so its texts show the task manager as it was
 * then.
 */
using Game.Quests;

namespace Game.IncentQuests;

/// <summary>The developer's view of the missions.</summary>
internal sealed class IncentQuestCheatProvider(IncentQuestTaskManager taskManager, WindowManager windowManager) : ICheatProvider
{
    public int Priority => 100;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            List<CheatItem> items =
            [
                new CheatItem.Text($"Active: {taskManager.IsActive}, network: '{taskManager.Network}'"),
                new CheatItem.Button("Show window", () => windowManager.Show(new IncentQuestWindowModel("cheat")), CheatAction.Hide),
                new CheatItem.Button("Reset progress", ResetProgress, CheatAction.Hide),
            ];
            // One line for each mission, such as "name: 5/5 (completed)".
            items.AddRange(taskManager.Quests.Select(context => new CheatItem.Text(Describe(context.Quest))));
            yield return new CheatList("IncentQuest", items);
        }
    }

    private static string Describe(IQuestModel quest) =>
        $"{quest.QuestConfig.AssetName}: {quest.GetProgress()}/{quest.GetTarget()}{(quest.IsCompleted ? " (completed)" : "")}";

    private void ResetProgress()
    {
        // The records go first, so that the reload can't take up the old progress again.
        taskManager.Profile.ClearQuests();
        taskManager.Reload();
    }
}
