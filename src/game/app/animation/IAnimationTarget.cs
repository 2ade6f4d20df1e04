namespace Core.Animation;

/// <summary>A pose that a flight starts from or heads for. Angles are degrees in the plane.</summary>
internal interface IAnimationTarget
{
    Vector2 LocalPosition { get; }

    Vector2 Position { get; }

    float LocalEulerAngles { get; }

    float EulerAngles { get; }

    Vector2 LocalScale { get; }
}
