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
            var sprite = index < composition.SparkleRects.Count ? Model.Config.Sparkle : null;
            Prepare(sparkle, sprite, composition.SparkleRects.ElementAtOrDefault(index));
        }

        SetVisibility(true);
        return Task.CompletedTask;
    }

    protected override Task ShowCompletion(CancellationToken token)
    {
        if (!PlaceComposition())
        {
            // No room left that covers nothing still to play: the praise gives way to the player's work.
            SetVisibility(false);
            Hide().Forget();
            return Task.CompletedTask;
        }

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
        image.Scaled(0.65f).Color = Color.White.WithAlpha(0);
        sequence
            .Insert(delay, image.Node.TweenScale(new Vector2(1.08f), 0.18f).SetEase(Ease.OutCubic))
            .Insert(delay + 0.18f, image.Node.TweenScale(Vector2.One, 0.12f).SetEase(Ease.InOutSine))
            .Insert(delay, image.TweenAlpha(1, 0.1f));
    }

    private static void Twinkle(Sequence sequence, Image sparkle, float delay, float duration)
    {
        sparkle.Scaled(0.4f).Color = Color.White.WithAlpha(0);
        sequence
            .Insert(delay, sparkle.Node.TweenScale(Vector2.One, 0.2f).SetEase(Ease.OutSine))
            .Insert(delay, sparkle.TweenAlpha(1, 0.15f))
            .Insert(duration - 0.35f, sparkle.TweenAlpha(0, 0.3f));
    }

    private void Prepare(Image image, Sprite? sprite, Rect rect)
    {
        var fromMiddle = rect.Center - Model.Composition.Size / 2;
        (image.Sprite, image.Color) = (sprite, Color.White);
        image.Node.Sized(rect.Width, rect.Height).At(fromMiddle.X, -fromMiddle.Y).Scaled(1).SetActive(sprite is not null);
    }

    // Over the area just completed, as near its middle as the screen allows, unless that would cover a cell still to
    // play, the shelf or the level's gift, over its whole rise: then at the nearest place on the board that covers none,
    // drawn smaller where it must. Answers false where no place is free.
    private bool PlaceComposition()
    {
        var area = Rect.FromCorners(ToLocal(Screen.SafeArea.Min), ToLocal(Screen.SafeArea.Max)).Intersect(Node.Rect);
        if (area.Width <= 0 || area.Height <= 0)
            area = Node.Rect;

        var size = Model.Composition.Size;
        var scale = Math.Min(area.Width * Model.Config.ScreenWidth / size.X, area.Height * 0.3f / size.Y);
        var margin = Math.Min(0.02f * Math.Min(area.Width, area.Height), 8);
        var point = ToLocal(Model.ScreenPosition);
        _rise = Math.Min(area.Width * 0.025f, area.Height * 0.04f);
        var kept = Model.KeptClear?.Invoke().Select(rect => Rect.FromCorners(ToLocal(rect.Min), ToLocal(rect.Max)))
            .Where(rect => rect is { Width: > 0, Height: > 0 } && rect.Overlaps(area)).ToList() ?? [];
        var room = Model.Within is { } within ? Rect.FromCorners(ToLocal(within.Min), ToLocal(within.Max)).Intersect(area) : area;
        foreach (var shrink in Shrinks)
        {
            var reach = size * (scale * shrink * 0.56f) + new Vector2(margin);
            var wanted = new Vector2(
                Mathf.Clamp(point.X, area.X + reach.X, area.XMax - reach.X),
                Mathf.Clamp(point.Y + 0.35f * reach.Y, area.Y + reach.Y, area.YMax - reach.Y - _rise));
            if (FreePlace(wanted, reach, room, kept) is not { } place)
                continue;

            _root.Scaled(scale * shrink).LocalPosition = place;
            return true;
        }

        return false;

        Vector2 ToLocal(Vector2 screen) => Node.InverseTransformPoint(Canvas.Camera?.ScreenToWorld(screen) ?? screen);
    }

    // The sizes the praise may take, as shares of its own, to find a place that covers nothing kept clear.
    private static readonly float[] Shrinks = [1, 0.8f, 0.6f, 0.45f];

    // How finely the places around the wanted one are tried, as a share of the praise's half width.
    private const float PlaceStep = 0.25f;

    private Vector2? FreePlace(Vector2 wanted, Vector2 reach, Rect area, List<Rect> kept)
    {
        bool Covers(Vector2 at) => kept.Any(new Rect(at.X - reach.X, at.Y - reach.Y, 2 * reach.X, 2 * reach.Y + _rise).Overlaps);
        if (!Covers(wanted))
            return wanted;

        if (area.Width <= 0 || area.Height <= 0)
            return null;
        var (low, high) = (area.Min + reach, area.Max - reach - new Vector2(0, _rise));
        if (low.X > high.X || low.Y > high.Y)
            return null;

        var step = Math.Max(reach.X, reach.Y) * PlaceStep;
        var places = new List<Vector2>();
        for (var x = low.X; x <= high.X + 0.01f; x += step)
        {
            for (var y = low.Y; y <= high.Y + 0.01f; y += step)
                places.Add(new Vector2(x, y));
        }

        return places.Where(at => !Covers(at)).OrderBy(at => Vector2.DistanceSquared(at, wanted)).Select(at => (Vector2?)at).FirstOrDefault();
    }

    private async Task Play(CancellationToken token)
    {
        var animation = _animation = Animate(Model.Config.Duration);
        await animation.WaitAsync(token);
        if (_animation == animation && !token.IsCancellationRequested)
            await Hide();
    }

    private Sequence Animate(float duration)
    {
        var sequence = new Sequence()
            .Insert(0, _root.TweenLocalY(_root.LocalPosition.Y + _rise, duration).SetEase(Ease.OutSine))
            .Insert(duration - FadeSeconds, CanvasGroup.TweenAlpha(0, FadeSeconds));
        Bounce(sequence, _icon, 0);
        if (_caption.Node.ActiveSelf)
            Bounce(sequence, _caption, CaptionDelay);
        foreach (var (index, sparkle) in _sparkles.Index().Where(entry => entry.Item.Node.ActiveSelf))
            Twinkle(sequence, sparkle, CaptionDelay + 0.1f * index, duration);
        return sequence;
    }

    private void StopAnimation() => Interlocked.Exchange(ref _animation, null)?.Kill();
}
