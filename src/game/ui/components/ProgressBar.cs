/*
 * Keeps a value and sizes the fill to that share of its parent's length along one axis. Changes,
 * at once or animated, go through the one-argument UpdateValue, which stores the value and calls
 * UpdateProgressFill, the step a subclass can replace. The size is worked out again on enabling
 * and when the rect changes, because it is absolute and does not follow the parent.
 */
namespace Core.UI;

internal enum ProgressBardDirection
{
    Horizontal,
    Vertical,
}

/// <summary>Whether an animation takes a set time, or runs at a set speed.</summary>
internal enum ProgressBarMode
{
    Duration,
    Speed,
}

/// <summary>Shows a value from 0 to 1 by sizing a fill within its parent.</summary>
internal class ProgressBar : Component
{
    private static readonly int FILL = Animator.Hash("Fill");

    internal required Node _fill;
    internal Animator? _fillAnimator;
    internal ProgressBardDirection _direction;
    internal ProgressBarMode _mode;
    internal float _duration = 0.5f;
    internal float _speed;

    public float Value { get; private set; }

    public void UpdateValue(float value)
    {
        Value = value;
        UpdateProgressFill(value);
    }

    public Task UpdateValue(float value, bool instantly, Action<float>? onProgress = null, CancellationToken cancellationToken = default) =>
        UpdateValue(value, _duration, instantly, onProgress, cancellationToken);

    public async Task UpdateValue(
        float value, float duration, bool instantly = false, Action<float>? onProgress = null, CancellationToken cancellationToken = default)
    {
        if (instantly)
        {
            UpdateValue(value);
            return;
        }

        ReactFill(true);
        var start = Value;
        // Speed mode ignores the duration and goes by distance: from 0.2 to 0.8 at speed 0.5 takes
        // 1.2 seconds.
        var fillTime = _mode == ProgressBarMode.Speed ? Math.Abs(start - value) / _speed : duration;
        for (var left = fillTime; left > 0;)
        {
            // The fill may be destroyed during the wait below; the animation then ends quietly,
            // whereas a cancellation throws.
            if (_fill.IsDestroyed)
                return;

            cancellationToken.ThrowIfCancellationRequested();
            left -= Time.DeltaTime;
            // Blends from the fixed start, so the pace stays even: with 0.5 of 2 seconds left, the
            // factor is 0.75.
            UpdateValue(Mathf.Lerp(start, value, 1 - left / fillTime));
            onProgress?.Invoke(Value);
            await Wait.NextFrame(cancellationToken);
        }

        ReactFill(false);
    }

    public void ReactFill(bool status) => _fillAnimator?.SetBool(FILL, status);

    protected virtual void UpdateProgressFill(float fill)
    {
        var axis = _direction == ProgressBardDirection.Horizontal ? Axis.Horizontal : Axis.Vertical;
        // Only the drawn size is clamped: a Value of 1.2 fills the track and still reads 1.2.
        if (_fill.Parent is { } track)
            _fill.SetSize(axis, Mathf.Clamp01(fill) * track.Size.Along(axis));
    }

    // The track may have been resized while the bar was inactive.
    protected override void OnEnable() => UpdateProgressFill(Value);

    protected override void OnRectChanged() => UpdateProgressFill(Value);
}
