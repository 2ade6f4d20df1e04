/*
 * Shows the star bar and turns a claim click into a Claimed result. ShowInitiation picks the claim
 * or play state from the model; Claim then runs the ad if one is due, writes Model.Result and
 * hides the window. The opener reads the result after hiding, so a window closed in any other way
 * leaves it at Closed.
 */
namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Gives a reached star for an ad, or shows how far the next one is.</summary>
internal sealed partial class AdStarsWindow : Window<AdStarsWindowModel>
{
    public const string CLAIM_STATE = "claim";
    public const string PLAY_STATE = "play";

    internal required IncentStarsCheckpointsBar _bar;
    internal required AdvertPlacementView _claimButton;
    internal required Node _freeClaimButton;
    internal required Node _closeButton;
    internal required StateViewContainer _state;
    internal float _barWidthPerStar = 246;
    internal float _barWidthOffset = 96;
    internal float _fillDelay = 0.5f;

    [Inject] private IAdvertManager _advertManager = null!;

    private bool _mutex;

    public void OnClaimClick() => Claim().Forget();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var (ratios, reached, claimed) = (Model.CheckpointRatios, Model.ReachedCheckpoints, Model.ClaimedStars);
        // One share more than there are checkpoints, for the last stretch to the win: with two
        // checkpoints, 96 + 246 * 3 = 834.
        _bar.SetWidth(_barWidthOffset + _barWidthPerStar * (ratios.Count + 1));
        if (Model.FromProgress is { } from)
            _bar.AnimateFill(ratios, from, Model.Progress, reached, claimed, _fillDelay, Model.CancellationToken).Forget();
        else
            _bar.Setup(ratios, Model.Progress, reached, claimed, instant: true);

        _state.State = Model.CanClaim ? CLAIM_STATE : PLAY_STATE;
        _claimButton.Node.SetActive(!Model.IsFree);
        _freeClaimButton.SetActive(Model.IsFree);
        _closeButton.SetActive(!Model.IsFree);
        if (!Model.CanClaim || Model.IsFree)
            return;

        _advertManager.TryGetPlacement(Model.AdPlacementId, out var placement);
        _claimButton.Initialize(placement);
        _claimButton.Display();
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        _mutex = false;
        return base.HideCompletion(token);
    }

    protected override void OnBackButton() => OnCloseClick();

    protected override void OnVeilClick() => OnCloseClick();

    /// <summary>
    /// Back and veil clicks come here too. A free star can be left only by claiming it, so IsFree
    /// needs CanClaim to be true as well, or no click closes the window.
    /// </summary>
    protected override void OnCloseClick()
    {
        if (!_mutex && !Model.IsFree)
            base.OnCloseClick();
    }

    private async Task Claim()
    {
        if (_mutex || !Model.CanClaim)
            return;
        // A free star skips the ad. After an ad the model may be gone, and then there is no result
        // to write to.
        if (!Model.IsFree && (!await WatchAd() || !HasModel))
            return;

        Model.Result = AdStarsWindowResult.Claimed;
        Hide().Forget();
    }

    private async Task<bool> WatchAd()
    {
        // An ad ticket stands in for the ad here, as on every other ad button.
        if (_claimButton.Status is not (AdvertStatus.Ready or AdvertStatus.Instant))
        {
            _claimButton.ShowUnreadyNotice();
            return false;
        }

        // Set before the ad starts, so that a second claim or a close click during it does
        // nothing.
        _mutex = true;
        using var finish = new Disposable(() => _mutex = false);
        return await _claimButton.Watch() == AdvertResult.Success;
    }
}
