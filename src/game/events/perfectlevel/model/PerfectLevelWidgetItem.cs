using Module.Game.EventsHub;

namespace Game.PerfectLevel;

/// <summary>The trial's row in the events hub, while the player takes part.</summary>
internal sealed class PerfectLevelWidgetItem(PerfectLevelModel model) : IEventHubItem
{
    public PerfectLevelModel Model => model;

    public PerfectLevelRecord Record { get; } = model.Record;

    public string Id => model.PlayerID;

    public bool CanBeListed => !IsExpired && !model.IsDisposed;

    public bool IsExpired => !Record.IsActive;

    public AssetReference ListView => model.Visual.Widget ?? new AssetReference(UI.PerfectLevelWidget.Address);

    public EventStatus Status => EventStatus.InProgress;

    public int Priority => 120;

    /// <summary>The day's start, moved from the local clock to Unix seconds as the hub counts.</summary>
    public long StartTimestamp => model.ActivateTimestamp - (TimeMachine.NowSeconds(false) - TimeMachine.NowUnixSeconds(false));

    public long Countdown => model.Countdown;

    public bool ShowTimer => true;

    public bool IsVisited => !Record.Notify;

    public bool ShowBadge => Record.Notify;

    public bool PaidEventForReward => false;

    public bool IsValid() => model is not null && Record is not null;

    // The badge is cleared by the trial's own window.
    public void MarkVisited()
    {
    }

    public void Display() => model.ShowMainWindow();
}
