namespace Gemlace.Engine;

/// <summary>Finds and calls the handlers of an event.</summary>
public static class EventRoute
{
    /// <summary>The nearest node, from this one up, with an enabled handler of the kind.</summary>
    public static Node? FindHandler<T>(Node? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsActiveAndEnabled: true })
                    return node;
            }
        }

        return null;
    }

    /// <summary>The nearest handler, unless it scrolls across the movement and one further out scrolls along it.</summary>
    public static Node? FindHandler<T>(Node? start, Vector2 movement) where T : class
    {
        var nearest = FindHandler<T>(start);
        if (nearest?.Get<IScrollAxes>() is null)
            return nearest;

        for (var node = nearest; node is not null; node = FindHandler<T>(node.Parent))
        {
            if (node.Get<IScrollAxes>()?.Scrolls(movement.MainAxis()) == true)
                return node;
        }

        return nearest;
    }

    /// <summary>Calls every enabled handler of the kind on one node. A failure is logged and the others still hear.</summary>
    public static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        if (node is null)
            return;

        // Chosen beforehand: a click that closes its window must still reach the sound next to the button.
        foreach (var handler in node.Components.Where(component => component.IsActiveAndEnabled).OfType<T>().ToArray())
            Log.Guard(() => call(handler, pointer));
    }
}
