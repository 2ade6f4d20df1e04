/*
 * Shows one reward and handles its claim. OnInitialize fills the icon and amount, links the ad
 * placement and picks the first look; after that the state container's current name is the only
 * record of how the reward looks, and OnClick chooses its action from it. A claim, directly or
 * after a watched ad, goes through OnClaimClicked, which starts the flying copy and marks the
 * reward claimed. Unlock and AnimateUnlock read the status from the model again and so lift the
 * lock that OnInitialize may have put on the paid row.
 */
namespace Game.Battlepass.Global.UI;

/// <summary>
/// One reward on the track: its icon and amount, and by its status a claim (directly or through an ad), a hint of why
/// it cannot be taken yet, or the pass's offer. The paid row stays unbought until the main screen has shown it unlocking.
/// </summary>
internal sealed partial class BattlepassRewardItemView : ListViewComponent<BattlepassRewardItemModel>
{
    public const string CLAIMED_STATE = "claimed", NOT_REACHED_STATE = "locked", READY_STATE = "ready", NOT_BOUGHT_STATE = "notBought";
    public const string CLAIMED_ANIMATOR_STATE = "Claimed", UNLOCK_ANIMATOR_STATE = "PaidRewardUnlock";

    internal required StateViewContainer _stateViewContainer;
    internal required Image _icon;
    internal required Label _count;
    internal required Node _reward;
    /// <summary>
    /// Builds a fresh, empty look; RunFlyAnimation fills in the picture and amount.
    /// </summary>
    internal required Template _rewardTemplate;
    /// <summary>
    /// A function and not a ready controller, because the clips must be bound to the particular
    /// copy they move.
    /// </summary>
    internal required Func<Node, AnimatorController> _controller;
    /// <summary>
    /// Matches the 0.8 second fly clip in the template; a shorter time would destroy the copy in
    /// mid-flight.
    /// </summary>
    internal float _flyAnimationTime = 0.8f;
    internal AdvertPlacementView? _placementView;
    internal required Animator _animator;
    internal required Animator _unlockAnimator;
    /// <summary>
    /// Matches the 0.2 second unlock clip, so the look changes as the clip ends.
    /// </summary>
    internal float _unlockAnimationTime = 0.2f;
    internal required Node _tooltipAnchor;
    internal required string _notReachedTooltipText;
    internal required string _notBoughtTooltipText;
    internal int _tooltipWidth = 800;
    internal AudioReference? _collectSfx;

    [Inject] private BattlepassGlobalManager BattlepassGlobalManager { get; set; } = null!;
    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private NoticeController NoticeController { get; set; } = null!;
    [Inject] private IAdvertManager AdvertManager { get; set; } = null!;
    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }

    public string? State => _stateViewContainer.State;

    public void UpdateStatus(BattlepassRewardItemStatus status)
    {
        // A status without a look throws here instead of leaving the previous look in place.
        _stateViewContainer.State = status switch
        {
            BattlepassRewardItemStatus.Locked => NOT_BOUGHT_STATE,
            BattlepassRewardItemStatus.NotReached => NOT_REACHED_STATE,
            BattlepassRewardItemStatus.Available => READY_STATE,
            BattlepassRewardItemStatus.Claimed => CLAIMED_STATE,
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        };
        // The ad button has states of its own, which are only brought up to date when the claim is
        // on offer.
        if (status == BattlepassRewardItemStatus.Available && Model.Item.Ads)
            _placementView?.Display();
    }

    public void Unlock() => UpdateStatus(Model.GetStatus());

    public async Task AnimateUnlock()
    {
        _unlockAnimator.SetTrigger(UNLOCK_ANIMATOR_STATE);
        await Wait.Seconds(_unlockAnimationTime);
        // The status is read after the wait, so a change during the clip is included.
        UpdateStatus(Model.GetStatus());
    }

    /// <summary>What a tap does depends on the look the reward wears.</summary>
    public void OnClick()
    {
        // A claimed reward matches no case, so tapping it does nothing. Claim sets that state at
        // once, which also stops a second tap from claiming again.
        switch (State)
        {
            case READY_STATE when Model.Item.Ads:
                OnAdsClaimClicked();
                break;
            case READY_STATE:
                OnClaimClicked();
                break;
            case NOT_REACHED_STATE:
                OnClickNotReached();
                break;
            case NOT_BOUGHT_STATE:
                OnClickNotBought();
                break;
        }
    }

    public void OnClaimClicked()
    {
        // The animation waits a frame before its first step, so Claim below has already switched
        // the look when the clip starts.
        RunFlyAnimation().Forget();
        Claim();
    }

    public void OnAdsClaimClicked() => ClaimAdsRewardAsync().Forget();

    public void OnClickNotReached() => ShowTooltip(_notReachedTooltipText);

    public void OnClickNotBought()
    {
        ShowTooltip(_notBoughtTooltipText);
        // Without a current pass model only the tooltip appears.
        BattlepassGlobalManager.Model?.ShowOffer("Battlepass");
    }

    public async Task ClaimAdsRewardAsync()
    {
        if (!AdvertManager.TryGetPlacement(Model.GetAdPlacementId(), out var placement))
        {
            NoticeController.Show(new TextNoticeModel("ads.rewarded.error"));
            return;
        }

        // The view may be destroyed while the ad plays, hence the alive check. Any result but
        // success leaves the reward ready to be tapped again.
        if (await placement.Watch() == AdvertResult.Success && this.IsAlive())
            OnClaimClicked();
    }

    public void Claim()
    {
        if (_collectSfx is { } sound)
            AudioManager?.PlaySound(sound);
        // The look changes before the model is told, without waiting for an answer.
        _stateViewContainer.State = CLAIMED_STATE;
        Model.Claim();
    }

    /// <summary>A copy of the reward's look rises from it and fades; the copy is made from its template, never from the live node.</summary>
    public async Task RunFlyAnimation()
    {
        await Wait.NextFrame();
        _animator.SetTrigger(CLAIMED_ANIMATOR_STATE);
        if (_reward.Parent is not { } parent)
            return;

        var copy = _rewardTemplate.Instantiate(parent);
        // The copy shares the live look's parent, so it has to leave the layout before it can take
        // the same position without pushing its neighbours.
        copy.IgnoreLayout();
        copy.LocalPosition = _reward.LocalPosition;
        // Relies on the icon being the first image in the template's look; an image added ahead of
        // it would receive the sprite instead.
        if (copy.GetAllInChildren<Image>(includeInactive: true).FirstOrDefault() is { } icon)
            icon.Sprite = _icon.Sprite;
        if (copy.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault() is { } count)
            count.Text = _count.Text;
        var animator = copy.GetOrAdd<Animator>();
        animator.Controller = _controller(copy);
        animator.Rebind();
        await Wait.Seconds(_flyAnimationTime);
        copy.Destroy();
    }

    public void ShowTooltip(LocalizationText locale)
    {
        // A width of 0 means the wide default of 1200.
        var parameters = new TooltipParameters(_tooltipAnchor, TooltipPosition.Above, _tooltipWidth == 0 ? 1200 : _tooltipWidth, 0, 3);
        TooltipController.Show(new TooltipModel(parameters, TooltipModel.TextAddress).AddContentText(locale));
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        Node.Name = $"Reward {Model.ID}";
        // Only the first entry is previewed; a reward without entries keeps an empty icon and
        // amount.
        if (Model.Item.Reward.Entries.FirstOrDefault()?.Pack is { } pack)
            await PackPreview.Show(_icon, _count, pack, token);

        var status = Model.GetStatus();
        // A line with a requirement is shown locked until PaidVisual is set, even if the model
        // already says available, so that the main screen can play the unlock.
        if (status != BattlepassRewardItemStatus.Locked && Model.Line.Requirement is not null
            && Model.Owner is BattlepassGlobalModel { Data.PaidVisual: false })
            status = BattlepassRewardItemStatus.Locked;
        // Comes before UpdateStatus, which may display the placement.
        if (Model.Item.Ads && AdvertManager.TryGetPlacement(Model.GetAdPlacementId(), out var placement))
            _placementView?.Initialize(placement);
        UpdateStatus(status);
    }
}
