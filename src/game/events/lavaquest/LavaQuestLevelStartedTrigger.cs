namespace Game.LavaQuest;

/// <summary>An attempt to start a level of the race is over.</summary>
internal sealed class LavaQuestLevelStartedTrigger : Trigger
{
    [EventHandler(LoadableLavaQuestEvent.LEVEL_STARTED)]
    private void OnLevelStarted() => Fire();
}
