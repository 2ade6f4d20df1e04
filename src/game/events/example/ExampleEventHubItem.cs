using Module.Game.EventsHub;

namespace Game.ExampleEvent;

/// <summary>The example event as the events hub lists it: a row from its level on, until its run ends.</summary>
internal sealed class ExampleEventHubItem(LoadableExampleEventModel model) : IEventHubItem
{
    public LoadableExampleEventModel Model => model;

    public string Id => model.ID;

    public bool CanBeListed => model.IsOffered && !model.IsExpired;

    public bool IsExpired => model.IsExpired;

    public AssetReference ListView => model.Config.Row;

    public EventStatus Status => EventStatus.InProgress;

    public int Priority => 150;

    public long StartTimestamp => model.Distribution.MainFrom;

    public long Countdown => model.Countdown;

    public bool ShowTimer => true;

    public bool IsVisited => model.Seen;

    public bool ShowBadge => model.CanCollect && !model.Seen;

    public bool PaidEventForReward => false;

    public bool IsValid() => !model.IsExpired;

    // Opening the window marks it seen.
    public void MarkVisited() { }

    public void Display() => model.ShowMain();
}
