using Game.EventLocation;
using Game.Meta;
using Module.Game.EventsHub;

namespace Game.ExampleEvent;

/// <summary>
/// One run of the example event, for as long as its campaign is loaded: it lists itself in the events hub, counts the
/// levels won while it runs, and pays its coins once when the player collects them.
/// </summary>
internal sealed class LoadableExampleEventModel(Campaign campaign, LoadableExampleEventConfig config, LoadableExampleEventRecord record)
    : LCModel<LoadableExampleEventConfig, LoadableExampleEventRecord>(campaign, config, record)
{
    /// <summary>What the reward's records and analytics name as its source.</summary>
    public const string Source = "example_event";

    [Inject] private EventsHubManager EventsHubManager { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private RewardManager RewardManager { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;

    public ExampleEventHubItem? HubItem { get; private set; }

    public int Wins => Record.Wins;

    public bool Collected => Record.Collected;

    public bool Seen => Record.Seen;

    public bool IsOffered => Checker.Check(Config.Requirements);

    public bool CanCollect => !Collected && !IsExpired;

    /// <summary>Opens the event's window; the hub's row calls this.</summary>
    public IUILifecycle ShowMain()
    {
        Record.Seen = true;
        return WindowManager.Show(new ExampleEventWindowModel(this, Config.MainWindow.AssetId));
    }

    /// <summary>
    /// Pays the coins, once. The reward is stored with the profile before its screen shows, so a game killed at the
    /// screen pays it at the next start, and the mark is set first, so that nothing pays it twice.
    /// </summary>
    public IUILifecycle? Collect()
    {
        if (!CanCollect)
            return null;

        Record.Collected = true;
        Notify();
        var screen = new RewardScreenModel(Config.Reward) { Header = RewardScreenModel.DefaultHeader, Footer = RewardScreenModel.DefaultFooter };
        return RewardManager.StoreAndApply(new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), Config.Reward, Source), screen);
    }

    protected override Task<bool> OnInitialize()
    {
        HubItem = new ExampleEventHubItem(this);
        EventsHubManager.Register(HubItem);
        return Task.FromResult(true);
    }

    protected override void OnDispose()
    {
        if (HubItem is not null)
            EventsHubManager.Unregister(HubItem);
        HubItem = null;
    }

    [EventHandler(ProgressionEvent.LEVEL_WIN)]
    private void OnLevelWin(ProgressionEvent win)
    {
        if (!IsOffered || IsExpired)
            return;

        Record.Wins++;
        Notify();
    }

    // The row and the window redraw from the model when it has changed.
    private void Notify() => Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, HubItem));
}
