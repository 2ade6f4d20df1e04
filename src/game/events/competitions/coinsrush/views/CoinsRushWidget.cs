using Game.Leaderboards;
using Game.Tournaments;
using Module.Game.EventsHub;

namespace Game.CoinsRush;

/// <summary>
/// The race's row in the events hub: its time, the player's own row with place, coins and prize, and a badge. It lights
/// up while the player stands on a prize place, and greys out without a network.
/// </summary>
internal sealed partial class CoinsRushWidget : LeaderboardHubRow
{
    public const string Address = "coinsrush/CoinsRushWidget";
    public const string NoInternet = "no_internet";
    public const string Inactive = "inactive";
    public const string Active = "active";

    private const int LastPrizePlace = 3;

    internal StateViewContainer? _stateViewContainer;
    internal Timer? _timer;
    internal Node _tooltipAnchor = null!;
    internal string _completeLevelLocaleKey = "";
    internal string _completeLevelsLocaleKey = "";

    /// <summary>What the row says in place of the player's own row while the race waits to be joined.</summary>
    internal Node? _joinLine;

    private Action<IEventListView>? _onClick;

    [Inject] private WindowManager WindowManager { get; set; } = null!;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    [Inject] private IProgressionManager Progression { get; set; } = null!;

    public CoinsRushTournamentModel? EventModel { get; private set; }

    public override void UpdateState()
    {
        if (EventModel is not { } race)
            return;
        UpdateStateContainer();
        UpdateTimer();
        InitializeNotifierState(ShowsBadge(race));
        (PlayerModel is null ? InitializePlayerView(race, race.Board, DestroyToken) : CountOn(race, DestroyToken)).SuppressCancellation().Forget();
    }

    [EventHandler(CoinsRushEvent.WIDGET_REFRESH)]
    public void Refresh()
    {
        if (EventModel is not { } race)
            return;
        UpdateStateContainer();
        UpdateTimer();
        CountOn(race, CancellationToken.None).SuppressCancellation().Forget();
    }

    [EventHandler(CoinsRushEvent.NOTIFY_REFRESH)]
    public void RefreshNotify()
    {
        if (EventModel is { } race)
            InitializeNotifierState(ShowsBadge(race));
    }

    public void OnClick()
    {
        if (EventModel is not { } race || TutorialLocker.Check())
            return;

        if (race.Status == TournamentStatus.Unknown && !race.IsUnlocked)
        {
            var levels = race.Config.CoreLevelToUnlock - Progression.GlobalLevelID;
            if (levels > 0)
            {
                var parameters = new TooltipParameters(_tooltipAnchor, TooltipPosition.Below, 650, 0, 3);
                TooltipController.Show(TooltipModel.CreateTextTooltip(parameters, LevelsToUnlockText(levels)));
                return;
            }
        }

        if (!Device.IsNetworkReachable)
        {
            WindowManager.Show(AlertWindowModel.NoConnection());
            return;
        }

        _onClick?.Invoke(this);
    }

    /// <summary>
    /// Only the prize places light the row; a race whose time is up never does, nor one not yet joined, which shows an
    /// invitation in place of the player's own row.
    /// </summary>
    public void UpdateStateContainer()
    {
        if (EventModel is not { } race)
            return;

        var joined = race.Status > TournamentStatus.Initial;
        _joinLine?.SetActive(!joined);
        _playerView?.Node.SetActive(joined);
        if (_stateViewContainer is null)
            return;
        _stateViewContainer.State = !Device.IsNetworkReachable ? NoInternet
            : !joined || race.PlayerActualPlace > LastPrizePlace || race.IsExpired ? Inactive
            : Active;
    }

    public void UpdateTimer()
    {
        var race = EventModel;
        _timer?.Countdown(() => race?.Countdown ?? 0, Timer.Short);
    }

    // The row asks for the player while the race may still be joined, as the hub's tab does.
    private static bool ShowsBadge(CoinsRushTournamentModel race) => race.CoinsRushRecord.Notify || race.CanIntroduce;

    public LocalizationText LevelsToUnlockText(int levels) =>
        new(levels < 2 ? _completeLevelLocaleKey : _completeLevelsLocaleKey, levels);

    protected override void OnItem(IEventHubItem item, Action<IEventListView> onClick)
    {
        EventModel = (item as CoinsRushWidgetItem)?.EventModel;
        _onClick = onClick;
    }

    // A coin that arrives while the hub is open moves the player's row at once.
    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction()
    {
        if (EventModel is { } race && PlayerModel is not null)
            CountOn(race, CancellationToken.None).SuppressCancellation().Forget();
    }

    // What the row counts on to is what the player has now seen: a restart opens it there again, rather than on the
    // place of the look before, and the race's window starts from it.
    private Task CountOn(CoinsRushTournamentModel race, CancellationToken token)
    {
        var counting = RefreshPlayerView(race, race.Board, token);
        if (PlayerModel is not null)
            race.FlushBoardScore(race.Board);
        return counting;
    }
}
