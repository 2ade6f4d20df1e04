/*
 * Grades a level for ILevelInfo; Easy comes first and is therefore the enum's default value.
 */
namespace Game.Levels;

internal enum Difficulty
{
    Easy,
    Hard,
}
