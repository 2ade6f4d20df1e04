/*
 * Keeps the held diamonds in shelf order in _blockViews, where a view belongs to the placeholder
 * at its own index, and flies them there. InsertBlocks files the new views, then starts
 * MoveStashBlock for those that make room and MoveBlock for the arrivals; MoveBlock alone
 * registers its flights in _insertions. A counted lock keeps RearrangeBlocks idle meanwhile, and a
 * last rearrangement after it catches views not yet at rest. RemoveBlock cancels a registered
 * flight before the caller takes the view over.
 */
namespace Game.CoreKernel.Gemlace.View;

// Diamonds flying into the shelf and along it.
internal partial class StashView
{
    private const int ShiftStagger = 25;
    private const float FitSeconds = 0.3f;

    /// <summary>Seconds for which an unknown diamond keeps its secret after landing.</summary>
    internal float _unknownRevealDelay = 0.3f;

    // A diamond belongs to at most one flight, and the newest wins.
    private readonly Dictionary<BlockView, CancellationTokenSource> _insertions = [];

    /// <summary>
    /// A count and not a flag, so that overlapping insertions and outside callers each hold a lock
    /// of their own.
    /// </summary>
    private int _rearrangeBlockersCount;

    /// <summary>Takes in diamonds that the caller has taken off the board, and ends when they have landed.</summary>
    public async Task InsertBlocks(IReadOnlyList<BlockView> blocks, CancellationToken token = default)
    {
        using var source = CancellationTokenSource.CreateLinkedTokenSource(token, ViewCancellationToken);
        source.Token.ThrowIfCancellationRequested();
        using (LockRearrangeScope())
        {
            // Worked out before InsertBlock reparents the views, after which none would look like
            // a stranger. Strangers get the landing punch.
            var strangers = blocks.Where(view => view.Node.Parent != _blocksContainer).ToHashSet();
            foreach (var view in blocks)
                InsertBlock(view);

            // Zip stops at the shorter list: a view beyond the last slot is held but gets no
            // flight.
            var places = _blockViews.Zip(_placeholders, (view, slot) => (View: view, Slot: slot)).ToList();
            // Reversed, so that the view furthest along leaves at once, the next after 25 and the
            // one before it after 50.
            var shifts = places
                .Where(place => !blocks.Contains(place.View) && !_insertions.ContainsKey(place.View) && !RestsIn(place.View, place.Slot))
                .Reverse()
                .Select((place, k) => MoveStashBlock(place.View, place.Slot, ShiftStagger * k, source.Token));
            var arrivals = places
                .Where(place => blocks.Contains(place.View))
                .Select((place, k) =>
                    MoveBlock(place.View, place.Slot, ViewConfig.BlocksMoveDelay * k, strangers.Contains(place.View), source.Token));
            // A flight overtaken by a newer one, or ended by RemoveBlock, must not fail the whole
            // insertion; only the cancellation of this call is thrown on.
            await Task.WhenAll(shifts.Concat(arrivals).Select(flight => flight.SuppressCancellation()));
            source.Token.ThrowIfCancellationRequested();
        }

        // Stands outside the scope, since under this call's own lock it would return without
        // moving anything.
        RearrangeBlocks(immediate: false, delayed: true, ViewCancellationToken).Forget();
    }

    /// <summary>Holds the view, behind the others of its colour, without moving it.</summary>
    public void InsertBlock(BlockView view)
    {
        // Taken out first, so that a view inserted again is not held twice.
        _blockViews.Remove(view);
        // With red, red, blue held, a new red goes to index 2 and blue moves to 3; a colour not
        // yet held goes to the end.
        var lastAlike = _blockViews.FindLastIndex(held => held.BlockType == view.BlockType);
        _blockViews.Insert(lastAlike < 0 ? _blockViews.Count : lastAlike + 1, view);
        view.Node.SetParent(_blocksContainer, keepWorldPose: true);
        view.SetSelected(BoardController?.Model.Stash.IsSelected ?? false);
    }

    /// <summary>Lets go of a view, which the caller then flies elsewhere.</summary>
    public void RemoveBlock(BlockView view)
    {
        if (!_blockViews.Remove(view))
            return;

        // MoveBlock takes its entry out before its source is disposed, so a source found here can
        // still be cancelled.
        if (_insertions.Remove(view, out var flight))
            flight.Cancel();
        view.RevealUnknown().Forget();
    }

    public void Clear()
    {
        // Loops over a copy, as RemoveBlock changes the list.
        foreach (var view in _blockViews.ToArray())
            RemoveBlock(view);
    }

    public void SetSelected(bool state)
    {
        _blockViews.ForEach(view => view.SetSelected(state));
        // Reads the selection from the model, not from the state passed in.
        ShowHeld();
    }

    /// <summary>Brings every diamond to its slot. While a lock is held it does nothing, now or later.</summary>
    public Task RearrangeBlocks(bool immediate, bool delayed, CancellationToken token = default)
    {
        if (BoardController is null || IsDestroyed || _rearrangeBlockersCount > 0)
            return Task.CompletedTask;

        var shifts = new List<Task>();
        foreach (var (index, (view, slot)) in _blockViews.Zip(_placeholders).Index())
        {
            if (_insertions.ContainsKey(view) || RestsIn(view, slot))
                continue;

            if (immediate)
                view.Node.Position = slot.Position;
            else
                shifts.Add(MoveStashBlock(view, slot, delayed ? ShiftStagger * index : 0, token).SuppressCancellation());
        }

        return Task.WhenAll(shifts);
    }

    public void LockRearrange() => _rearrangeBlockersCount++;

    /// <summary>
    /// Stops at zero: a surplus unlock would otherwise leave -1, and the next lock would block
    /// nothing.
    /// </summary>
    public void UnlockRearrange() => _rearrangeBlockersCount = Math.Max(0, _rearrangeBlockersCount - 1);

    public IDisposable LockRearrangeScope()
    {
        LockRearrange();
        return new Disposable(UnlockRearrange);
    }

    public Task UnlockAndRearrange(bool immediate, bool delayed, CancellationToken token = default)
    {
        UnlockRearrange();
        return RearrangeBlocks(immediate, delayed, token);
    }

    // Within a hundredth of a slot, as world positions on a large board carry rounding.
    private bool RestsIn(BlockView view, Node slot) =>
        !view.IsMovementActive && Vector2.Distance(view.Node.Position, slot.Position) < GetCellWordSize().X / 100;

    private float FitScale(BlockView view)
    {
        // The larger ratio wins, so the view covers the cell on both axes: a cell of 80 and a view
        // of 100 by 160 give 0.8 and 0.5, hence 0.8. Dividing by the container's scale turns that
        // into a local scale.
        var ratio = GetCellWordSize() / view.NativeSize;
        return Math.Max(ratio.X, ratio.Y) / _blocksContainer.LossyScale.X;
    }

    private async Task MoveBlock(BlockView view, Node slot, int delay, bool playLandingPunch, CancellationToken token)
    {
        using var source = CancellationTokenSource.CreateLinkedTokenSource(token, view.DestroyToken);
        var previous = _insertions.GetValueOrDefault(view);
        _insertions[view] = source;
        // Cancelled only once the new source is stored: the older flight may run its finally block
        // right here, and must find an entry that is not its own, or it would remove the newer
        // one.
        previous?.Cancel();
        try
        {
            view.SetUiLayer();
            await Task.WhenAll(
                view.MoveToTarget(slot, MoveType.ToStash, delay, source.Token, keepPivotPose: !playLandingPunch),
                view.ScaleTo(FitScale(view), FitSeconds, delay, source.Token));
            // What follows belongs to a landing, so a cancelled flight ends here. The entry stays
            // through reveal and punch, which keeps RearrangeBlocks off the view until then.
            source.Token.ThrowIfCancellationRequested();
            view.ReplaySelection();
            view.HapticReact();
            view.OnShelfPlace();
            if (view.Model.IsUnknown)
                await Reveal(view, source.Token);
            if (playLandingPunch)
                await view.PlayLandingPunch(source.Token);
        }
        finally
        {
            if (_insertions.GetValueOrDefault(view) == source)
                _insertions.Remove(view);
        }
    }

    private async Task Reveal(BlockView view, CancellationToken token)
    {
        await Wait.Seconds(_unknownRevealDelay, token);
        await view.RevealUnknown(token);
        view.PlayUnknownGemFx(token).Forget();
        view.Node.Scaled(FitScale(view));
    }

    private async Task MoveStashBlock(BlockView view, Node slot, int delay, CancellationToken token)
    {
        await view.MoveToTarget(slot, MoveType.ToStash, delay, token, keepPivotPose: true);
        // The view may have been destroyed or let go of during the flight.
        if (view.IsAlive() && _blockViews.Contains(view))
            view.ReplaySelection();
    }
}
