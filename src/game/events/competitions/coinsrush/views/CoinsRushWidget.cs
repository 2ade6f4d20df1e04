using System.Globalization;
using Game.Tournaments;
using Module.Game.EventsHub;

namespace Game.CoinsRush;

/// <summary>The race's row in the events hub: its time, the player's place, how far all racers have come, and a badge.</summary>
internal sealed partial class CoinsRushWidget : Component, IEventListView
{
    public const string Address = "coinsrush/CoinsRushWidget";
    public const string NoInternet = "no_internet";
    public const string Inactive = "inactive";
    public const string Active = "active";

    internal required StateViewContainer _container;
    internal required Timer _timer;
    internal required Label _place;
    internal required ProgressBar _bar;
    internal required Label _barText;
    internal required Node _notification;

    private Action<IEventListView>? _onClick;

    [Inject] private WindowManager WindowManager { get; set; } = null!;

    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    [Inject] private IProgressionManager Progression { get; set; } = null!;

    public IEventHubItem Item { get; private set; } = null!;

    private CoinsRushTournamentModel? Race => (Item as CoinsRushWidgetItem)?.EventModel;

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        (Item, _onClick) = (item, onClick);
        UpdateState();
    }

    public Task UpdateTrophyPreview(CancellationToken cancellation) => Task.CompletedTask;

    [EventHandler(CoinsRushEvent.WIDGET_REFRESH)]
    [EventHandler(CoinsRushEvent.NOTIFY_REFRESH)]
    [EventHandler(TransactionEvent.COMPLETE)]
    public void UpdateState()
    {
        if (Race is not { } race)
            return;

        // Places 1 to 3 pay; the row lights up while the player stands on one.
        _container.State = !Device.IsNetworkReachable ? NoInternet : race.PlayerActualPlace is >= 1 and <= 3 ? Active : Inactive;
        _timer.Countdown(() => race.Countdown, Timer.Short);
        _place.Text = race.PlayerActualPlace.ToString(CultureInfo.InvariantCulture);
        _bar.UpdateValue(Math.Clamp((float)race.TotalEarned / Math.Max(1, race.Balance.MaxScore), 0, 1));
        _barText.Text = $"{Math.Min(race.TotalEarned, race.Balance.MaxScore)}/{race.Balance.MaxScore}";
        _notification.SetActive(race.CoinsRushRecord.Notify);
    }

    public void OnClick()
    {
        if (Race is not { } race || TutorialLocker.Check())
            return;

        if (race.Status == TournamentStatus.Unknown && !race.IsUnlocked)
        {
            var levels = race.Config.CoreLevelToUnlock - Progression.GlobalLevelID;
            var text = levels > 1 ? new LocalizationText("coinsrush.widget.levels", levels) : new LocalizationText("coinsrush.widget.level");
            TooltipController.Show(TooltipModel.CreateTextTooltip(Node, text, TooltipPosition.Above));
            return;
        }

        if (!Device.IsNetworkReachable)
        {
            WindowManager.Show(new AlertWindowModel("nointernet.header", "nointernet.text", new NoConnectionAlertIcon()));
            return;
        }

        _onClick?.Invoke(this);
    }
}
