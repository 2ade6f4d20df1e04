/*
 * Turns the counter's star snapshots into a bar fill and lit or lost stars. Construct takes the
 * board as the counter or hides the node; OnEnable subscribes and draws the current state at once,
 * and later changes arrive through OnChanged. An animated change measures the star positions, then
 * runs a tween whose steps put stars out as the fill passes them. OnDisable unsubscribes and kills
 * the tween.
 */
using Game.CoreKernel.Gemlace.Controllers;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The bar that drains with every move. A star goes out when the fill passes below it.</summary>
internal sealed partial class StarProgressView : Component
{
    private const string IDLE = "Idle";
    private const string PULSE = "Pulse";

    internal required Node _ordinaryLayout;
    internal required Node _alwaysThreeStarsLayout;
    internal required ProgressBar _progressBar;
    internal required Node _fillArea;
    internal required IReadOnlyList<StarProgressStarView> _stars;
    internal required AudioReference _starLostSound;
    internal required Animator _scaleAnimator;
    internal float _fillDuration = 0.25f;

    private ILevelMovesCounter? _counter;
    private IAudioManager _audioManager = null!;
    private Tween? _fill;
    private float[] _starPositions = [];

    /// <summary>Each star owns an equal share of the progress, and the stretch of the bar from itself to the next.</summary>
    public static float GetFill(float progress, IReadOnlyList<float> starPositions)
    {
        // Needs at least one position. With stars at 0.1, 0.4 and 0.7, progress 0.5 gives scaled
        // 1.5 and index 1, so the fill lies halfway from 0.4 to 0.7, at 0.55. Progress 1 gives
        // scaled 3; the index is held at 2 and the fill reaches 1.
        var count = starPositions.Count;
        var scaled = Mathf.Clamp01(progress) * count;
        var index = Math.Min((int)scaled, count - 1);
        return Mathf.Lerp(starPositions[index], index + 1 < count ? starPositions[index + 1] : 1, scaled - index);
    }

    protected override void OnEnable()
    {
        if (_counter is null)
            return;

        _counter.Changed += OnChanged;
        // Passing the current state on both sides, without animation, catches up with changes
        // missed while disabled.
        OnChanged(_counter.State, _counter.State, animate: false);
    }

    protected override void OnDisable()
    {
        _counter?.Changed -= OnChanged;
        StopAnimations();
    }

    [Inject]
    private void Construct(GameplayManager gameplayManager, IAudioManager audioManager)
    {
        _audioManager = audioManager;
        if (gameplayManager.BoardController is { IsMetaStarProgressionEnabled: true } board)
            _counter = board;
        else
            Node.SetActive(false);
    }

    private void OnChanged(StarProgressSnapshot previous, StarProgressSnapshot current, bool animate)
    {
        // A tween still running from an earlier change would keep writing its older target over
        // the new one.
        StopAnimations();
        _ordinaryLayout.SetActive(Counts(current));
        _alwaysThreeStarsLayout.SetActive(current.IsAlwaysThreeStars);
        if (!Counts(current))
            return;

        _starPositions = [.. _stars.Select(PositionOf)];
        var target = GetFill(current.NormalizedProgress, _starPositions);
        if (!animate || !Counts(previous))
        {
            _progressBar.UpdateValue(target);
            foreach (var (index, star) in _stars.Index())
                star.SetActiveStar(index < current.CurrentStars);
            return;
        }

        if (current.NormalizedProgress < previous.NormalizedProgress)
            _scaleAnimator.Play(PULSE, 0, 0);
        _fill = Tweens.Float(_progressBar.Value, target, _fillDuration, value => UpdateProgress(value, current.CurrentStars)).SetUnscaled();

        static bool Counts(StarProgressSnapshot state) => state is { IsActive: true, IsAlwaysThreeStars: false };
    }

    private void UpdateProgress(float value, int currentStars)
    {
        _progressBar.UpdateValue(value);
        for (var index = _stars.Count - 1; index >= currentStars; index--)
        {
            // Lose returns false for a star already out, so the sound is not repeated on later
            // tween steps.
            if (value < _starPositions[index] && _stars[index].Lose())
                _audioManager.PlaySound(_starLostSound, DestroyToken);
        }
    }

    /// <summary>
    /// The star's centre as a share of the fill area's width, from 0 at the left edge to 1 at the
    /// right, which is the scale GetFill works in.
    /// </summary>
    private float PositionOf(StarProgressStarView star) =>
        Mathf.InverseLerp(_fillArea.Rect.X, _fillArea.Rect.XMax, star.Node.RectIn(_fillArea).Center.X);

    private void StopAnimations()
    {
        _fill?.Kill();
        _fill = null;
        if (_scaleAnimator.IsActiveAndEnabled)
            _scaleAnimator.Play(IDLE, 0, 0);
    }
}
