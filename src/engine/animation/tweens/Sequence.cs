namespace Gemlace.Engine;

/// <summary>
/// Tweens and callbacks on one time line; fill it in the frame it is made. Its own ease, linear unless set, bends the
/// whole line, and one that overshoots carries the tweens at that end past their values.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;
    private double _position;

    public Sequence() : base(0) => Ease = Ease.Linear;

    internal override bool HasOwner => base.HasOwner || _steps.Exists(static step => step.Tween.HasOwner);

    // A step whose target is gone is skipped; the sequence itself ends once it has nothing left to move.
    internal override bool IsOrphaned => base.IsOrphaned
        || (_steps.Exists(static step => step.Tween.IsOrphaned)
            && !_steps.Exists(static step => step.Tween.HasOwner && !step.Tween.IsOrphaned));

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Plays the tween together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Tweens.After(0, callback));

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops == Forever)
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        Tweens.Remove(tween);
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float progress)
    {
        var previous = _position;
        _position = (double)progress * Duration;

        // In the direction of play, so that of two steps on one value the right one has the last word.
        for (var i = 0; i < _steps.Count && IsActive; i++)
        {
            var (start, tween) = _steps[_position >= previous ? i : _steps.Count - 1 - i];
            var time = _position - start;
            var mayUndershoot = start == 0;
            var mayOvershoot = start + tween.TotalDuration >= Duration - Tolerance;
            if (time < -Tolerance && previous - start < -Tolerance && !mayUndershoot)
                continue;

            time = mayUndershoot && tween.Duration > 0 ? time : Math.Max(time, 0);
            tween.Seek(mayOvershoot ? time : Math.Min(time, tween.TotalDuration));
        }
    }

    private protected override void ShowStart()
    {
        _position = 0;
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Rewind();
    }

    private protected override void OnKilled()
    {
        foreach (var step in _steps)
            step.Tween.Kill();
    }
}
