/*
 * The order matters: PointerEvent.PointerId computes -1, -2 and -3 from it.
 */
namespace Gemlace.Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
