namespace Gemlace.Engine;

/// <summary>
/// What is asked for along one axis: the least size, the size wanted, a weight in sharing out spare room, and the most
/// it may be given. A negative value leaves that question to the node's other components.
/// </summary>
public readonly record struct LayoutSize(
    float Min = LayoutSize.Unset, float Preferred = LayoutSize.Unset, float Flexible = LayoutSize.Unset, float Max = LayoutSize.Unset)
{
    public const float Unset = -1;

    public static LayoutSize None => new(Unset, Unset, Unset);

    /// <summary>A size no larger than the maximum, where there is one.</summary>
    public float Cap(float size) => Max >= 0 ? MathF.Min(size, Max) : size;
}
