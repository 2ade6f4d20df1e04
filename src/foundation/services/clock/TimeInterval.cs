/*
 * Duration units, largest first: TimeText walks them in this order.
 */
namespace Core;

public enum TimeInterval
{
    Day,
    Hour,
    Minute,
    Second,
}
