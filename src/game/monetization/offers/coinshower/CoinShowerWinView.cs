namespace Game.Offers;

/// <summary>The coin shower's ad button on a win screen.</summary>
internal sealed class CoinShowerWinView : UIModule<CoinShowerWinInjection>
{
    internal required AdvertPlacementView _button;
    internal required LocalizationModule _bonus;
    internal required Button _click;

    /// <summary>What the shower's ad adds, with the coin beside it, as the win screen's own ad button says it.</summary>
    public void SetCoins(int coins) => _bonus.UpdateKey("offer.shower.win", coins);

    /// <summary>Records that the ad was offered.</summary>
    public void Display() => _button.Display();

    public void OnClick() => Injection.Click();

    protected override Task OnInitialize(CancellationToken token)
    {
        _button.Initialize(Injection.Placement);
        FollowStatus();
        return Task.CompletedTask;
    }

    // The win screen switches the module's root on only after injecting it.
    protected override void OnEnable() => FollowStatus();

    protected override void OnDisable() => _button.OnStatusChanged -= OnStatusChanged;

    private void FollowStatus()
    {
        _button.OnStatusChanged -= OnStatusChanged;
        _button.OnStatusChanged += OnStatusChanged;
        OnStatusChanged(_button.Status);
    }

    private void OnStatusChanged(AdvertStatus status) => _click.Interactable = _button.IsReady;

    [Template("offers/CoinShowerWinButton")]
    private static Node Build()
    {
        var button = Kit.AdButton(width: 650, height: 230).Named("Coin shower button");
        var view = new CoinShowerWinView { _button = button.WithPlacement(), _bonus = button.Caption, _click = button };
        button.OnClick(view.OnClick).Face.With(Kit.Icon("offers/art/shower", 190).At(Anchor.UpperRight, 40, 90));
        return new Node("Coin shower", button).Sized(650, 230).Add(view);
    }
}
