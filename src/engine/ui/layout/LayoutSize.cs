namespace Gemlace.Engine;

/// <summary>
/// What is asked for along one axis: the least size, the size wanted, and a weight in sharing out spare room. A negative
/// value leaves that question to the node's other components.
/// </summary>
public readonly record struct LayoutSize(
    float Min = LayoutSize.Unset, float Preferred = LayoutSize.Unset, float Flexible = LayoutSize.Unset)
{
    public const float Unset = -1;

    public static LayoutSize None => new(Unset, Unset, Unset);
}
