/*
 * Draws one level tile and passes its taps to the gallery. Initialize stores the config and
 * record, loads the picture, then sets the size, the price and the lock mark, and last triggers
 * the won or unwon look. Afterwards PlayNotComplete and PlayComplete swap in a newer record, price
 * it again through SetupCost and animate the change. The _record field is shared by the lock mark,
 * the click sound, the tap and OnEnable, so it must be replaced before any of them is to show a
 * new state.
 */
using System.Globalization;
using Game.EventEnergy;

namespace Game.EventLocations;

/// <summary>One tile of a thematic gallery: the level's picture, its size and price, and its look as won or still to play.</summary>
internal sealed partial class ThematicGalleryLocationLevelView : Component, IEventListener
{
    public const string PlayCompleteTrigger = "PlayComplete";
    public const string SetNotCompletedTrigger = "SetNotCompleted";
    public const string SetCompletedTrigger = "SetCompleted";
    public const string ReactLockedTrigger = "ReactLocked";

    public const string COINS_COST = LevelCostPill.CoinsState;
    public const string ENERGY_COST = LevelCostPill.EnergyState;
    public const string ADS_COST = LevelCostPill.AdsState;
    public const string PREMIUM_COST = LevelCostPill.PremiumState;
    public const string FREE_COST = LevelCostPill.FreeState;

    /// <summary>
    /// Indexed by the number behind BoardSize, so 0 gives XS and 5 gives XXL; a name added here
    /// needs the range check in Initialize widened too.
    /// </summary>
    private static readonly string[] Sizes = ["XS", "S", "M", "L", "XL", "XXL"];

    internal required Image _icon;
    internal Image? _iconGrayscale;
    internal required Animator _animator;
    internal StateViewContainer? _levelSizeStateController;
    internal StateViewContainer? _levelCostStateController;
    internal Node? _segmentedAttribute;
    internal Node? _lockedAttribute;
    internal Node? _freeCost;
    internal Node? _cheats;
    internal Label? _coinsCostText;
    internal Label? _energyCostText;
    internal AdvertPlacementView? _advertPlacementView;
    internal AudioReference? _playSound;
    internal AudioReference? _playNoEnergySound;
    internal AudioReference? _levelCompletedSound;

    [Inject] private ItemConfig Item { get; set; } = null!;
    [Inject] private EventEnergyManager EventEnergyConfig { get; set; } = null!;
    [Inject] private EventLevelPayment Payment { get; set; } = null!;
    [Inject(Optional = true)] private IAudioManager? AudioManager { get; set; }
    [Inject] private EventLocationPlayAction PlayAction { get; set; } = null!;
    [Inject(Optional = true)] private ILevelPreviewSpriteProvider? PreviewProvider { get; set; }

    private EventLocationLevelConfig _config = null!;
    private EventLocationLevelRecord? _record;
    /// <summary>
    /// Stays null until the picture has loaded; until then the tile counts as an inactive listener,
    /// and UpdateLockedState and PlayClickSound do nothing.
    /// </summary>
    private AbstractEventLocationController? _controller;
    private Action<int, ThematicGalleryLocationLevelView>? _onPlayClick;
    /// <summary>
    /// Holds only a picture that came from PreviewProvider, since that is what OnDestroy hands
    /// back; an icon loaded from Assets is not kept here.
    /// </summary>
    private Sprite? _preview;

    public string Id { get; private set; } = "";

    /// <summary>While set, a tap calls it instead of playing the level.</summary>
    public Action? OnClick { get; set; }

    public bool IsListenerActive => _controller is not null;

    public bool IsListenerKilled => IsDestroyed;

    public async Task Initialize(
        EventLocationLevelConfig config, EventLocationLevelRecord record, AbstractEventLocationController controller, Action<int, ThematicGalleryLocationLevelView> onPlayClick)
    {
        Id = config.Id;
        _config = config;
        _record = record;
        _onPlayClick = onPlayClick;
        // The record is stored before this wait, so an OnEnable or a tap during loading already
        // finds it; the grayscale copy must come after it, or it would take the old sprite.
        await LoadLevelIcon(config, DestroyToken);
        _iconGrayscale?.Sprite = _icon.Sprite;
        _controller = controller;
        if ((int)config.BoardSize is < 0 or >= 6)
            throw new ArgumentOutOfRangeException(nameof(config), config.BoardSize, "BoardSize");
        _levelSizeStateController?.State = Sizes[(int)config.BoardSize];
        _segmentedAttribute?.SetActive(config.Segmented);
        // Needs _config and _controller set above: the prices come from the one, and a mixed price
        // is judged by the other.
        SetupCost(record);
        UpdateLockedState();
        await Wait.NextFrame(DestroyToken);
        _animator.SetTrigger(record.IsCompleted ? SetCompletedTrigger : SetNotCompletedTrigger);
        _cheats?.SetActive(false);
    }

    /// <summary>The generated preview of the picture, or else the level's own icon.</summary>
    public async Task LoadLevelIcon(EventLocationLevelConfig config, CancellationToken token)
    {
        // With neither a preview nor a valid icon reference the sprite stays as it was.
        if (await PreviewProvider.TryLoadRetained(config, "[ThematicGalleryLocationLevelView]", token) is { } preview)
            _icon.Sprite = _preview = preview;
        else if (config.IconReference is { } icon && icon.IsReferenceValid())
            _icon.Sprite = await Assets.LoadAsync<Sprite>(icon).ToTask(token);
    }

    public void SetupCost(EventLocationLevelRecord level)
    {
        // A currency missing from the price list counts as 0, and only the first pack of a
        // currency is read.
        var coins = _config.PlayCost.FirstOrDefault(pack => pack.Reference == Item.Hard)?.Amount ?? 0;
        var energy = _config.PlayCost.FirstOrDefault(pack => pack.Reference == EventEnergyConfig.EventEnergy)?.Amount ?? 0;
        var replay = _config.ReplayCost.FirstOrDefault(pack => pack.Reference == EventEnergyConfig.EventEnergy)?.Amount ?? 0;
        var token = _config.Premium && Payment.HasPremiumToken;
        var ads = _config.PlayAdCost;
        var played = level.Status is EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed;
        // The order of the branches decides the price. A level already tried ignores token, ads
        // and first price: with a replay price of 5 it shows energy 5, with none it is free. For a
        // new level the premium token comes before ads, and ads before coins or energy. Coins 50
        // with energy 0 shows coins 50; coins 50 with energy 5 fits no single pill, so it shows
        // free once the event is completed, leaves the pill as it is on a paid location and throws
        // otherwise.
        if (played && replay > 0)
            Show(ENERGY_COST, energy: replay.ToString(CultureInfo.InvariantCulture));
        else if (played && replay == 0)
            Show(FREE_COST, energy: "0");
        else if (token && (coins != 0 || energy != 0 || ads))
            Show(PREMIUM_COST);
        else if (ads)
        {
            Show(ADS_COST);
            if (PlayAction.Placement is { } placement && _advertPlacementView is not null)
            {
                _advertPlacementView.Initialize(placement);
                placement.IsReady(out var readiness);
                placement.Display(readiness);
            }
        }
        else if (coins >= 1 && energy == 0)
            Show(COINS_COST, coins: coins.ToString(CultureInfo.InvariantCulture));
        else if (coins == 0 && energy >= 1)
            Show(ENERGY_COST, energy: energy.ToString(CultureInfo.InvariantCulture));
        else if (coins == 0 && energy == 0)
            Show(FREE_COST);
        else if (_controller?.Status == Module.Game.EventsHub.EventStatus.Completed)
            Show(FREE_COST);
        else if (_controller?.IsPaid != true)
            throw new InvalidOperationException($"Invalid level cost configuration. Level id: {_config.Id} PremiumTokenCost: {token}, CoinsPlayCost: {coins}, "
                + $"EnergyPlayCost: {energy}, AdsPlayCost: {ads}, Status: {level.Status}");
    }

    [EventHandler(EventLocationEvent.PURCHASED)]
    public void UpdateLockedState()
    {
        if (_lockedAttribute is null || _controller is null || _record is null)
            return;

        _lockedAttribute.SetActive(!_controller.CanPlayLevel(_record.Index) && !_controller.CanPlayForRv);
    }

    public Task PlayNotComplete(EventLocationLevelRecord level)
    {
        // The tile now stands for the new state: shown again after being hidden, it must not fall back to the old one.
        _record = level;
        SetupCost(level);
        _animator.SetTrigger(SetNotCompletedTrigger);
        return Task.CompletedTask;
    }

    public Task PlayUnComplete(EventLocationLevelRecord level) => PlayNotComplete(level);

    public Task PlayComplete(EventLocationLevelRecord level)
    {
        _record = level;
        // The level now counts as played, so the pill changes from the first price to the replay
        // price.
        SetupCost(level);
        _animator.SetTrigger(PlayCompleteTrigger);
        AudioManager?.PlaySound(_levelCompletedSound);
        return Task.CompletedTask;
    }

    public void React() => _animator.SetTrigger(ReactLockedTrigger);

    public void PlayClickSound()
    {
        if (_controller is not null && _record is not null)
            AudioManager?.PlaySound(PlayAction.HasEnergyToPlay(_controller, _record.Index) ? _playSound : _playNoEnergySound);
    }

    public void EnableFreeCost() => _freeCost?.SetActive(true);

    public void OnPointerClick()
    {
        if (OnClick is { } click)
            click();
        else if (_record is not null)
            _onPlayClick?.Invoke(_record.Index, this);
    }

    protected override void OnEnable()
    {
        // An enabling that comes before Initialize finds no record and sets nothing. Later ones
        // set the look again from the latest record.
        if (_record is not null)
            _animator.SetTrigger(_record.IsCompleted ? SetCompletedTrigger : SetNotCompletedTrigger);
    }

    protected override void OnDestroy()
    {
        PreviewProvider?.ReleasePreview(_preview);
        _preview = null;
    }

    private void Show(string state, string coins = "", string energy = "")
    {
        // Both texts are written each time, so an amount from the former price does not linger.
        _levelCostStateController?.State = state;
        _coinsCostText?.Text = coins;
        _energyCostText?.Text = energy;
    }
}
