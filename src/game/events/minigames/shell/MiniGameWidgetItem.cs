using Module.Game.EventsHub;

namespace Game.MiniGames;

/// <summary>A mini-game as the events hub lists it, from before the player has met it until it ends.</summary>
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

    public bool IsVisited => !ShowBadge;

    // A game not yet met asks for the player until its welcome has been seen.
    public bool ShowBadge => record.Notify || record.Status == MiniGameStatus.Unknown;

    public bool PaidEventForReward => false;

    public EventStatus GetStatus() => record.Status switch
    {
        MiniGameStatus.Unknown => EventStatus.Initial,
        MiniGameStatus.Fulfill => EventStatus.Completed,
        _ => EventStatus.InProgress,
    };

    public int GetPriority() => ShowBadge ? 140 : 240;

    public bool IsValid() => true;

    // The badge goes when the main window opens, and the row's own button opens it.
    public void MarkVisited() { }

    public void Display() { }
}
