namespace Core.UI;

internal static class ScrollInertia
{
    /// <summary>Lets released content coast for one frame, losing a share of its speed. Returns false once it rests.</summary>
    public static bool Step(Node content, Axis axis, ref Vector2 velocity, float deceleration)
    {
        content.AnchoredPosition += velocity.Only(axis) * Time.DeltaTime;
        velocity *= 1 - deceleration;
        if (velocity.Length() < 1)
            velocity = Vector2.Zero;
        return velocity != Vector2.Zero;
    }
}
