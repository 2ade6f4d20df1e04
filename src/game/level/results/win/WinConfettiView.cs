namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Throws confetti shortly after the solved board begins to shine.</summary>
internal sealed class WinConfettiView : Component
{
    private const string SHOW = "show";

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
        var animator = root.Add<Animator>().State(SHOW, Motion.FadeIn(confetti));
        return root.Add(new WinConfettiView { _confetti = confetti, _animator = animator });
    }

    protected override void OnDisable() => CancellationUtil.CancelAndDispose(ref _cancellation);

    [EventHandler(BoardEvent.WIN_REVEAL_STARTED)]
    private void OnWinRevealStarted()
    {
        if (IsActiveAndEnabled)
            Activate(CancellationUtil.CancelAndRenew(ref _cancellation)).Forget();
    }

    private async Task Activate(CancellationToken token)
    {
        await Wait.Seconds(_activationDelay, token);
        _confetti.SetActive(true);
        _animator.Play(SHOW, 0, 0);
    }
}
