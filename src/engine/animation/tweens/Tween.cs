namespace Gemlace.Engine;

public enum LoopType
{
    Restart,

    /// <summary>Every second play runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over time. It plays from the moment it is made, first moving in the next animation phase, and is over once
/// it completes, is killed, or its target is destroyed. Set it up through <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    // Sums of sixtieths fall a hair short of round numbers.
    private protected const double Tolerance = 1e-5;

    private double _time = double.NegativeInfinity;
    private int _loopsDone;
    private bool _isStarted;
    private AmbientTime _owed;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0, duration);
        Tweens.Add(this);
    }

    /// <summary>Of one play.</summary>
    public float Duration { get; private protected set; }

    /// <summary>With all loops.</summary>
    public float TotalDuration => Loops == Forever ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds played.</summary>
    public float Elapsed => (float)Math.Max(0, Math.Min(_time, TotalDuration));

    /// <summary>What it animates: the key for <see cref="Tweens.Kill"/>. When an engine object, its destruction ends the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>True until it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>It has reached its end, as opposed to having been killed on the way.</summary>
    public bool IsComplete { get; private set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal float Overshoot { get; set; } = Eases.Overshoot;

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal bool IsUnscaled { get; set; }

    internal IDestroyable? Link { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    internal virtual bool HasOwner => Link is not null || Target is IDestroyable;

    internal virtual bool IsOrphaned => Link is { IsDestroyed: true } || Target is IDestroyable { IsDestroyed: true };

    /// <summary>Jumps to the end, with all callbacks. An endless tween has no end and just stops.</summary>
    public void Complete() => Kill(complete: true);

    public void Kill(bool complete = false)
    {
        if (complete && Loops != Forever && !IsComplete)
            SeekSafely(TotalDuration);
        if (!IsActive)
            return;

        IsActive = false;
        Tweens.Remove(this);
        OnKilled();
        Log.Guard(Killed);
        _ended?.TrySetResult();
    }

    /// <param name="movesAmbient">Whether ambient motion moves in this frame; see <see cref="Redraw.MovesAmbient"/>.</param>
    internal void Advance(bool movesAmbient)
    {
        // What loops for ever is ambient motion, which a screen at rest draws at a lower rate and moves only then.
        var isAmbient = Loops == Forever;
        if (_owed.Take(IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime, movesAmbient || !isAmbient, out var seconds))
        {
            using var ambient = Redraw.Ambient(isAmbient);
            if (IsActive)
                SeekSafely(Math.Min(Math.Max(_time, 0) + seconds, TotalDuration));
        }

        if (IsComplete || IsOrphaned)
            Kill();
    }

    /// <summary>Shows the state at a time. Only a sequence whose ease overshoots passes a time outside the tween's own.</summary>
    internal void Seek(double time)
    {
        if (!IsActive || IsOrphaned || time == _time)
            return;

        _time = time;
        if (!_isStarted)
        {
            _isStarted = true;
            Begin();
        }

        var isAtEnd = time >= TotalDuration - Tolerance;
        var loop = LoopAt(time);
        FinishLoopsBefore(loop);
        if (!IsActive)
            return;

        Show(loop, Duration == 0 || (isAtEnd && time <= TotalDuration + Tolerance) ? 1 : (float)(time / Duration - loop));
        if (!isAtEnd || IsComplete || !IsActive)
            return;

        IsComplete = true;
        Log.Guard(Completed);
    }

    /// <summary>Back to the start without callbacks, ready to play again with the same values.</summary>
    internal void Rewind()
    {
        if (!_isStarted || !IsActive || IsOrphaned)
            return;

        ShowStart();
        _time = double.NegativeInfinity;
        _loopsDone = 0;
        IsComplete = false;
    }

    /// <summary>Once, on the first step: the moment to read start values.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Apply(float progress);

    private protected virtual void ShowStart() => Apply(0);

    private protected virtual void OnKilled() { }

    private void SeekSafely(double time)
    {
        try
        {
            Seek(time);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    private int LoopAt(double time)
    {
        var last = Loops == Forever ? int.MaxValue : Loops - 1;
        return Duration == 0 ? Math.Max(0, Loops - 1) : (int)Math.Clamp(time / Duration, 0, last);
    }

    private void FinishLoopsBefore(int loop)
    {
        while (_loopsDone < loop && IsActive)
        {
            Show(_loopsDone++, 1);
            if (!RunsBackwards(_loopsDone) && IsActive)
                ShowStart();
        }
    }

    private bool RunsBackwards(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private void Show(int loop, float fraction)
    {
        var t = RunsBackwards(loop) ? 1 - fraction : fraction;
        var inside = Mathf.Clamp01(t);
        Apply(Ease.Evaluate(inside, Overshoot) + (t - inside));
    }
}
