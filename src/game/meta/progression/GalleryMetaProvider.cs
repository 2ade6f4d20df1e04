/*
 * Supplies the gallery's container and state config, and on profile load sets up progression, then
 * the board, then the replaying levels.
 */
using Game.Meta;
using Game.Replay;

namespace Game.Gallery;

internal sealed class GalleryMetaProvider(
    GameStateConfig config,
    Container container,
    GalleryProgressionManager progression,
    BoardViewContext board,
    IReplayingLevelsManager replayingLevels) : IMetaProvider
{
    public Container Container => container;

    public GameStateConfig GetConfig() => config;

    [EventHandler(ProfileEventSignal.LOADED, priority: -1000)]
    public void Initialize()
    {
        // Progression handles the same event itself; a second call for one record returns early.
        progression.Initialize();
        board.Initialize();
        replayingLevels.Initialize();
    }
}
