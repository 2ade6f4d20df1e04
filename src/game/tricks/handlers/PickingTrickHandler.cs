using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>A trick that holds the board and shows a hint while the player picks its target.</summary>
internal abstract class PickingTrickHandler<TTarget>(GameplayManager gameplayManager, WindowManager windowManager)
    : ISelectionTrickHandler
{
    private CancellationTokenSource? _tokenSource;

    protected BoardController Board => gameplayManager.BoardController;

    /// <summary>A pick is under way, or the board takes no input. Moves under way are waited for.</summary>
    protected bool IsBusy => _tokenSource is not null || Board.InputLocked;

    public abstract Task<bool> Activate();

    public abstract Task<bool> ActivateWithSelection(Vector2Int[] selection);

    public virtual void Deactivate() => _tokenSource?.Cancel();

    /// <summary>Ends cancelled when the player gives up.</summary>
    protected abstract Task<TTarget> Pick(BoardView view, CancellationToken token);

    protected abstract Task<Result<Void>> Apply(TTarget target, CancellationToken token);

    /// <summary>Applies the trick on the target once the moves under way have ended.</summary>
    protected async Task<bool> ApplyWhenSettled(Func<Task<Result<Void>>> apply) =>
        await Board.UntilSettled() && await Board.ApplyTrick(apply);

    protected async Task<bool> PickAndApply<THint>(THint hint) where THint : WindowModel
    {
        var view = Board.View!;
        using var source = CancellationTokenSource.CreateLinkedTokenSource(view.DestroyToken);
        _tokenSource = source;
        if (!await Settle(source.Token))
        {
            _tokenSource = null;
            Dismiss(hint);
            return false;
        }

        using var inputLock = Board.IncreaseInputLock();
        using var interactionLock = view.LockInteraction();
        TTarget target;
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

    // The pick opens on a board at rest; a press made while diamonds still fly opens it once they have landed. The
    // player may put the trick away meanwhile.
    private async Task<bool> Settle(CancellationToken token)
    {
        try
        {
            return await Board.UntilSettled(token) && !Board.InputLocked;
        }
        catch (OperationCanceledException)
        {
            Log.Info($"[{GetType().Name}] Activation cancelled");
            return false;
        }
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
