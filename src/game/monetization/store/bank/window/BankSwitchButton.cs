namespace Game.Bank;

/// <summary>The gallery's Shop tab. It also answers whoever asks for the bank by a <see cref="BankEvent"/>.</summary>
internal sealed class BankSwitchButton : AbstractSwitchButton
{
    /// <summary>The bank's free item, paid for by an ad. The tab wears a film while one is ready.</summary>
    public const string AdvertPlacementID = "rewarded_bank";

    [Inject] private IBankManager _bankManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    private BankEvent? _event;
    private IUILifecycle? _page;

    public static BankSwitchButton Build()
    {
        var tab = Kit.MenuTab(new BankSwitchButton(), Icons.Coin, "main.hud.tab.shop");
        tab.Node.With(Kit.AdBadge(AdvertPlacementID, size: 64).Node.At(Anchor.UpperRight, -30, -10));
        return tab;
    }

    public override bool Show(out Task task)
    {
        _page = _tutorialLocker.Check()
            ? null
            : _bankManager.Show(
                _event?.Source ?? "switch_meta", _event?.Reason ?? BankReason.User, _event?.Options, _event?.ScrollTarget);
        task = _page?.ShowCompletion ?? Task.CompletedTask;
        if (_page is not null)
            ReturnWhenClosed(_page).Forget();
        return _page is not null;
    }

    public override bool Hide(out Task task)
    {
        task = Task.CompletedTask;
        _page = null;
        _bankManager.Hide();
        return true;
    }

    [EventHandler(BankEvent.SHOW)]
    private void ShowBank(BankEvent request)
    {
        _event = request;
        try
        {
            Switch();
        }
        finally
        {
            _event = null;
        }
    }

    [EventHandler(BankEvent.HIDE)]
    private void HideBank() => Return();

    // The bank may close by itself, which would leave this tab lit over the gallery.
    private async Task ReturnWhenClosed(IUILifecycle page)
    {
        await page.HideInitiation;
        if (_page == page)
            Return();
    }
}
