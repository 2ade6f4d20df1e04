/*
 * Runs the coin shower's part of the win screen. StartCoinShower begins a polling loop that looks
 * for an active offer, injects its view and keeps its coins current; StopCoinShower ends the loop
 * and removes the view. The injection, view and offer fields are cleared together, and
 * UpdateAdButton reads the view field to decide which of the two ad buttons shows.
 */
using Game.Offers;

namespace Game.CoreKernel.Gemlace.UI;

// While a coin shower runs, its own button with a larger coin multiplier takes the place of the ad button.
internal abstract partial class BaseWinScreen<T>
{
    private const double CoinShowerPollSeconds = 1;

    [Inject] private OfferManager _offerManager = null!;

    private CancellationTokenSource? _coinShowerCancellation;
    private CoinShowerWinInjection? _coinShowerInjection;
    private CoinShowerWinView? _coinShowerView;
    private CoinShowerOfferModel? _coinShowerOffer;

    /// <summary>
    /// The bonus can run out between two polls, so it is checked again at the click; if it has
    /// ended, the ordinary ad button comes back instead of an ad starting.
    /// </summary>
    public void OnCoinShowerAdClick()
    {
        if (_adInProgress || !HasModel)
            return;

        if (_coinShowerView is not null && _coinShowerOffer is { IsBonusActive: true } offer)
        {
            ShowAd(offer.CoinMultiplier, offer, Model.CancellationToken).Forget();
            return;
        }

        ClearCoinShowerView();
        UpdateAdButton(forceDisplay: false);
    }

    private void StartCoinShower(CancellationToken token)
    {
        // Overwrites the field without cancelling an earlier source, so StopCoinShower has to come
        // first, as it does in ShowInitiation.
        _coinShowerCancellation = CancellationTokenSource.CreateLinkedTokenSource(token, Model.CancellationToken, DestroyToken);
        RefreshCoinShower(Model, _coinShowerCancellation.Token).Forget();
    }

    private void StopCoinShower()
    {
        CancellationUtil.CancelAndDispose(ref _coinShowerCancellation);
        ClearCoinShowerView();
    }

    private async Task RefreshCoinShower(T model, CancellationToken token)
    {
        while (!token.IsCancellationRequested && Model == model)
        {
            // Skipped during an ad, since CanShowCoinShower is false then and an update would
            // remove the view.
            if (!_adInProgress)
                await UpdateCoinShower(token);
            if (!await Wait.UnscaledSeconds(CoinShowerPollSeconds, token).RanToCompletion())
                return;
        }
    }

    private async Task UpdateCoinShower(CancellationToken token)
    {
        var offer = _offerManager.Controllers
            .Select(controller => controller.Model)
            .OfType<CoinShowerOfferModel>()
            .FirstOrDefault(shower => shower.IsBonusActive);
        if (offer is null || !CanShowCoinShower(offer))
            ClearCoinShowerView();
        else if (_coinShowerInjection is null)
            await InjectCoinShower(offer, token);

        // Also covers a different offer becoming active: the view already injected stays and takes
        // over the new offer's multiplier.
        if (_coinShowerView is not null && offer is not null)
        {
            _coinShowerOffer = offer;
            _coinShowerView.SetCoins(Model.GetAdBonusCoins(offer.CoinMultiplier));
        }

        _parts.CoinShowerRoot.SetActive(_coinShowerView is not null);
        UpdateAdButton(forceDisplay: false);
    }

    private async Task InjectCoinShower(CoinShowerOfferModel offer, CancellationToken token)
    {
        if (offer.Visual?.WinScreen is not { } template || !template.IsReferenceValid() || Placement is not { } placement)
            return;

        // Stored before the await, so that a clear in the meantime can be noticed below by the
        // field no longer holding this injection.
        var injection = _coinShowerInjection = new CoinShowerWinInjection(template, placement, OnCoinShowerAdClick);
        var module = await _parts.ModuleInjector.Inject(injection, token);

        // Hiding the window, which comes before any other model, cancels the token.
        token.ThrowIfCancellationRequested();
        if (!ReferenceEquals(_coinShowerInjection, injection))
            return;

        if (module is not CoinShowerWinView view)
        {
            // Emptying the injection field lets the next poll try again.
            ClearCoinShowerView();
            return;
        }

        (_coinShowerView, _coinShowerOffer) = (view, offer);
        // Checked again because the offer or the ad state may have changed during the injection.
        if (CanShowCoinShower(offer))
            view.Display();
    }

    private bool CanShowCoinShower(CoinShowerOfferModel offer) =>
        offer.IsBonusActive && !_adInProgress && Model.CanWatchAd
        && Model.GetAdBonusCoins(offer.CoinMultiplier) > 0 && Placement is not null;

    private void ClearCoinShowerView()
    {
        // The fields are emptied even on a destroyed screen, but its nodes are then left alone.
        var injection = _coinShowerInjection;
        (_coinShowerInjection, _coinShowerView, _coinShowerOffer) = (null, null, null);
        if (IsDestroyed)
            return;

        _parts.CoinShowerRoot.SetActive(false);
        _parts.ModuleInjector.Reject(injection);
    }
}
