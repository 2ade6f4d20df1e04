using Game.Tournaments;
using Module.Game.EventsHub;

namespace Game.CoinsRush;

/// <summary>
/// The race as the events hub lists it: while it runs, and before that for as long as the player may join it, so that a
/// race whose start window still waits its turn among the gallery's announcements can be found and joined from the hub.
/// Its badge asks for the player until then.
/// </summary>
internal sealed class CoinsRushWidgetItem(CoinsRushTournamentModel eventModel, CoinsRushTournamentRecord record) : IEventHubItem
{
    public CoinsRushTournamentModel EventModel => eventModel;

    public CoinsRushTournamentRecord Record => record;

    public string Id => eventModel.ID;

    public bool CanBeListed => !IsExpired && !eventModel.IsDisposed;

    public bool IsExpired => eventModel.Status != TournamentStatus.Active && !eventModel.CanIntroduce;

    public AssetReference ListView => eventModel.Visual.Widget ?? new AssetReference(CoinsRushWidget.Address);

    public EventStatus Status => EventStatus.InProgress;

    public int Priority => 50;

    public long StartTimestamp => eventModel.ActivateTimestamp;

    public long Countdown => eventModel.Countdown;

    public bool ShowTimer => true;

    public bool IsVisited => !ShowBadge;

    public bool ShowBadge => record.Notify || eventModel.CanIntroduce;

    public bool PaidEventForReward => false;

    public bool IsValid() => eventModel is not null && record is not null;

    // The badge is cleared when the race's main window closes.
    public void MarkVisited()
    {
    }

    public void Display() => eventModel.OnWidgetClick();
}
