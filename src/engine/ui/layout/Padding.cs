/*
 * Holds the space kept free on each side of a layout and answers for it by axis.
 */
namespace Gemlace.Engine;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>
    /// Each value applies to both sides, so a horizontal of 10 makes Horizontal 20.
    /// </summary>
    public Padding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Padding(float all) => new(all, all);

    public float Total(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    /// <summary>The side from which a layout starts: left or top.</summary>
    public float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;
}
