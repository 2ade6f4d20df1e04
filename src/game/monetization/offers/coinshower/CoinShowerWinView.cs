namespace Game.Offers;

/// <summary>The coin shower's ad button on a win screen.</summary>
internal sealed class CoinShowerWinView : UIModule<CoinShowerWinInjection>
{
    internal required AdvertPlacementView _button;
    internal required LocalizationModule _bonus;
    internal required Button _click;

    // How far in from the button's right edge the cloud reaches.
    private const float ArtRoom = 160;

    private int _coins;

    /// <summary>
    /// What the shower's ad adds, with the coin beside it, as the win screen's own ad button says it: coins more than
    /// the row above shows, and that a held ticket pays for them in place of the ad.
    /// </summary>
    public void SetCoins(int coins)
    {
        _coins = coins;
        ShowCoins();
    }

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

    private void OnStatusChanged(AdvertStatus status)
    {
        _click.Interactable = _button.IsReady;
        ShowCoins();
    }

    private void ShowCoins() =>
        _bonus.UpdateKey(_button.Status == AdvertStatus.Instant ? "offer.shower.win.ticket" : "offer.shower.win", _coins);

    [Template("offers/CoinShowerWinButton")]
    private static Node Build()
    {
        var button = Kit.AdButton(width: 650, height: 230).Named("Coin shower button");
        var view = new CoinShowerWinView { _button = button.WithPlacement(), _bonus = button.Caption, _click = button };
        // The ticket's words wrap onto two lines rather than shrink, as on the win screen's own ad button.
        (button.Caption.Target.Wrap, button.Caption.Target.MinFontSize) = (true, Game.CoreKernel.Gemlace.UI.WinScreenParts.AdCaptionSmallest);
        // The cloud stands within the button's right end, so that it reads as the button's picture, not as a sticker on its corner.
        button.OnClick(view.OnClick).Face.With(Kit.Icon("offers/art/shower", ArtRoom - 36).Named("Shower art").At(Anchor.MiddleRight, -20, -30));
        // The count of held tickets keeps the upper right corner, where every ad button wears it: the cloud stands low
        // and in from the end to leave that corner clear.
        // The shower's cloud and the count of held tickets sit on the button's right end: the words keep to its left,
        // so that the coins and the ticket they name read whole.
        button.Content.Stretch(230 * 0.16f, 6, ArtRoom, 12);
        return new Node("Coin shower", button).Sized(650, 230).Add(view);
    }
}
