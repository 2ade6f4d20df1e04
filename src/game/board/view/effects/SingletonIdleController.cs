/*
 * Lets one diamond without a like neighbour play an idle effect at random intervals. Tick adds up
 * its own clock and, a few times a second, either pauses, leaves the running effect alone, ends
 * it, or picks the next diamond through PlayNext. All the due times and cooldowns are measured on
 * that clock, which also advances while paused. The owner must call Tick regularly and Dispose at
 * the end.
 */
using Game.CoreKernel.Gemlace.Utils;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>Now and then makes one lone diamond wiggle or glint, so that the player doesn't overlook it.</summary>
internal sealed class SingletonIdleController(BoardModel model, BoardView boardView, SingletonIdleConfig config, Func<bool> canPlay)
    : IDisposable
{
    private const float CheckInterval = 0.2f;
    private const float ShortestDelay = 0.1f;
    private const float RetryDelay = 1;

    /// <summary>
    /// The time from which a diamond may play again. One that is missing here reads as 0 and is
    /// free at once.
    /// </summary>
    private readonly Dictionary<BlockView, float> _cooldowns = [];
    private readonly SpriteRenderer? _sparkle = config.Sparkle is null ? null : CreateSparkle(config.Sparkle, boardView.Node);
    private BlockView? _playing;
    /// <summary>
    /// Starts paused, so that the first permitted check draws the first delay; so does the first
    /// check after each pause.
    /// </summary>
    private bool _paused = true;
    private float _time;
    private float _nextCheckTime;
    private float _nextEffectTime;

    public void Tick(float deltaTime)
    {
        _time += deltaTime;
        if (_time < _nextCheckTime)
            return;

        _nextCheckTime = _time + CheckInterval;
        if (!config.Enabled || !canPlay())
        {
            Pause();
            return;
        }

        if (_paused)
        {
            _paused = false;
            _nextEffectTime = _time + RandomDelay(config.FirstDelay);
        }

        if (_playing is not null)
        {
            // An effect may run to its end, but is cut short once its diamond moves away, gains a
            // partner or is destroyed.
            if (_playing.IsAmbientIdlePlaying && IsEligible(_playing))
                return;

            StopPlaying();
            // The interval counts from the check that noticed the end, not from the start of the
            // effect.
            _nextEffectTime = _time + RandomDelay(config.Interval);
        }

        if (_time >= _nextEffectTime)
            PlayNext();
    }

    public void Pause()
    {
        StopPlaying();
        _paused = true;
    }

    public void Dispose()
    {
        // Comes before the clearing, because stopping an effect writes a cooldown.
        Pause();
        _cooldowns.Clear();
        _sparkle?.Node.Destroy();
    }

    private static SpriteRenderer CreateSparkle(Sprite sprite, Node parent)
    {
        var node = new Node("Singleton sparkle").Inactive();
        node.SetParent(parent);
        return node.Add(new SpriteRenderer { Sprite = sprite });
    }

    /// <summary>
    /// Tolerates odd ranges: (0, 0) gives 0.1, and the reversed (5, 2) gives 5.
    /// </summary>
    private static float RandomDelay(Vector2 range)
    {
        var min = Math.Max(ShortestDelay, range.X);
        return Rng.Range(min, Math.Max(min, range.Y));
    }

    /// <summary>
    /// Expects _playing to be null, which Tick ensures; otherwise a board without candidates would
    /// look as if it had one.
    /// </summary>
    private void PlayNext()
    {
        // Walked by index, column by column as the grid enumerates, so that the check each second makes no garbage.
        var views = boardView.BlockViews;
        var seen = 0;
        for (var x = 0; x < views.GetLength(0); x++)
        {
            for (var y = 0; y < views.GetLength(1); y++)
            {
                var view = views[x, y];
                // Picks evenly in one pass: the nth candidate replaces the choice with a chance of
                // 1/n. Of three, the first survives with 1/2 times 2/3, so 1/3. The draw must stay
                // the last condition, as it also counts the candidates.
                if (IsEligible(view) && _cooldowns.GetValueOrDefault(view!) <= _time && Rng.Range(0, ++seen) == 0)
                    _playing = view;
            }
        }

        if (_playing is null)
            _nextEffectTime = _time + RetryDelay;
        else
            _playing.PlayAmbientIdle(config, config.SparkleChance > Rng.Value ? _sparkle : null);
    }

    private void StopPlaying()
    {
        if (_playing is null)
            return;

        _playing.StopAmbientIdle();
        _cooldowns[_playing] = _time + RandomDelay(config.BlockCooldown);
        _playing = null;
    }

    /// <summary>
    /// The view must still be the one the board holds at its position, which rules out one that has
    /// been replaced there.
    /// </summary>
    private bool IsEligible(BlockView? view) =>
        view is { IsDestroyed: false, CanPlayAmbientIdle: true } && boardView.GetBlock(view.Model.Position) == view && IsLone(view);

    /// <summary>
    /// The diamond's own cell has to be able to group as well; otherwise it isn't lone but out of
    /// play.
    /// </summary>
    private bool IsLone(BlockView view)
    {
        var position = view.Model.Position;
        if (!Groups(position, view.BlockType))
            return false;

        var directions = BoardMatrixExtensions.Directions;
        for (var i = 0; i < directions.Count; i++)
        {
            if (Groups(position + directions[i], view.BlockType))
                return false;
        }

        return true;
    }

    private bool Groups(Vector2Int at, BlockType type) => model.GetCell(at) is { } cell && cell.BlockType == type && cell.CanGroup();
}
