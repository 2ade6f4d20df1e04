/*
 * Passes LevelConfig.VERSION to the migration manager, so raising that constant also raises the
 * default migration target.
 */
namespace Game.Levels;

internal sealed class LevelVersionProvider : ILevelVersionProvider
{
    public int CurrentVersion => LevelConfig.VERSION;
}
