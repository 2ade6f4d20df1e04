/*
 * Ties this mode to its configuration type; all behaviour comes from LevelMode<T>.
 */
namespace Game.Replay;

internal sealed class BlockedAreaCompleteAreaMode(BlockedAreaCompleteAreaModeConfig config, LevelModeRecord record)
    : LevelMode<BlockedAreaCompleteAreaModeConfig>(config, record);
