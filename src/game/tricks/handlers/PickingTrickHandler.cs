using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>A trick that holds the board and shows a hint while the player picks its target.</summary>
internal abstract class PickingTrickHandler<TTarget>(GameplayManager gameplayManager, WindowManager windowManager)
    : ISelectionTrickHandler
{
    private CancellationTokenSource? _tokenSource;

    protected BoardController Board => gameplayManager.BoardController;

    /// <summary>A pick or a move is under way.</summary>
    protected bool IsBusy => _tokenSource is not null || Board.InputLocked || !Board.IsStabilized;

    public abstract Task<bool> Activate();

    public abstract Task<bool> ActivateWithSelection(Vector2Int[] selection);

    public virtual void Deactivate() => _tokenSource?.Cancel();

    /// <summary>Ends cancelled when the player gives up.</summary>
    protected abstract Task<TTarget> Pick(BoardView view, CancellationToken token);

    protected abstract Task<Result<Void>> Apply(TTarget target, CancellationToken token);

    protected async Task<bool> PickAndApply<THint>(THint hint) where THint : WindowModel
    {
        var view = Board.View!;
        using var source = CancellationTokenSource.CreateLinkedTokenSource(view.DestroyToken);
        using var inputLock = Board.IncreaseInputLock();
        using var interactionLock = view.LockInteraction();

        TTarget target;
        _tokenSource = source;
        try
        {
            windowManager.Show(hint);
            target = await Pick(view, source.Token);
        }
        catch (OperationCanceledException)
        {
            Log.Info($"[{GetType().Name}] Activation cancelled");
            return false;
        }
        finally
        {
            _tokenSource = null;
            Dismiss(hint);
        }

        return await Board.ApplyTrick(() => Apply(target, source.Token));
    }

    // A hint that is still waiting for its turn would otherwise open after the pick, and stay.
    private void Dismiss(WindowModel hint)
    {
        if (windowManager.TryGet(hint, out _))
            windowManager.Hide(hint);
        else
            hint.Destroy();
    }
}
