/*
 * Plays the waves that lift the diamonds and set them down again, for the intro, a finished colour
 * and the win. Each raises its diamonds together with RaiseSelectedBlocks, then lets
 * _blocksAnimation land them in a wave whose step WaveStep limits by the size of the board.
 * LandTogether closes the landing for those still up. The intro runs once and is shared through
 * _selectedBlocksIntro, while a colour's wave and the win play on each call. When a wave fails or
 * is cancelled, the intro and the colour wave put their raised diamonds back before they rethrow.
 */
namespace Game.CoreKernel.Gemlace.View;

// The animations of the whole board: the intro, a finished colour and the win.
internal sealed partial class BoardView
{
    private const float WinRevealSeconds = 0.5f;

    internal float _winAnimationDelay = 0.3f;
    internal float _winRandomShineMaxInterval = 1;
    internal float _selectedIntroStartDelay = 0.3f;
    internal float _selectedIntroWaveDelay = 0.15f;
    internal float _selectedIntroWaveCompletionRatio = 1;

    /// <summary>Seconds in which a wave must have crossed the board; on a large one it runs faster.</summary>
    internal float _longestWave = float.PositiveInfinity;

    /// <summary>
    /// Null until an intro is first asked for. It is kept after a success, so later callers find it
    /// finished, and cleared after a failure, so the next call plays it anew.
    /// </summary>
    private CompletionSource? _selectedBlocksIntro;
    private RefusedTapMark? _refusedTapMark;
    /// <summary>
    /// The sparkles outlive AnimateWin, which does not await them; the next win or
    /// StopBackgroundWork ends them.
    /// </summary>
    private CancellationTokenSource? _randomShineTokenSource;

    /// <summary>Shakes what the player holds: the picked-up diamonds, or the shelf's when the shelf is picked.</summary>
    public void ShakeSelectedBlocks()
    {
        // A selected cell may have no view registered, and is then passed over.
        foreach (var block in Model.SelectedBlocks)
            GetBlock(block.Position)?.Shake();
        if (Model.Stash.IsSelected)
            StashView?.React(wait: false).Forget();
    }

    /// <summary>Marks the cell of a tap that the board refused. It rides on the board, so it stays on its cell.</summary>
    public void ShowRefusedTap(Vector2Int cell)
    {
        // One mark is made on the first refusal and moved for later ones; a new one is made only
        // if it is gone.
        if (!_refusedTapMark.IsAlive())
            _refusedTapMark = RefusedTapMark.Create(Node);
        _refusedTapMark!.PlayAt(CellToWorldPosition(cell));
    }

    /// <summary>Plays once for a fresh board. A later caller shares it, and its token ends only its own wait.</summary>
    public Task PlaySelectedBlocksIntro(CancellationToken token = default)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        // A resumed board has nothing to land, since CreateBlock raises diamonds only on a fresh
        // one.
        if (Model.HasRestoredRunState)
            return Task.CompletedTask;
        if (_selectedBlocksIntro is not null)
            return _selectedBlocksIntro.NewWaiter().WithCancellation(token);

        // The field is set before ShareIntro starts, because that runs at once up to its first
        // await and may already fail and clear it. Set afterwards, the field would keep a failed
        // intro for good. The local still lets this caller see the failure.
        var intro = _selectedBlocksIntro = new CompletionSource();
        // The first caller's token drives the animation itself, so cancelling it ends the intro
        // for all who share it.
        ShareIntro(intro, token).Forget();
        return intro.NewWaiter().WithCancellation(token);
    }

    public async Task AnimateWin(CancellationToken token = default)
    {
        UncoverBlocks();
        // A configured scale below 1 counts as 1, so the view aimed at is never smaller than the
        // grid.
        var overview = Rect.FromCenter(GridWorldRect.Center, GridWorldRect.Size * Math.Max(1, _viewConfig.WinZoomOutScale));
        var zoom = FitCamera(overview, _viewConfig.ZoomCurve, _viewConfig.ZoomDuration, token);
        _eventDispatcher.Dispatch(new BoardEvent(BoardEvent.WIN_REVEAL_STARTED));

        // Read before RevealAll starts, as that may change the answer.
        var wasDimmed = _segmentsTilemap.HasDimmedTiles;
        var reveal = Task.WhenAll(_segmentsTilemap.RevealAll(WinRevealSeconds), zoom);
        // With part of the board dimmed, the walls and the waves wait for the reveal and the zoom
        // to end; otherwise they all run side by side.
        if (wasDimmed)
            await reveal;
        ClearSegmentWalls();
        await Task.WhenAll(reveal, PlayWinWaves(token));
    }

    /// <summary>Lifts and lands those of the views that are at rest.</summary>
    public async Task PlayColorFillLandingWave(IEnumerable<BlockView?> views, CancellationToken token = default)
    {
        var blocks = views.OfType<BlockView>()
            .Where(view => view is { IsDestroyed: false, IsPlacementActive: false, IsSelected: false })
            .ToList();
        try
        {
            await RaiseSelectedBlocks(blocks, _selectedIntroStartDelay, token);
            await LandSelectedBlocks(blocks, token);
        }
        catch (Exception)
        {
            // Diamonds left hanging by the failure are put down, but only where RestsAtHome still
            // holds.
            foreach (var view in blocks.Where(RestsAtHome))
                view.ForceCollapse();
            throw;
        }

        // The board may have changed during the awaits, so the view must still be the one
        // registered at its cell, and the cell complete in the view's own colour. Being selected
        // does not rule it out, unlike in the filter above, since these views have just been
        // raised.
        bool RestsAtHome(BlockView view) =>
            view is { IsDestroyed: false, IsPlacementActive: false } && GetBlock(view.Model.Position) == view
            && Model.GetCell(view.Model.Position) is { } cell && cell.IsComplete() && cell.BlockType == view.BlockType;
    }

    private async Task ShareIntro(CompletionSource intro, CancellationToken token)
    {
        try
        {
            await PlaySelectedBlocksIntroAsync(token);
            intro.TrySetResult();
        }
        catch (Exception exception)
        {
            // Cleared before the waiters are told, so one that answers the failure with a new call
            // starts a fresh intro.
            _selectedBlocksIntro = null;
            _ = exception is OperationCanceledException ? intro.TrySetCanceled(token) : intro.TrySetException(exception);
        }
    }

    private async Task PlaySelectedBlocksIntroAsync(CancellationToken token)
    {
        // The intro also ends when the board is destroyed, whatever the caller's token says.
        using var source = CancellationTokenSource.CreateLinkedTokenSource(token, DestroyToken);
        using var inputLock = LockInput();
        var blocks = AllBlocks.Where(view => view.Model.BlockState == BlockState.Idle).ToList();
        try
        {
            await RaiseSelectedBlocks(blocks, _selectedIntroStartDelay, source.Token);
            await PlayLandingWave(blocks, IBoardItemView.IDLE, source.Token);
            // The diamonds are raised a second time, without a pause, so that after the wave they
            // all come down at once.
            await RaiseSelectedBlocks(blocks, 0, source.Token);
            await LandTogether(blocks, IBoardItemView.IDLE, source.Token);
        }
        catch (Exception)
        {
            // Stops whatever the other diamonds are still playing before they are set back, or it
            // could go on moving them.
            source.Cancel();
            foreach (var view in blocks.Where(view => view is { IsDestroyed: false, Model.BlockState: BlockState.Idle }))
                view.SetSelected(false);
            throw;
        }
    }

    private async Task PlayWinWaves(CancellationToken token)
    {
        var blocks = AllBlocks.ToList();
        await RaiseSelectedBlocks(blocks, _selectedIntroStartDelay, token);
        // The earlier sparkles end before new ones start. They run on this source and not on the
        // caller's token, so cancelling the win leaves them playing.
        var shine = CancellationUtil.CancelAndRenew(ref _randomShineTokenSource);
        _blocksAnimation.AnimateRandomSparkles(blocks, _winRandomShineMaxInterval, shine).Forget();
        await Task.WhenAll(
            LandSelectedBlocks(blocks, token), _blocksAnimation.AnimateWin(blocks, Model.Size.Y, WaveStep(_winAnimationDelay), token));
    }

    private static async Task RaiseSelectedBlocks(List<BlockView> blocks, float pause, CancellationToken token)
    {
        // With no diamonds there is no pause either.
        if (blocks.Count == 0)
            return;

        token.ThrowIfCancellationRequested();
        blocks.ForEach(view => view.Raise());
        // The pause runs alongside the lifting, so this takes the longer of the two and not their
        // sum.
        await Task.WhenAll([.. blocks.Select(view => view.WaitForStateApplied(token)), Wait.Seconds(pause, token)]);
    }

    private async Task LandSelectedBlocks(List<BlockView> blocks, CancellationToken token)
    {
        await PlayLandingWave(blocks, IBoardItemView.COLLAPSED, token);
        // Only those that the wave left selected still have to land.
        await LandTogether(blocks.FindAll(view => view.IsSelected), IBoardItemView.COLLAPSED, token);
    }

    private Task PlayLandingWave(List<BlockView> blocks, string restState, CancellationToken token) =>
        _blocksAnimation.AnimateSelectedLanding(
            blocks, Model.Size.Y, WaveStep(_selectedIntroWaveDelay), _selectedIntroWaveCompletionRatio, restState, token);

    // Every diamond lands, or the whole fails once they have all ended.
    private static async Task LandTogether(List<BlockView> blocks, string restState, CancellationToken token)
    {
        var landed = await Task.WhenAll(blocks.Select(view => view.PlayIntroLanding(restState, token)));
        if (!landed.All(static each => each))
            throw new OperationCanceledException(token);
    }

    /// <summary>
    /// With a longest wave of 0.8 and a delay of 0.022, a board of 10 by 10 allows 0.8 / 20 = 0.04
    /// and keeps 0.022, while one of 20 by 20 allows 0.8 / 40 = 0.02 and runs at that. The default
    /// of infinity leaves each delay as it is.
    /// </summary>
    private float WaveStep(float delay) => Math.Min(delay, _longestWave / (Model.Size.X + Model.Size.Y));
}
