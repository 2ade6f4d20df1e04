/*
 * Hands out a level by its index; the result is declared non-null, so callers get no null to test
 * for.
 */
namespace Game.Levels;

internal interface ILevelInfoProvider
{
    ILevelInfo GetLevel(int index);
}
