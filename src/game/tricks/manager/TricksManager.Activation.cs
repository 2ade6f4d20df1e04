namespace Game.Tricks;

// The one road to a handler, and paying for what it did.
internal sealed partial class TricksManager
{
    private Activation? _activeTrick;

    public bool IsTrickActive => _activeTrick is not null;

    /// <summary>Whether another trick than this one is at work, or waits for its pick, so that a press on this one is ignored.</summary>
    public bool IsOtherTrickActive(TrickConfigData trick) => _activeTrick is { } active && active.Handler.GetType() != trick.HandlerType;

    /// <summary>Uses a trick that the player holds, on the given cells if there are any. It never buys.</summary>
    public async Task<bool> TryUseTrickAsync(TrickConfigData trick, Vector2Int[]? selection = null)
    {
        if (IsTrickActive || !CanUseTrick(trick) || !CanConsumeTrick(trick))
            return false;

        var handler = FindHandler(trick) ?? throw new InvalidOperationException($"No handler is registered for {trick.HandlerType}.");
        if (selection is null)
            return await ActivateTrick(trick, handler, handler.Activate);
        if (handler is not ISelectionTrickHandler selective)
            throw new ArgumentException($"{trick.HandlerType} does not support a cell selection.", nameof(selection));
        return await ActivateTrick(trick, handler, () => selective.ActivateWithSelection(selection));
    }

    /// <summary>Starts the trick on the cells, buying one if need be. Answers whether it was started.</summary>
    public bool TryUseTrickWithSelection(TrickConfigData trick, Vector2Int[] selection)
    {
        if (IsTrickActive || FindHandler(trick) is not ISelectionTrickHandler handler)
            return false;
        if (!CanConsumeTrick(trick) && !RefillTrick(trick))
            return false;

        ActivateTrick(trick, handler, () => handler.ActivateWithSelection(selection)).Forget();
        return true;
    }

    private ITrickHandler? FindHandler(TrickConfigData trick) =>
        trickHandlers.FirstOrDefault(handler => handler.GetType() == trick.HandlerType);

    private Task Activate(TrickConfigData trick) =>
        FindHandler(trick) is { } handler ? ActivateTrick(trick, handler, handler.Activate) : Task.CompletedTask;

    private async Task<bool> ActivateTrick(TrickConfigData trick, ITrickHandler handler, Func<Task<bool>> activate)
    {
        var activation = _activeTrick = new Activation(handler);
        try
        {
            dispatcher.Dispatch(new TrickEvent(TrickEvent.ACTIVATED, handler));
            if (!await activate())
                return false;

            ConsumeTrick(trick);
            dispatcher.Dispatch(new TrickEvent(TrickEvent.USED, handler));
            return true;
        }
        finally
        {
            End(activation);
        }
    }

    private void ConsumeTrick(TrickConfigData trick)
    {
        var name = trick.AnalyticSourceName;
        itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(trick.Item, -1), TrickTransactionSource.LEVEL_USE));
        _usedCount[name] = _usedCount.GetValueOrDefault(name) + 1;
        axon?.Track("use_prop", new Dictionary<string, string> { ["prop_id"] = name });
    }

    private void SwitchOff(TrickConfigData trick)
    {
        if (_activeTrick is not { } activation || activation.Handler.GetType() != trick.HandlerType)
            return;

        activation.Handler.Deactivate();
        End(activation);
    }

    private void End(Activation activation)
    {
        // One that was switched off may end late, when another has taken its place.
        if (_activeTrick == activation)
            _activeTrick = null;
        dispatcher.Dispatch(new TrickEvent(TrickEvent.DEACTIVATED, activation.Handler));
    }

    /// <summary>One run of a handler, told from the next by its identity.</summary>
    private sealed class Activation(ITrickHandler handler)
    {
        public ITrickHandler Handler => handler;
    }
}
