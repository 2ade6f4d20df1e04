namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The board's pointer relay: tells of a press and of every drag step over the board, and of the release.</summary>
internal sealed class PointerDownHandler : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>With the pointer's screen position.</summary>
    public event Action<Vector2>? OnPointerDownEvent;

    public event Action? OnPointerUpEvent;

    public void OnPointerDown(PointerEvent pointer) => OnPointerDownEvent?.Invoke(pointer.Position);

    public void OnDrag(PointerEvent pointer) => OnPointerDownEvent?.Invoke(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => OnPointerUpEvent?.Invoke();
}
