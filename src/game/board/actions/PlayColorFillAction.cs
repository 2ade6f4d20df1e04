/*
 * Goes through the active segment's colours, waits for the diamonds of a newly finished one to
 * land, marks it in the model and plays its sound and animation. The mark lives in the model's
 * ColorFilled, so separate runs of this action share it. Below the first level index, or without a
 * view, nothing is played or marked.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Celebrates each colour that has just been finished in the active segment, one after another and only once.</summary>
internal sealed class PlayColorFillAction : IAction<Void, Void>
{
    /// <summary>The saga's first levels are kept plain.</summary>
    public const int FirstLevelIndex = 11;

    private readonly BoardModel _model;
    private readonly BoardView? _view;
    private readonly int _levelIndex;

    public PlayColorFillAction(BoardModel boardModel, BoardView? boardView, int levelIndex)
    {
        _model = boardModel;
        _view = boardView;
        _levelIndex = levelIndex;
        if (boardView is not null)
            DiContext.Inject(this);
    }

    [Inject] private GemlaceAudioManager AudioManager { get; set; } = null!;

    public async Task<Result<Void>> Do(Result<Void> input, CancellationToken cancellationToken)
    {
        if (_levelIndex < FirstLevelIndex || _view is null)
            return new Void();

        // Held for the whole run, since the active segment may change during a wait and is
        // compared with this afterwards.
        var segmentIndex = _model.ActiveSegmentIndex;
        foreach (var (color, cells) in _model.GetSegmentColors(segmentIndex))
        {
            var filled = _model.ColorFilled[segmentIndex];
            if (!_model.IsNewlyFilled(segmentIndex, color, cells))
                continue;

            var positions = cells.ConvertAll(cell => cell.Position);
            // These views serve the wait only. They are looked up again for the celebration, as
            // the board may have changed meanwhile.
            var blocks = _view.GetBlocks(positions);
            if (blocks.Exists(IsLanding))
                await Wait.While(() => blocks.Exists(IsLanding), cancellationToken);

            // A later move's chain may have got further during the wait.
            if (_model.ActiveSegmentIndex != segmentIndex)
                break;

            if (!_model.IsNewlyFilled(segmentIndex, color, cells))
                continue;

            // Marked before the animation is awaited, so that a run started meanwhile finds the
            // colour already taken.
            filled[color] = true;

            // The last colour is left to the win animation.
            if (!_model.IsComplete())
                await Celebrate(_view, _view.GetBlocks(positions), () => filled[color] = false, cancellationToken);
        }

        return new Void();
    }

    /// <summary>
    /// A view that is gone counts as landed, so it cannot hold up the wait.
    /// </summary>
    private static bool IsLanding(BlockView block) => block.IsAlive() && block.IsPlacementActive;

    private async Task Celebrate(BoardView view, List<BlockView> blocks, Action onInterrupted, CancellationToken token)
    {
        try
        {
            AudioManager.Play(SoundType.ColorFilled);
            await Task.WhenAll([.. blocks.Select(block => block.PlayColorFill(token)), view.PlayColorFillLandingWave(blocks, token)]);
        }
        catch
        {
            // Cancellation or a failure takes the mark back, leaving the colour open to a later
            // celebration, and the exception still reaches the caller.
            onInterrupted();
            throw;
        }
    }
}
