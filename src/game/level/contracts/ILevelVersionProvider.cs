/*
 * Supplies the default target of LevelConfigMigrationManager, which finds implementations by type
 * scan and creates them through a parameterless constructor.
 */
namespace Game.Levels;

internal interface ILevelVersionProvider
{
    int CurrentVersion { get; }
}
