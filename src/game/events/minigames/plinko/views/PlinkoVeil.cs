namespace Game.MiniGames.Plinko;

/// <summary>A dimming layer over the board that fades in and out; a new fade always stops the one before it.</summary>
internal class PlinkoVeil : Component
{
    internal required CanvasGroup _group;
    internal float _showDuration = 0.15f;
    internal float _hideDuration = 0.15f;
    internal float _defaultAlpha = 1;

    /// <summary>Fades in to the veil's own opacity, from the given one when there is one.</summary>
    public virtual Task Show(float? alpha = null, bool instant = false)
    {
        Tweens.Kill(_group);
        if (instant)
        {
            _group.Alpha = _defaultAlpha;
            return Task.CompletedTask;
        }

        if (alpha is { } from)
            _group.Alpha = from;
        return TweenColor(_group, _defaultAlpha, _showDuration, 0);
    }

    /// <summary>Fades out to the given opacity, clear when none is given.</summary>
    public virtual Task Hide(float? alpha = null, bool instant = false)
    {
        Tweens.Kill(_group);
        var targetAlpha = alpha ?? 0;
        if (!instant)
            return TweenColor(_group, targetAlpha, _hideDuration, 0);

        _group.Alpha = targetAlpha;
        return Task.CompletedTask;
    }

    /// <summary>Takes input, or lets it through to what lies below.</summary>
    protected void SetInteractable(bool on) => (_group.Interactable, _group.BlocksRaycasts) = (on, on);

    /// <summary>Waits, then fades; ends with the fade, or when a later fade stops it.</summary>
    protected static async Task TweenColor(CanvasGroup group, float targetAlpha, float duration, float delay)
    {
        if (delay > 0 && !await Wait.Seconds(delay).RanToCompletion())
            return;
        await group.TweenAlpha(targetAlpha, duration).Task;
    }
}
