namespace Gemlace.Engine;

/// <summary>
/// What a pointer handler is told. Positions are in screen pixels. Each press has an object of its own, which stays
/// as it is after the release, so it can be kept and replayed.
/// </summary>
public sealed class PointerEvent
{
    public PointerButton Button { get; init; }

    /// <summary>-1, -2 and -3 for the left, right and middle button; ids from 0 up are left to touches.</summary>
    public int PointerId => -1 - (int)Button;

    public bool IsPrimary => Button == PointerButton.Left;

    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous event of this press.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>When the press went down, on the unscaled clock.</summary>
    public double PressTime { get; init; }

    /// <summary>1 for a lone press, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; set; } = 1;

    /// <summary>In wheel notches.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>What lies under the pointer now.</summary>
    public PointerHit? Hit { get; set; }

    /// <summary>The camera through which the pressed node is seen.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The node that heard the press and will hear the release.</summary>
    public Node? PressTarget { get; set; }

    /// <summary>The node that hears the drag. A handler may pass the rest of a drag on by changing it.</summary>
    public Node? DragTarget { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Whether the release may still be a click. A handler clears it to prevent one.</summary>
    public bool EligibleForClick { get; set; }

    public Vector2 WorldPosition => ToWorld(Position);

    internal Node? ClickTarget { get; set; }

    /// <summary>The click target's showing in which the press began.</summary>
    internal int ClickShowing { get; set; }

    public Vector2 PositionIn(Node space) => space.InverseTransformPoint(WorldPosition);

    public Vector2 DeltaIn(Node space) => space.InverseTransformVector(WorldPosition - ToWorld(Position - Delta));

    private Vector2 ToWorld(Vector2 screen) => (PressCamera ?? Hit?.Camera)?.ScreenToWorld(screen) ?? screen;
}
