namespace Game.Museum;

/// <summary>The room's scroll view, which tells the window when a drag begins and ends, and can be held still.</summary>
internal sealed class ScrollController : ScrollRect
{
    public event Action? OnDragBegin;

    public event Action? OnDragEnd;

    /// <summary>Drags are ignored, though their start and end still pass.</summary>
    public bool LockScroll { get; set; }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        OnDragBegin?.Invoke();
        base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        OnDragEnd?.Invoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!LockScroll)
            base.OnDrag(pointer);
    }
}
