using Game.Offers;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>Lists a win's rewards and offers ads that multiply them. Applying the base reward is left to each screen.</summary>
internal abstract partial class BaseWinScreen<T> : Window<T> where T : WinScreenModel
{
    public const string AD_MULTIPLIER_PLACEMENT = WinRewards.PLACEMENT_AD_MULTIPLIER;
    public const string HEADER_DEFAULT_STATE = "Default";
    public const string HEADER_STARS_STATE = "IncentStars";
    public const string HeaderMoveStarsState = "Stars";

    /// <summary>How many wins have shown the ad ticket's note.</summary>
    public const string TicketNoteWinsKey = "win_ticket_note_wins";

    // The gold button says "1 ticket" itself: the note under the rewards is for the first few wins that offer it.
    public const int TicketNoteWins = 3;

    internal required WinScreenParts _parts;
    internal StateViewContainer? _headerContainer;
    internal IReadOnlyList<Node> _headerStars = [];
    internal AudioReference _multiplierSound = AudioReference.At("results/sounds/multiply");

    [Inject] private Container _injector = null!;
    [Inject] private IReadOnlyList<IWinRewardNoteProvider> _rewardNotes = [];
    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private ItemManager _itemManager = null!;

    private bool _adInProgress;
    private int _lastAdPreview = -1;

    // A button tapped while the screen was still counting up, to be pressed as soon as it takes taps.
    private KitButton? _keptTap;

    // Whether the screen has come in, and whether the pointer went down on it since: only such a press is kept. A
    // click that was on its way to the board as the screen came up over it is nobody's tap on a button.
    internal bool _cameIn;
    private bool _pressedSinceIn;
    private bool _pressedWhileShut;

    [Inject]
    protected RewardManager RewardManager { get; private set; } = null!;

    [Inject]
    protected IProfileManager ProfileManager { get; private set; } = null!;

    [Inject(Optional = true)]
    protected IHapticManager? HapticManager { get; private set; }

    private IAdvertPlacement? Placement => _advertManager.TryGetPlacement(AD_MULTIPLIER_PLACEMENT, out var found) ? found : null;

    public void OnNextClick()
    {
        if (_adInProgress || !HasModel)
            return;

        Model.ResultSource.TrySetResult(true);
        HapticManager?.Play(HapticType.LightImpact);
        Hide().Forget();
    }

    public void OnShowAdClick()
    {
        if (HasModel)
            ShowAd(Model.RewardMultiplierForAd, coinShower: null, Model.CancellationToken).Forget();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        _parts.Next.Clicked += OnNextClick;
        _parts.WatchAd.Clicked += OnShowAdClick;
        _parts.TicketExplained += CountTicketNote;
    }

    // The tickets held when the note first comes up are the ones every player starts with, unless their count has
    // moved since: the note then says where they came from, where they stood on the first win with no word of it.
    private int? StartingTickets()
    {
        var tickets = Model.ItemConfig.TokenAds;
        var given = Model.ItemConfig.InitialItems.OfType<ConsumablePack>().Where(pack => pack.Reference == tickets).Sum(pack => pack.Amount);
        return given > 0 && _itemManager.Get<ConsumablePack>(tickets).Amount == given ? given : null;
    }

    private void CountTicketNote()
    {
        var storage = ProfileManager.Get<StorageProfile>();
        storage.Set(TicketNoteWinsKey, storage.GetInt(TicketNoteWinsKey) + 1);
    }

    protected override Task OnInitialize()
    {
        _injector.Inject(Model);
        return Task.CompletedTask;
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        StopCoinShower();
        _keptTap = null;
        (_cameIn, _pressedSinceIn, _pressedWhileShut) = (false, false, false);
        await base.ShowInitiation(token);

        _lastAdPreview = -1;
        UpdateHeader();
        await LoadLevelIcon(token);
        var notes = ProfileManager.Get<StorageProfile>().GetInt(TicketNoteWinsKey);
        _parts.BeginWin(explainsTicket: notes < TicketNoteWins, startingTickets: notes == 0 ? StartingTickets() : null);
        UpdateAdButton(forceDisplay: false);
        _parts.RewardNote = _rewardNotes.Select(provider => provider.NoteFor(Model.Packs)).FirstOrDefault(note => note is { Key.Length: > 0 });
        await Task.WhenAll(InitializeView(token), UpdateRewards([.. Model.Packs], 0, token));
        StartCoinShower(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        _cameIn = true;
        if (Model.HasMultiplier)
        {
            RewardManager.StoreAndApply(Model.OnMultiplierApplied());
            UpdateRewards([.. Model.Packs], 0, Model.CancellationToken).Forget();
        }

        if (Constants.Admin && ProfileManager.Get<StorageProfile>().GetInt("core_bot_auto") == 1)
            OnNextClick();
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        StopCoinShower();
        _keptTap = null;
        _cameIn = false;
        Model.ResultSource.TrySetResult(false);
        return base.HideInitiation(token);
    }

    // The screen takes no taps until it has opened, its stars have landed and its rewards have flown. A quick player
    // who taps a button meanwhile is not ignored: the tap is kept, and the button answers it as soon as input is back.
    // So the buttons look pressable all along: grey ones that answer all the same looked broken. Only a press that went
    // down once the screen had come in is kept, never one that lands as it comes up; the moment's hold that follows an
    // unasked window lasts a little past its entrance, and a press then, on a screen the player has seen whole, is aimed
    // at it. A press that went down while input was off and comes up once it is back is a tap too: the buttons never
    // saw it go down.
    protected override void LateUpdate()
    {
        if (Input.GetButtonDown())
            (_pressedSinceIn, _pressedWhileShut) = (_cameIn, !EventSystem.Current.Enabled);
        if (!EventSystem.Current.Enabled)
            KeepTapOnButton();
        else if (_keptTap is { } button)
        {
            _keptTap = null;
            if (HasModel && button.Node.ActiveInHierarchy)
                button.Press();
        }
        else if (_pressedWhileShut && Input.GetButtonUp())
        {
            KeepTapOnButton();
            if (_keptTap is { } released)
            {
                _keptTap = null;
                released.Press();
            }
        }

        if (Input.GetButtonUp())
            _pressedWhileShut = false;
    }

    protected override void OnDisable() => StopCoinShower();

    protected override void OnDestroyed()
    {
        StopCoinShower();
        base.OnDestroyed();
    }

    // A win is left by a button only, so that a stray click cannot forfeit the ads.
    protected override void OnBackButton() { }

    protected override void OnVeilClick() { }

    protected virtual Task LoadLevelIcon(CancellationToken token) => Task.CompletedTask;

    protected virtual Task InitializeView(CancellationToken token) => Task.CompletedTask;

    /// <param name="multiplier">One more than the ads watched, or 0 when no ad is the cause.</param>
    protected virtual async Task UpdateRewards(List<RewardEntry> rewards, int multiplier, CancellationToken token)
    {
        using var block = new InputBlock(this);
        await _parts.RewardsListView.Spawn(rewards, token);
    }

    // Only a click that the screen itself would have taken: one on its own button, with nothing in front of it.
    private void KeepTapOnButton()
    {
        if (!HasModel || !_pressedSinceIn || !Input.GetButtonUp() || EventSystem.Raycast(Input.PointerPosition)?.Node.GetInParent<KitButton>() is not { } button)
            return;

        if (_parts.Buttons.Contains(button) && button.Node.ActiveInHierarchy)
            _keptTap = button;
    }

    private void UpdateHeader()
    {
        if (_headerContainer is not { } header)
            return;

        if (Model is { MetaStars: null, IncentStars: > 0 } && header.States.Contains(HEADER_STARS_STATE))
        {
            header.State = HEADER_STARS_STATE;
            foreach (var (index, star) in _headerStars.Index())
                star.SetActive(index < Model.IncentStars);
            return;
        }

        var wanted = Model.MetaStars.HasValue ? HeaderMoveStarsState : Model.Level.LevelGroup.ToString();
        header.State = header.States.Contains(wanted) ? wanted : HEADER_DEFAULT_STATE;
    }

    private void UpdateAdButton(bool forceDisplay)
    {
        var button = _parts.AdsButton;
        var paysCoins = Model.Packs.Any(entry => entry.Pack.Reference == Model.ItemConfig.Hard);
        if (!Model.CanWatchAd || !paysCoins || Placement is not { } placement)
        {
            button.Node.SetActive(false);
            _parts.HideTicketNote();
            return;
        }

        var isActive = _coinShowerView is null;
        var bonus = Model.GetAdBonusCoins(Model.RewardMultiplierForAd);
        if (!forceDisplay && bonus == _lastAdPreview && isActive == button.Node.ActiveSelf)
            return;

        _lastAdPreview = bonus;
        button.Node.SetActive(isActive);
        button.Initialize(placement);
        _parts.ShowAdBonus(bonus, Model.RewardMultiplierForAd);
        if (isActive)
            button.Display();
    }

    private async Task ShowAd(int coinMultiplier, CoinShowerOfferModel? coinShower, CancellationToken token)
    {
        if (token.IsCancellationRequested || _adInProgress || Model is not { CanWatchAd: true } model)
            return;
        if (Placement is not { } placement || !placement.IsReady())
            return;

        // Read before the ad, during which the offer may move on.
        var phase = coinShower?.Phase.Index ?? 0;
        var baseBonus = model.GetAdBonusCoins(model.RewardMultiplierForAd);
        _adInProgress = true;
        using var finish = new Disposable(() => _adInProgress = false);
        if (await placement.Watch() != AdvertResult.Success)
            return;

        var reward = model.OnAdWatched(model.RewardMultiplierForAd, coinMultiplier);
        var amount = model.CoinsIn(model.Packs);
        RewardManager.Store(reward);
        try
        {
            if (!token.IsCancellationRequested && Model == model)
                await ShowAdReward(token);
        }
        finally
        {
            RewardManager.Apply(reward);
            coinShower?.TrackReward(phase, coinMultiplier, baseBonus, amount, model.GameID, reward.Payload);
        }
    }

    private Task ShowAdReward(CancellationToken token)
    {
        UpdateAdButton(forceDisplay: true);
        if (Model.CanWatchAd && _coinShowerOffer is { IsBonusActive: true })
            _coinShowerView?.Display();

        AudioManager?.PlaySound(_multiplierSound, token);
        return UpdateRewards([.. Model.Packs], Model.AdsWatchedCount + 1, token);
    }
}
