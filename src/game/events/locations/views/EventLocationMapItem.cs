/*
 * Runs one level's node on the map. Initialize stores the play callback, sets the price badge,
 * plays a transition if the level's status differs from the one last shown, and then settles the
 * node in its resting look. SetState can also be used alone, as a preview does, and needs no
 * callback. The callback doubles as the sign that the node may be played: without it the button is
 * disabled, taps are dropped and a paid level can show a lock. PlayLevel passes the node's index
 * to the callback, and the starting of the level is left to its owner.
 */
using Core.Items;
using Game.EventEnergy;

namespace Game.EventLocations;

/// <summary>One level's node on a location's map: its look by status, its price, and the tap that plays it.</summary>
internal sealed partial class EventLocationMapItem : Component, IEventListener
{
    public const string COMPLETE = "Complete";
    public const string COMPLETED = "Completed";
    public const string UNLOCK = "Unlock";
    /// <summary>
    /// The trigger's text is "Initial", unlike the constant's name, so compare by constant and not
    /// by the word.
    /// </summary>
    public const string UNLOCKED = "Initial";
    public const string HIDDEN = "Hidden";
    public const string TAP = "Tap";

    public const string ADS_COST = "Ads";
    public const string TOKEN_COST = "Token";
    public const string COINS_COST = "Coins";
    public const string EVENT_ENERGY_COST = "EventEnergy";
    public const string FREE_COST = "Free";
    public const string PREMIUM_COST = "Premium";

    /// <summary>A level of a paid location that only buying it opens: no price of its own, so the badge shows a lock.</summary>
    public const string LOCKED_COST = "Locked";

    /// <summary>
    /// Names of animator states, not triggers: the transitions end in them and AnimateState waits
    /// for them.
    /// </summary>
    public const string ActiveState = "ItemActive";
    public const string InactiveState = "ItemInactive";

    private const float CompleteWait = 5;
    private const float UnlockWait = 1;

    internal int _index;
    internal Node? _overlay;
    internal required Button _playButton;
    internal required AnimatorWaiter _animatorWaiter;
    internal required Animator _animator;
    internal StateViewContainer? _costStateViewContainer;
    internal Label? _price;
    /// <summary>
    /// Played when a level's completion is animated.
    /// </summary>
    internal AudioReference? _unlockSound;
    internal Label? _titleText;
    internal Node? _activeObject;
    internal Node? _outlineObject;

    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private EventEnergyManager _eventEnergyManager = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private EventLevelPayment _payment = null!;
    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private EventLocationPlayAction _playAction = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager = null;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    /// <summary>
    /// Null means that the node cannot be played.
    /// </summary>
    private Action<int>? _onPlayClick;

    public int Index => _index;

    /// <summary>
    /// Active even while the node is hidden, unlike the hub's row, so a refresh still reaches it.
    /// </summary>
    public bool IsListenerActive => !IsDestroyed;

    public bool IsListenerKilled => IsDestroyed;

    /// <param name="videoFree">A paid location that is bought, or whose offer has ended, plays its levels without a video.</param>
    public async Task Initialize(
        EventLocationLevelConfig config, EventLocationLevelStatus levelStatus, EventLocationLevelStatus visualStatus, Action<int>? onPlayClick, bool videoFree = false)
    {
        // Stored before the price is worked out, because UpdatePrice reads it to decide on the
        // lock.
        _onPlayClick = onPlayClick;
        _playButton.Interactable = onPlayClick is not null;
        if (_titleText is not null)
        {
            _titleText.Text = config.Id;
            _titleText.Node.SetActive(EventLocationsManager.ShowTitles);
        }

        // The badge is set before the transition, so an unlocking node appears with its right
        // price.
        UpdatePrice(config, levelStatus, videoFree);
        // Completed and Initial have a transition; a change to another status falls straight
        // through to SetState.
        if (levelStatus != visualStatus)
            await AnimateState(levelStatus);
        SetState(config, levelStatus);
    }

    /// <summary>Takes the look of a status without a transition.</summary>
    public void SetState(EventLocationLevelConfig? config, EventLocationLevelStatus status)
    {
        // A trigger left pending from an earlier transition or tap could otherwise fire after the
        // resting look is set and pull the node out of it.
        foreach (var trigger in (string[])[COMPLETE, UNLOCK, TAP])
            _animator.ResetTrigger(trigger);
        // NotCompleted shares the open look with Initial, and a status not named here gets the
        // locked one.
        _animator.SetTrigger(status switch
        {
            EventLocationLevelStatus.Initial or EventLocationLevelStatus.NotCompleted => UNLOCKED,
            EventLocationLevelStatus.Completed => COMPLETED,
            _ => HIDDEN,
        });
    }

    public async Task AnimateState(EventLocationLevelStatus status)
    {
        switch (status)
        {
            case EventLocationLevelStatus.Completed:
                _animator.SetTrigger(COMPLETE);
                _audioManager?.PlaySound(_unlockSound);
                // The wait ends when the state is reached, and its cancellation on destruction is
                // swallowed instead of being thrown to the caller.
                await _animatorWaiter.WaitState(ActiveState, CompleteWait, DestroyToken).SuppressCancellation();
                break;
            case EventLocationLevelStatus.Initial:
                _animator.SetTrigger(UNLOCK);
                await _animatorWaiter.WaitState(InactiveState, UnlockWait, DestroyToken).SuppressCancellation();
                break;
        }
    }

    public void UpdatePrice(EventLocationLevelConfig config, EventLocationLevelStatus status, bool videoFree = false)
    {
        // Other statuses leave the badge as it is; a completed node does not show one.
        switch (status)
        {
            case EventLocationLevelStatus.NotCompleted:
                // A replay is priced by its own cost and never by a video.
                SetCost(config.ReplayCost, playAdCost: false);
                break;
            case EventLocationLevelStatus.Initial:
                var ownsToken = config.Premium && _payment.HasPremiumToken;
                // Checked first, because a level that only a purchase opens must show the lock
                // whatever its price. A premium token comes next, and the ordinary price last.
                if (videoFree && _onPlayClick is null)
                    _costStateViewContainer?.State = LOCKED_COST;
                else if (TakesToken(config, _payment))
                    _costStateViewContainer?.State = PREMIUM_COST;
                else
                    SetCost(config.PlayCost, !ownsToken && config.PlayAdCost && !videoFree);
                break;
        }
    }

    /// <summary>Whether a first play of the level takes a premium token in place of its price, as its badge then shows.</summary>
    public static bool TakesToken(EventLocationLevelConfig config, EventLevelPayment payment) =>
        config.Premium && payment.HasPremiumToken && (config.PlayCost.Any(pack => pack.Amount > 0) || config.PlayAdCost);

    public void SetCost(IReadOnlyList<ConsumablePack> playCost, bool playAdCost)
    {
        if (_costStateViewContainer is null)
            return;

        // A video price wins over the packs, which are not looked at in this branch.
        if (playAdCost)
        {
            // The ticket is shown only to an ordinary audience, when a ticket item is configured
            // and the player holds at least one; otherwise the badge shows the video.
            if (_profileManager.IsOrdinaryAudience() && _itemConfig.TokenAds.AssetId is { Length: > 0 }
                && _itemManager.Has(new ConsumablePack(_itemConfig.TokenAds, 1)))
            {
                _costStateViewContainer.State = TOKEN_COST;
                return;
            }

            _costStateViewContainer.State = ADS_COST;
            // Reports the placement's readiness as the video badge is shown. The ticket branch has
            // returned by now, so it reports nothing.
            if (_playAction.Placement is { } placement)
            {
                placement.IsReady(out var readiness);
                placement.Display(readiness);
            }
            return;
        }

        // The badge has room for one price, so the first pack decides both the icon and the
        // number. An empty list means free, and the price text is then left alone because the free
        // look does not show it.
        var first = playCost.FirstOrDefault();
        if (first is null)
            _costStateViewContainer.State = FREE_COST;
        else if (first.Reference == _eventEnergyManager.EventEnergy)
            _costStateViewContainer.State = EVENT_ENERGY_COST;
        else if (first.Reference == _itemConfig.Hard)
            _costStateViewContainer.State = COINS_COST;
        if (first is not null)
            _price?.Text = first.Amount.FormatDigitGrouping();
    }

    /// <summary>
    /// Can switch the button off at any time, but on only if the node has a callback.
    /// </summary>
    public void SetInteractable(bool state) => _playButton.Interactable = state && _onPlayClick is not null;

    public void SetOverlay(bool state) => _overlay?.SetActive(state);

    public void SetIconState(bool state)
    {
        _activeObject?.SetActive(state);
        _outlineObject?.SetActive(false);
    }

    public void PlayLevel()
    {
        // The tutorial is asked last, so its check does not run for a node that cannot be played
        // or while the play action is locked.
        if (_onPlayClick is null || _playAction.IsLocked || _tutorialLocker.Check(AbstractEventLocationView.PlayAnchor))
            return;

        _animator.SetTrigger(TAP);
        _onPlayClick(_index);
    }

    [EventHandler(EventLocationEvent.CHEAT_REFRESH)]
    private void OnCheatRefresh() => _titleText?.Node.SetActive(EventLocationsManager.ShowTitles);
}
