namespace Game.Flasks;

/// <summary>Fires each time a checked Flasks shelf turns out wrong.</summary>
internal sealed class FlasksIncorrectStageCompletionTrigger : Trigger
{
    [EventHandler(LoadableFlasksEvent.INCORRECT_COMPLETION)]
    private void OnIncorrect() => Fire();
}
