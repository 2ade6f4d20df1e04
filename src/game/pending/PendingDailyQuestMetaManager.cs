/*
 * Finishes initialization at once with a completed task, doing no work.
 */
namespace Game.DailyQuests;

/// <summary>Sets no quests.</summary>
internal sealed class DailyQuestMetaManager
{
    public Task Initialize() => Task.CompletedTask;
}
