using Game.Tournaments;
using Module.Game.EventsHub;

namespace Game.CoinsRush;

/// <summary>The race as the events hub lists it, while it runs.</summary>
internal sealed class CoinsRushWidgetItem(CoinsRushTournamentModel eventModel, CoinsRushTournamentRecord record) : IEventHubItem
{
    public CoinsRushTournamentModel EventModel => eventModel;

    public CoinsRushTournamentRecord Record => record;

    public string Id => eventModel.ID;

    public bool CanBeListed => !IsExpired && !eventModel.IsDisposed;

    public bool IsExpired => eventModel.Status != TournamentStatus.Active;

    public AssetReference ListView => eventModel.Visual.Widget ?? new AssetReference(CoinsRushWidget.Address);

    public EventStatus Status => EventStatus.InProgress;

    public int Priority => 50;

    public long StartTimestamp => eventModel.ActivateTimestamp;

    public long Countdown => eventModel.Countdown;

    public bool ShowTimer => true;

    public bool IsVisited => !record.Notify;

    public bool ShowBadge => record.Notify;

    public bool PaidEventForReward => false;

    public bool IsValid() => eventModel is not null && record is not null;

    // The badge is cleared when the race's main window closes.
    public void MarkVisited()
    {
    }

    public void Display() => eventModel.OnWidgetClick();
}
