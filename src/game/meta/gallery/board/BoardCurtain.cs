namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>While it is active the pages can't be seen; they fade in when it goes.</summary>
internal sealed class BoardCurtain : Component
{
    private const float FadeSeconds = 0.15f;

    internal required CanvasGroup _covered;

    private Tween? _fade;

    protected override void OnEnable()
    {
        _fade?.Kill();
        _covered.Alpha = 0;
    }

    protected override void OnDisable() => _fade = _covered.TweenAlpha(1, FadeSeconds);
}
