namespace Gemlace.Engine;

/// <summary>Tweens of how things are drawn. Each has its component as its target.</summary>
public static class VisualTweens
{
    public static ValueTween<Color> TweenColor(this Drawable drawable, Color end, float duration) =>
        Tweens.To(() => drawable.Color, value => drawable.Color = value, end, duration).SetTarget(drawable);

    /// <summary>Fades the alpha of the colour.</summary>
    public static ValueTween<float> TweenAlpha(this Drawable drawable, float end, float duration) =>
        Tweens.To(() => drawable.Color.A, value => drawable.Color = drawable.Color.WithAlpha(Mathf.Clamp01(value)), end, duration)
            .SetTarget(drawable);

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, duration).SetTarget(group);
}
