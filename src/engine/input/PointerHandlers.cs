namespace Gemlace.Engine;

// A component implements these to hear the pointer. An event starts at the front-most node under the pointer and climbs
// to the first node with an enabled handler for it. Enter and exit go to every node on the way.

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Heard by the node that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Heard when press and release both reach this node, unless another node has dragged in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Heard only on a node that also has an <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <inheritdoc cref="IBeginDragHandler"/>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Lets a carousel inside a list leave the list its own direction of drags and of the wheel.</summary>
public interface IScrollAxes
{
    bool Scrolls(Axis axis);
}
