/*
 * Looks up a level's saved record by ID; callers must be ready for null in its place.
 */
namespace Game.Levels;

internal interface ILevelRecordProvider
{
    ILevelRecord? GetLevel(int levelID);
}
