namespace Gemlace.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen, in screen pixels with y up. <see cref="Delta"/> is how far it moved in this frame.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public bool IsDown => Phase != TouchPhase.Ended;
}
