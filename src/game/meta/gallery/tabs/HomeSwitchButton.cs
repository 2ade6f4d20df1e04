namespace Game.Gallery;

/// <summary>The gallery's own tab. Coming back to it shows whatever progress has been made meanwhile.</summary>
internal sealed class HomeSwitchButton : SwitchButton
{
    [Inject] private IActionQueue? _actionQueue;

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (active)
            _actionQueue?.Enqueue(GalleryMetaProgressActionPriority.ChangeProgress, new LevelProgressQueueAction());
    }
}
