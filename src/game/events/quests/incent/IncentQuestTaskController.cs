using Game.Gallery;
using Game.Quests;

namespace Game.IncentQuests;

/// <summary>Reports the gallery stage that the player has reached, wherever the gallery's progression lives.</summary>
internal sealed class IncentQuestTaskController(
    IDailyQuestTaskDispatcher taskDispatcher, GalleryProgressionManager progressionManager, IncentQuestTaskManager taskManager)
{
    [EventHandler(GameStateEvent.CHANGE, priority: 100)]
    [EventHandler(MetaGalleryEvent.STAGE_UNLOCKED)]
    [EventHandler(IncentQuestEvent.UPDATED)]
    public void OnStageChanged()
    {
        if (taskManager.IsActive)
            taskDispatcher.DispatchResult(new IncentReachStageTaskResult(progressionManager.ReachedStage));
    }
}
