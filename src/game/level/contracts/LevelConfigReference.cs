/*
 * Narrows an asset reference to LevelConfig, so that ILevelConfigInfo can point to a level's asset
 * by GUID.
 */
namespace Game.Levels;

internal sealed class LevelConfigReference(string guid) : AssetReference<LevelConfig>(guid);
