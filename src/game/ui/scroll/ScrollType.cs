/*
 * Tells vertical from horizontal scrolling; Vertical is the default value, 0.
 */
namespace Core.UI;

internal enum ScrollType
{
    Vertical,
    Horizontal,
}
