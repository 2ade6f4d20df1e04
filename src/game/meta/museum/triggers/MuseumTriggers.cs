/*
 * Turns museum events into triggers: each nested class listens for one MuseumEvent and calls Fire
 * when it comes, passing on nothing about the room or object concerned. The classes share no state
 * and do not depend on one another. Since configurations find them by name, renaming a class cuts
 * off whatever is bound to it.
 */
namespace Game.Museum;

/// <summary>The museum's moments that other features' configurations bind to, by their class names.</summary>
internal static class MuseumTriggers
{
    internal sealed class MuseumStartedTrigger : Trigger
    {
        [EventHandler(MuseumEvent.ACTIVATED)]
        private void OnActivated() => Fire();
    }

    internal sealed class MuseumRoomCompletedTrigger : Trigger
    {
        [EventHandler(MuseumEvent.ROOM_COMPLETED)]
        private void OnRoomCompleted() => Fire();
    }

    internal sealed class MuseumRoomLoadedTrigger : Trigger
    {
        [EventHandler(MuseumEvent.ROOM_LOADED)]
        private void OnRoomLoaded() => Fire();
    }

    internal sealed class MuseumItemCompletedTrigger : Trigger
    {
        [EventHandler(MuseumEvent.ITEM_COMPLETED)]
        private void OnItemCompleted() => Fire();
    }

    /// <summary>
    /// Answers ITEM_BUILD_COMPLETED, a separate event from the ITEM_COMPLETED that the trigger
    /// above answers, so the two are not interchangeable in a configuration.
    /// </summary>
    internal sealed class MuseumItemBuildCompletedTrigger : Trigger
    {
        [EventHandler(MuseumEvent.ITEM_BUILD_COMPLETED)]
        private void OnItemBuildCompleted() => Fire();
    }

    internal sealed class StartTutorialTrigger : Trigger
    {
        [EventHandler(MuseumEvent.START_TUTORIAL)]
        private void OnStartTutorial() => Fire();
    }

    internal sealed class MuseumItemSelectedTrigger : Trigger
    {
        [EventHandler(MuseumEvent.ITEM_SELECTED)]
        private void OnItemSelected() => Fire();
    }
}
