namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Throws confetti shortly after the solved board begins to shine, and takes it away as the win screen goes.</summary>
internal sealed class WinConfettiView : Component
{
    private const string SHOW = "show";
    private const string HIDE = "hide";
    private const float HIDE_SECONDS = 0.2f;

    internal required Node _confetti;
    internal required Animator _animator;
    internal float _activationDelay = 0.5f;

    private CancellationTokenSource? _cancellation;

    public static Node Build()
    {
        var left = Kit.Confetti(80).At(Anchor.MiddleLeft, 80, 100).Rotated(-25);
        var right = Kit.Confetti(80).At(Anchor.MiddleRight, -80, 100).Rotated(25);
        var confetti = Kit.Group(left, right).Stretch().Inactive();
        var root = new Node("Win confetti", confetti).Stretch();
        var animator = root.Add<Animator>().State(SHOW, Motion.FadeIn(confetti)).State(HIDE, Motion.FadeOut(confetti, HIDE_SECONDS));
        return root.Add(new WinConfettiView { _confetti = confetti, _animator = animator });
    }

    protected override void OnDisable() => CancellationUtil.CancelAndDispose(ref _cancellation);

    [EventHandler(BoardEvent.WIN_REVEAL_STARTED)]
    private void OnWinRevealStarted()
    {
        if (IsActiveAndEnabled)
            Activate(CancellationUtil.CancelAndRenew(ref _cancellation)).Forget();
    }

    // The confetti belongs to the win: what is still in the air would otherwise fall over the board, and over the way
    // to the next screen, once the win screen has gone.
    [EventHandler(WindowEvent.HIDE_INITIATION)]
    private void OnWindowHides(WindowEvent windowEvent)
    {
        if (windowEvent.Model is WinScreenModel && IsActiveAndEnabled && _confetti.ActiveSelf)
            Deactivate(CancellationUtil.CancelAndRenew(ref _cancellation)).Forget();
    }

    private async Task Activate(CancellationToken token)
    {
        await Wait.Seconds(_activationDelay, token);
        _confetti.SetActive(true);
        _animator.Play(SHOW, 0, 0);
    }

    // Put away, the systems clear what they still hold.
    private async Task Deactivate(CancellationToken token)
    {
        _animator.Play(HIDE, 0, 0);
        await Wait.Seconds(HIDE_SECONDS, token);
        _confetti.SetActive(false);
    }
}
