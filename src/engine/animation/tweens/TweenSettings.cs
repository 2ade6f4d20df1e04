namespace Gemlace.Engine;

/// <summary>Chainable set-up of a tween. A callback replaces the earlier one of its kind; null removes it.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>A tween is <see cref="Ease.OutQuad"/> unless set, a sequence linear. The overshoot is for the back eases.</summary>
        public T SetEase(Ease ease, float overshoot = Eases.Overshoot)
        {
            tween.Ease = ease;
            tween.Overshoot = overshoot;
            return tween;
        }

        /// <summary>The number of plays, or <see cref="Tween.Forever"/>.</summary>
        public T SetLoops(int plays, LoopType type = LoopType.Restart)
        {
            tween.Loops = plays < 0 ? Tween.Forever : Math.Max(1, plays);
            tween.LoopType = type;
            return tween;
        }

        /// <summary>Plays regardless of <see cref="Time.Scale"/>.</summary>
        public T SetUnscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <inheritdoc cref="Tween.Target"/>
        public T SetTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Also ends the tween when this object is destroyed.</summary>
        public T SetLink(IDestroyable owner)
        {
            tween.Link = owner;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Called when the tween is over for any reason, after the completion callback if there is one.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
