namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The banner that drops in with confetti when a page opens.</summary>
internal sealed class StageCompleteView : Component
{
    private const string ShowState = "show";
    private const string ShineMaterial = "gallery/effects/shine";

    internal static readonly int ShowStateHash = Animator.Hash(ShowState);

    internal required CanvasGroup _content;
    internal required Node _banner;
    internal required Animator _bannerAnimator;
    internal required ParticleSystem _confetti;
    internal float _showDuration = 0.4f;
    internal float _holdDuration = 1;
    internal float _hideDuration = 0.3f;
    internal float _strayTapSeconds = 0.5f;

    private Sequence? _sequence;

    public static StageCompleteView Build()
    {
        var plate = Kit.TitlePlate("main.hud.page.opened", 1180, Tone.Pink).At(0, -200);
        var emblem = Kit.Icon("gallery/art/open-lock", 460).At(0, 110);
        emblem.Material = Assets.Get<Material>(ShineMaterial);
        var shine = emblem.Node.Add(new AnimateMaterialProperties { _image = emblem, _propertyName0 = "_Progress", _propertyName1 = "_Strength" });
        var banner = new Node("Banner", Kit.Rays(1500), Kit.Glow(1100), emblem, plate).Sized(1180, 700).At(0, 120);

        // The lock pops in, then a glint crosses it while the banner holds.
        var show = new Clip(1.4f)
            .During(0, 0.9f).Scale(emblem, [0.4f, 1.2f, 0.95f, 1]).Rotate(emblem, [0, -12, 9, -4, 0])
            .During(0.45f, 1.3f).Value(value => shine._animatedValue0 = value, 0, 1, Ease.InOutSine, rest: 0)
            .Value(value => shine._animatedValue1 = value, Curve.Smooth((0, 0), (0.25f, 1), (0.75f, 1), (1, 0)), rest: 0);
        var animator = banner.Add<Animator>().State(ShowState, show);

        var confetti = Kit.Confetti();
        var veil = new Node("Veil").Stretch(-4 * Kit.CanvasWidth).Add(new Image { Color = Palette.Night.WithAlpha(0.6f), RaycastTarget = false });
        var content = new Node("Content", veil, banner, confetti).Stretch().Inactive();
        var root = new Node("Stage complete", content).Stretch().SortedOn(UISortingLayer.HUDForeground, 1);
        return root.Add(new StageCompleteView
        {
            _content = content.Add<CanvasGroup>(), _banner = banner, _bannerAnimator = animator, _confetti = confetti,
        });
    }

    /// <summary>Does nothing while the banner is up already.</summary>
    /// <param name="onHideStarted">Called as the banner begins to leave.</param>
    public async Task Play(CancellationToken cancellation, Action? onHideStarted)
    {
        if (!IsActiveAndEnabled || cancellation.IsCancellationRequested || _sequence is not null)
            return;

        var rest = _banner.AnchoredPosition;
        var above = rest + new Vector2(0, _banner.Height);
        _banner.AnchoredPosition = above;
        _content.Alpha = 0;
        _content.Node.SetActive(true);
        _confetti.Play();
        _bannerAnimator.Play(ShowStateHash, 0);

        _sequence = new Sequence()
            .Append(_banner.TweenAnchoredPosition(rest, _showDuration).SetEase(Ease.OutCubic))
            .Join(_content.TweenAlpha(1, _showDuration))
            .AppendInterval(_holdDuration)
            .AppendCallback(() => onHideStarted?.Invoke())
            .Append(_banner.TweenAnchoredPosition(above, _hideDuration).SetEase(Ease.InCubic))
            .Join(_content.TweenAlpha(0, _hideDuration));
        try
        {
            await _sequence.SetUnscaled().WaitAsync(cancellation);
        }
        finally
        {
            _banner.AnchoredPosition = rest;
            Hide();
        }

        HoldBackAStrayTap().Forget();
    }

    // The gallery takes no taps while the banner stands, and the player often taps to close it just as it goes. That tap
    // would land on whatever tile has come under the finger, so the first press in a short beat after the gallery takes
    // input again goes nowhere if it falls on the gallery. A press on a window that has come up meanwhile is the
    // player's answer to that window, and ends the beat.
    private async Task HoldBackAStrayTap()
    {
        if (Node.Parent is not { } gallery)
            return;

        var events = EventSystem.Current;
        var pressed = false;
        using var guard = events.GuardNextPress(Node, at =>
        {
            pressed = true;
            return EventSystem.Raycast(at)?.Node?.IsChildOf(gallery) == true;
        });
        await Wait.Until(() => events.Enabled || !IsActiveAndEnabled, DestroyToken);
        var end = Time.UnscaledElapsed + _strayTapSeconds;
        await Wait.Until(() => pressed || Time.UnscaledElapsed >= end, DestroyToken);
    }

    public void Hide()
    {
        Interlocked.Exchange(ref _sequence, null)?.Kill();
        _confetti.Stop(clear: true);
        _content.Alpha = 0;
        _content.Node.SetActive(false);
    }

    protected override void OnDisable() => Hide();
}
