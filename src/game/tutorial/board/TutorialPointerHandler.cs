/*
 * Turns its node's pointer callbacks into events, so that TutorialOverlay can take clicks without
 * implementing the pointer interfaces itself.
 */
namespace Game.Tutorials;

/// <summary>Passes the pointer's events on to whoever subscribes.</summary>
internal sealed class TutorialPointerHandler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action<PointerEvent>? PointerDown;

    public event Action<PointerEvent>? PointerUp;

    public event Action<PointerEvent>? PointerClick;

    public void OnPointerDown(PointerEvent pointer) => PointerDown?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => PointerUp?.Invoke(pointer);

    /// <summary>
    /// With no subscriber, as after the overlay's hide, the click is dropped.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => PointerClick?.Invoke(pointer);
}
