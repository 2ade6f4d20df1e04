namespace Game.Gallery;

/// <summary>The gallery has shown a page being completed.</summary>
internal sealed class MetaStageCompletedTrigger : ActionQueueTrigger
{
    [EventHandler(MetaGalleryEvent.STAGE_COMPLETED)]
    private void OnStageCompleted() => Fire();
}
