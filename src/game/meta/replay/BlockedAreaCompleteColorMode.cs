/*
 * Ties this mode to its configuration type; all behaviour comes from LevelMode<T>.
 */
namespace Game.Replay;

internal sealed class BlockedAreaCompleteColorMode(BlockedAreaCompleteColorModeConfig config, LevelModeRecord record)
    : LevelMode<BlockedAreaCompleteColorModeConfig>(config, record);
