using System.Numerics;

namespace Game.ScrollCamera;

/// <summary>The scroll and zoom camera moved, or an animated move ended.</summary>
internal sealed class ScrollEvent(string type, Vector3 worldPosition, Vector3 delta) : Event(type)
{
    public const string PERFORMED = "ScrollEvent.PERFORMED";
    public const string COMPLETED = "ScrollEvent.COMPLETED";

    public Vector3 WorldPosition { get; } = worldPosition;

    /// <summary>The movement of this step; zero when a move completes.</summary>
    public Vector3 Delta { get; } = delta;
}
