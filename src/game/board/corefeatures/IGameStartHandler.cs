using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.CoreFeatures;

/// <summary>A feature with something to show once the board's intro is over, before play begins.</summary>
internal interface IGameStartHandler
{
    Task OnGameStart(BoardView? boardView, CancellationToken cancellationToken);
}
