/*
 * Relays the pointer callbacks of its component as events that other objects can subscribe to, as
 * PlinkoPlungerObjectView does. With no subscriber, a callback does nothing.
 */
namespace Game.MiniGames.Plinko;

/// <summary>Hands the presses, drags and releases on its area to whoever listens.</summary>
internal sealed class PointerHandler : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public event Action<PointerEvent>? OnPointerDownEvent;

    public event Action<PointerEvent>? OnDragEvent;

    public event Action<PointerEvent>? OnPointerUpEvent;

    /// <summary>
    /// Drops the subscriptions of every listener, not just the caller's, so call it before adding
    /// your own.
    /// </summary>
    public void RemoveAllListeners() => (OnPointerDownEvent, OnDragEvent, OnPointerUpEvent) = (null, null, null);

    public void OnPointerDown(PointerEvent pointer) => OnPointerDownEvent?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => OnDragEvent?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => OnPointerUpEvent?.Invoke(pointer);
}
