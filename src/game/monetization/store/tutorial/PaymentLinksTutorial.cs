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
        if (!_windowManager.IsLastComponent(nameof(BankWindow)))
        {
            await Wait.Until(
                () => _windowManager.ActiveComponentsCount() < 2 && _windowManager.IsLastComponent(nameof(BankWindow)), cancellation);
        }

        await PointAtCheckbox(cancellation);
    }

    private async Task<bool> OpenBank(CancellationToken cancellation)
    {
        await Wait.While(_windowManager.AnyActiveComponent, cancellation);
        _dispatcher.Dispatch(new BankEvent(BankEvent.SHOW, Source, BankReason.User));
        if (_bankManager.Show(Source, BankReason.User) is not { } bank)
            return false;

        await bank.ShowCompletion.WithCancellation(cancellation);
        return true;
    }

    private async Task PointAtCheckbox(CancellationToken cancellation)
    {
        // The purchase that brought us here may have left the checkbox scrolled out of sight.
        if (_windowManager.TryGet<BankWindow>(out var bank))
            bank.ScrollToTop();

        var tap = new CompletionSource();
        var veil = new TutorialVeilModel([CheckboxElement]) { OnClick = () => tap.TrySetResult() };
        var hint = new TutorialNoticeModel(Config.TextHint) { AnchorPosition = TutorialNoticeModel.Anchor.Top, Offset = 1000 };
        _locker.SetLock(LockHint);
        try
        {
            TrackStep("hard_payments_link_01");
            _veilController.Show(veil);
            await _noticeController.ShowDuring(hint, tap.NewWaiter().WithCancellation(cancellation));
            TrackStep("hard_payments_link_02");
        }
        finally
        {
            _veilController.Hide(veil);
            _locker.Unlock();
        }
    }
}
