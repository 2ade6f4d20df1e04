using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

/// <summary>Has the gallery show what has changed since the player last saw it.</summary>
internal sealed class LevelProgressQueueAction : QueueAction
{
    [Inject] private BoardView _boardView = null!;
    [Inject] private BoardController _boardController = null!;

    protected override async Task Execute(CancellationToken token)
    {
        await Wait.Until(() => _boardView.IsInitialized, token);
        await _boardController.LookForChanges();
    }
}
