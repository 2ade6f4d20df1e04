/*
 * Shows one composition and hides itself when its animation ends. ShowInitiation fills the picture
 * slots, then ShowCompletion places the whole and starts Play without waiting for it. Play builds
 * the sequence, awaits it and calls Hide, unless StopAnimation has taken the sequence away first.
 * _rise passes from the placing to the animation, so the placing has to come first.
 */
namespace Game.CoreKernel.Gemlace.Emotions;

/// <summary>A praise pop-up: it bounces in over a completed area, drifts up and fades. It never takes a click.</summary>
internal sealed partial class InGameEmotionView : UIComponent<InGameEmotionModel>
{
    private const float CaptionDelay = 0.08f;
    private const float FadeSeconds = 0.25f;

    internal required Node _root;
    internal required Image _icon;
    internal required Image _caption;
    internal required Image[] _sparkles;

    private Sequence? _animation;
    private float _rise;

    public override void SetVisibility(bool state)
    {
        CanvasGroup.Alpha = state ? 1 : 0;
        // Set whichever way the visibility goes, so taps reach the board below even while the
        // pop-up shows.
        CanvasGroup.BlocksRaycasts = CanvasGroup.Interactable = false;
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        var composition = Model.Composition;
        _root.Size = composition.Size;
        Prepare(_icon, composition.Icon, composition.IconRect);
        Prepare(_caption, composition.Caption, composition.CaptionRect);
        foreach (var (index, sparkle) in _sparkles.Index())
        {
            // A slot without a rectangle gets no sprite, which makes Prepare switch it off.
            var sprite = index < composition.SparkleRects.Count ? Model.Config.Sparkle : null;
            Prepare(sparkle, sprite, composition.SparkleRects.ElementAtOrDefault(index));
        }

        SetVisibility(true);
        return Task.CompletedTask;
    }

    protected override Task ShowCompletion(CancellationToken token)
    {
        PlaceComposition();
        // Uses the model's token, because the animation outlasts this step of showing.
        Play(Model.CancellationToken).Forget();
        return Task.CompletedTask;
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        StopAnimation();
        return Task.CompletedTask;
    }

    protected override void OnDisable() => StopAnimation();

    private static void Bounce(Sequence sequence, Image image, float delay)
    {
        // The starting state is set right away, so that the caption doesn't show at full size
        // before its delay is over.
        image.Scaled(0.65f).Color = Color.White.WithAlpha(0);
        sequence
            .Insert(delay, image.Node.TweenScale(new Vector2(1.08f), 0.18f).SetEase(Ease.OutCubic))
            .Insert(delay + 0.18f, image.Node.TweenScale(Vector2.One, 0.12f).SetEase(Ease.InOutSine))
            .Insert(delay, image.TweenAlpha(1, 0.1f));
    }

    private static void Twinkle(Sequence sequence, Image sparkle, float delay, float duration)
    {
        sparkle.Scaled(0.4f).Color = Color.White.WithAlpha(0);
        // The sparkle is gone 0.05 seconds before the end: for a duration of 1.2 it fades from
        // 0.85 to 1.15.
        sequence
            .Insert(delay, sparkle.Node.TweenScale(Vector2.One, 0.2f).SetEase(Ease.OutSine))
            .Insert(delay, sparkle.TweenAlpha(1, 0.15f))
            .Insert(duration - 0.35f, sparkle.TweenAlpha(0, 0.3f));
    }

    private void Prepare(Image image, Sprite? sprite, Rect rect)
    {
        // Rectangles count from the upper left with Y downwards, nodes from the middle with Y
        // upwards. In a size of 200 by 100, a centre at (50, 20) becomes (-50, 30).
        var fromMiddle = rect.Center - Model.Composition.Size / 2;
        (image.Sprite, image.Color) = (sprite, Color.White);
        image.Node.Sized(rect.Width, rect.Height).At(fromMiddle.X, -fromMiddle.Y).Scaled(1).SetActive(sprite is not null);
    }

    private void PlaceComposition()
    {
        var area = Rect.FromCorners(ToLocal(Screen.SafeArea.Min), ToLocal(Screen.SafeArea.Max)).Intersect(Node.Rect);
        // If the safe area and the node don't overlap, the whole node is used.
        if (area.Width <= 0 || area.Height <= 0)
            area = Node.Rect;

        var size = Model.Composition.Size;
        // The tighter limit wins: an area of 1000 by 600 and a size of 200 by 100 at a share of
        // 0.24 give 1.2 by width and 1.8 by height, so 1.2. The size must not be 0.
        var scale = Math.Min(area.Width * Model.Config.ScreenWidth / size.X, area.Height * 0.3f / size.Y);
        var margin = Math.Min(0.02f * Math.Min(area.Width, area.Height), 8);
        // A little over half the scaled size plus the margin, so that clamping the middle keeps
        // the edges inside. The example gives 142.4 by 75.2.
        var reach = size * (scale * 0.56f) + new Vector2(margin);
        var point = ToLocal(Model.ScreenPosition);
        _rise = Math.Min(area.Width * 0.025f, area.Height * 0.04f);
        // Sits somewhat above the point, and the upper limit is lowered by the rise, so that the
        // drift ends inside the area too.
        _root.Scaled(scale).LocalPosition = new Vector2(
            Mathf.Clamp(point.X, area.X + reach.X, area.XMax - reach.X),
            Mathf.Clamp(point.Y + 0.35f * reach.Y, area.Y + reach.Y, area.YMax - reach.Y - _rise));

        Vector2 ToLocal(Vector2 screen) => Node.InverseTransformPoint(Canvas.Camera?.ScreenToWorld(screen) ?? screen);
    }

    private async Task Play(CancellationToken token)
    {
        var animation = _animation = Animate(Model.Config.Duration);
        await animation.WaitAsync(token);
        // A sequence that was stopped or replaced is no longer in the field, and then mustn't hide
        // the pop-up.
        if (_animation == animation && !token.IsCancellationRequested)
            await Hide();
    }

    private Sequence Animate(float duration)
    {
        // Drift and fade end together at the duration, which has to be longer than the fade.
        var sequence = new Sequence()
            .Insert(0, _root.TweenLocalY(_root.LocalPosition.Y + _rise, duration).SetEase(Ease.OutSine))
            .Insert(duration - FadeSeconds, CanvasGroup.TweenAlpha(0, FadeSeconds));
        Bounce(sequence, _icon, 0);
        if (_caption.Node.ActiveSelf)
            Bounce(sequence, _caption, CaptionDelay);
        // Numbered before filtering, so each delay belongs to its slot: the third starts at 0.28
        // seconds.
        foreach (var (index, sparkle) in _sparkles.Index().Where(entry => entry.Item.Node.ActiveSelf))
            Twinkle(sequence, sparkle, CaptionDelay + 0.1f * index, duration);
        return sequence;
    }

    /// <summary>
    /// Emptied before the kill, so that Play, if it resumes, sees that its sequence is no longer
    /// current.
    /// </summary>
    private void StopAnimation() => Interlocked.Exchange(ref _animation, null)?.Kill();
}
