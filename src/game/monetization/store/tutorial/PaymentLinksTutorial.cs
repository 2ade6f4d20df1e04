using Game.Bank;
using Game.Tutorials;

namespace Game.Purchasing;

/// <summary>Opens the bank and points out the switch between the store and the web.</summary>
internal sealed class PaymentLinksTutorial : TutorialScript<PaymentLinksTutorialConfig>
{
    public const string CheckboxElement = "payment_links_checkbox";

    private const string Source = "payment_links_tutorial";
    private const string LockHint = "main.hud.alert.tutorial";

    [Inject] private TutorialVeilController _veilController = null!;
    [Inject] private TutorialNoticeController _noticeController = null!;
    [Inject] private IBankManager _bankManager = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private UITutorialLocker _locker = null!;

    protected override bool CanRun => true;

    protected override IEnumerable<TutorialStepData> GetSteps() => [new(Step1, nameof(Step1), Passive: true)];

    protected override void OnDisposed() => _locker.Unlock();

    private async Task Step1(CancellationToken cancellation)
    {
        await Wait.Seconds(1, cancellation);
        while (_windowManager.IsShowInitiated(nameof(RewardScreen)))
        {
            await Wait.While(() => _windowManager.IsShowInitiated(nameof(RewardScreen)), cancellation);
            await Wait.Seconds(0.5, cancellation);
        }

        if (!_windowManager.IsShowCompleted(nameof(BankWindow)) && !await OpenBank(cancellation))
            return;

        // A window that comes over the bank while the lesson points (an announcement whose turn came) covers the switch:
        // the lesson steps aside until the bank is alone again, and ends if the player leaves the bank meanwhile.
        var tapped = new CompletionSource();
        for (var shown = false; !tapped.IsCompleted; shown = true)
        {
            await Wait.Until(() => IsBankAlone || !IsBankOpen, cancellation);
            if (!IsBankOpen)
                return;
            if (!shown)
                TrackStep("hard_payments_link_01");

            await PointAtCheckbox(tapped, cancellation);
        }

        TrackStep("hard_payments_link_02");
    }

    private bool IsBankOpen => _windowManager.IsShowCompleted(nameof(BankWindow));

    private bool IsBankAlone => _windowManager.ActiveComponentsCount() < 2 && _windowManager.IsLastComponent(nameof(BankWindow));

    private async Task<bool> OpenBank(CancellationToken cancellation)
    {
        await Wait.While(_windowManager.AnyActiveComponent, cancellation);
        _dispatcher.Dispatch(new BankEvent(BankEvent.SHOW, Source, BankReason.User));
        if (_bankManager.Show(Source, BankReason.User) is not { } bank)
            return false;

        await bank.ShowCompletion.WithCancellation(cancellation);
        return true;
    }

    private void KeepCheckboxInSight()
    {
        if (_windowManager.TryGet<BankWindow>(out var bank) && bank.Node.ActiveInHierarchy)
            bank.Node.GetAllInChildren<PaymentVariantsCheckbox>().FirstOrDefault(each => each.Node.ActiveInHierarchy)?.Node.BringIntoSight();
    }

    /// <summary>Points at the checkbox until the player taps the veil, or another window covers the bank.</summary>
    private async Task PointAtCheckbox(CompletionSource tapped, CancellationToken cancellation)
    {
        // The checkbox may stand far down the list (at the foot of the offers in a wide shop), the purchase that brought
        // us here may have left it scrolled away, and shelves that fill in meanwhile (an offer's cards, once its window
        // has been seen) push it down: for as long as the words speak of it, the list turns just far enough to show it.
        using var inSight = Loop.Subscribe(LoopPhase.BeforeRender, KeepCheckboxInSight);
        KeepCheckboxInSight();

        // A player who turns the wheel to look through the shop has read enough: the words go, and the shop turns.
        var veil = new TutorialVeilModel([CheckboxElement]) { OnClick = () => tapped.TrySetResult(), WheelDismisses = true };
        var hint = new TutorialNoticeModel(Config.TextHint) { AnchorPosition = TutorialNoticeModel.Anchor.Top, Offset = 1000 };
        using var covered = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        // Nothing but the tap on the veil is awaited, so Escape is read as that tap rather than refused.
        using var anyTap = UITutorialLocker.WaitingForAnyTap(() => tapped.TrySetResult());
        _locker.SetLock(LockHint);
        try
        {
            _veilController.Show(veil);
            var cover = Wait.Until(() => !IsBankAlone, covered.Token);
            await _noticeController.ShowDuring(hint, Task.WhenAny(tapped.NewWaiter(), cover).Unwrap().WithCancellation(cancellation));
        }
        finally
        {
            covered.Cancel();
            _veilController.Hide(veil);
            _locker.Unlock();
        }
    }
}
