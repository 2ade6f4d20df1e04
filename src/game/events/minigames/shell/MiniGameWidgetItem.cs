using Module.Game.EventsHub;

namespace Game.MiniGames;

/// <summary>A mini-game as the events hub lists it.</summary>
internal sealed class MiniGameWidgetItem<TModel>(TModel model, IMiniGameRecord record, AssetReference listView) : IEventHubItem
    where TModel : class, IMiniGameModel
{
    public TModel Model => model;

    public IMiniGameRecord Record => record;

    public string Id => model.ID;

    public bool CanBeListed => !IsExpired;

    public bool IsExpired => model.IsExpired;

    public AssetReference ListView => listView;

    public EventStatus Status => GetStatus();

    public int Priority => GetPriority();

    public long StartTimestamp => record.ActivateTimestamp;

    public long Countdown => model.Countdown;

    public bool ShowTimer => true;

    public bool IsVisited => !record.Notify;

    public bool ShowBadge => record.Notify;

    public bool PaidEventForReward => false;

    public EventStatus GetStatus() => record.Status switch
    {
        MiniGameStatus.Unknown => EventStatus.Unknown,
        MiniGameStatus.Fulfill => EventStatus.Completed,
        _ => EventStatus.InProgress,
    };

    public int GetPriority() => record.Notify ? 140 : 240;

    public bool IsValid() => true;

    // The badge goes when the main window opens, and the row's own button opens it.
    public void MarkVisited() { }

    public void Display() { }
}
