namespace Gemlace.Platform;

/// <summary>A full-screen house ad: a few seconds of cartoon with a countdown. It can be closed at any time.</summary>
public sealed class HouseAdScreen : Component
{
    public const string CloseName = "Close ad";

    private const float RewardedSeconds = 5;
    private const float InterstitialSeconds = 3;
    private const float BarWidth = 1000;

    // A closed ad fades out for this long and takes every click meanwhile: a hurried second click on its close button,
    // which would have fallen on whatever the game shows under it, as the settings gear of a level, is still the ad's.
    private const float FadeSeconds = 0.35f;

    private readonly Label _status = SystemSheet.Text("", 60, TextStyle.Flat(Color.White));
    private readonly Box _bar = Shape(Color.White, 28, 28);
    private float _elapsed;
    private int _shownSecondsLeft = -1;
    private CanvasGroup? _look;
    private double? _closedAt;

    private HouseAdScreen(bool isRewarded) => IsRewarded = isRewarded;

    internal event Action? Clicked;

    public bool IsRewarded { get; }

    /// <summary>The countdown has run out.</summary>
    public bool IsFinished => _elapsed >= Seconds;

    /// <summary>The player has closed the ad, which is fading out.</summary>
    public bool IsClosing => _closedAt is not null;

    private float Seconds => IsRewarded ? RewardedSeconds : InterstitialSeconds;

    internal static HouseAdScreen Open(HouseAd ad, bool isRewarded, bool isMuted)
    {
        var screen = new HouseAdScreen(isRewarded);
        var root = SystemSheet.Open("House ad", screen.Build(ad));
        root.Add(new AudioSource { Clip = Assets.Get<AudioClip>("ads/sounds/jingle"), Mute = isMuted }).Play();
        screen.ShowProgress();
        return root.Add(screen);
    }

    protected override void Update()
    {
        if (_closedAt is { } closed)
        {
            var faded = (float)((Time.UnscaledElapsed - closed) / FadeSeconds);
            _look!.Alpha = 1 - Mathf.Clamp01(faded);
            if (faded >= 1)
                Node.Destroy();
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        ShowProgress();

        // The back key is too easily pressed to cost a reward.
        if (IsFinished && Input.GetKeyDown(Key.Escape))
            Close();
    }

    // The countdown stops where it stood: an ad closed before its end earns nothing, however long it takes to fade.
    private void Close()
    {
        if (_closedAt is not null)
            return;

        _closedAt = Time.UnscaledElapsed;
        _look = Node.GetOrAdd<CanvasGroup>();
        _look.HoldsInput = true;
    }

    private static Box Shape(Color fill, float width, float height) =>
        new Node("Shape").Sized(width, height).Add(new Box { Fill = fill, Radius = height, RaycastTarget = false });

    private static Node Playing(Node node, Clip clip)
    {
        node.Add<Animator>().Default("Idle", clip).UsesUnscaledTime = true;
        return node;
    }

    private static Node Stage(HouseAd ad)
    {
        var rays = new Node("Rays").Sized(2600).Add(new Image { Sprite = Art.Get("ui/kit/rays"), Color = Color.White.WithAlpha(0.5f), RaycastTarget = false });
        var mascot = ad.Mascot(980).Node;
        var dance = new Clip(1.2f).MoveY(mascot, [0, 70, 0, 70, 0]).Rotate(mascot, [0, 7, 0, -7, 0])
            .ScaleY(mascot, [0.94f, 1.04f, 0.94f, 1.04f, 0.94f]);
        return new Node("Stage", Playing(rays, new Clip(20).Rotate(rays, 0, -360, Ease.Linear).Looping()), Playing(mascot, dance.Looping()));
    }

    private Node Build(HouseAd ad)
    {
        var lettering = TextStyle.Outlined(SystemSheet.Ink);
        var shade = SystemSheet.Ink.WithAlpha(0.65f);
        var brand = SystemSheet.Text(ad.Brand, 200, lettering).Sized(1300, 250).At(Anchor.MiddleCenter, 0, 580);
        var slogan = SystemSheet.Text(ad.Slogan, 92, lettering).Sized(1300, 130).At(Anchor.MiddleCenter, 0, -460);
        var more = SystemSheet.Button(HouseAd.Say("more"), Color.Hex(0xff8a1f), () => Visit(ad), 620).Named("Learn more")
            .At(Anchor.MiddleCenter, 0, -640);
        var track = Shape(shade, BarWidth + 16, 44).With(_bar.At(Anchor.MiddleLeft, 8)).At(Anchor.LowerCenter, 0, 110);

        var close = SystemSheet.Button("", shade, Close, 130, 130).Named(CloseName).At(Anchor.UpperRight, -50, -50);
        close.With(Shape(Color.White, 74, 14).Rotated(45), Shape(Color.White, 74, 14).Rotated(-45));
        var status = Shape(shade, 620, 110).With(_status.Stretch(30, 0, 30, 6)).At(Anchor.UpperLeft, 50, -60);

        var content = new Node("Cartoon", Stage(ad), Playing(brand.Node, new Clip(0.5f).Scale(brand, 0.3f, 1, Ease.OutBack)), slogan, more);
        var ground = new Node("Ad", content.Stretch(), track, status, close).Stretch();
        ground.Add(new Box { Fill = Color.Hex(ad.Top), BottomFill = Color.Hex(ad.Bottom), Radius = 0 });
        return ground;
    }

    private void Visit(HouseAd ad)
    {
        if (IsClosing)
            return;

        Clicked?.Invoke();
        ad.ShowLandingPage().Forget();
    }

    private void ShowProgress()
    {
        var left = Math.Max(0, Mathf.CeilToInt(Seconds - _elapsed));
        // The bar holds the time that is left, as the words count it, so that "1" stands beside a bar nearly spent
        // rather than one that still has a third to fill.
        var share = 1 - Mathf.Clamp01(_elapsed / Seconds);
        _bar.Node.SizeDelta = new Vector2(Mathf.Lerp(_bar.Node.Height, BarWidth, share), _bar.Node.Height);
        _bar.Node.SetActive(share > 0);

        // The words change once a second at most: looking them up every frame would make a new string each time.
        if (left == _shownSecondsLeft)
            return;

        _shownSecondsLeft = left;
        _status.Text = (IsRewarded, IsFinished) switch
        {
            (true, true) => HouseAd.Say("earned"),
            (true, false) => HouseAd.Say("reward_in", left),
            (false, true) => HouseAd.Say("thanks"),
            (false, false) => HouseAd.Say("ends_in", left),
        };
    }
}
