/*
 * IPictureLevelInfo reports one of these board sizes; they are declared in ascending order, so a
 * numeric comparison follows size.
 */
namespace Game.Levels;

internal enum BoardSize
{
    XS,
    S,
    M,
    L,
    XL,
    XXL,
}
