namespace Game.Gallery;

/// <summary>The gallery has shown the player's progress.</summary>
internal sealed class MetaLevelUpdatedTrigger : ActionQueueTrigger
{
    [EventHandler(MetaGalleryEvent.UPDATED)]
    private void OnUpdated() => Fire();
}
