/*
 * The four layers that a mechanic's configuration can name, numbered 0 to 3.
 */
namespace Game.CoreKernel.Mechanics;

internal enum MechanicLayer
{
    Background = 0,
    Default = 1,
    Foreground = 2,
    Overlay = 3,
}
